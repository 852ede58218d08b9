using Quarn.Game.UI.Anim;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens;

/// <summary>The layout words that the combat screens share.</summary>
internal static class CombatLook
{
    public const int TilesPerRow = 4;
    public const float TileHeight = 196;

    private const float c_tileIcon = 68;
    private const float c_tileNameScale = 0.875f;

    /// <summary>An ability as a loadout and a run both show it: its name over its ammunition.</summary>
    public static Node<ColumnLayout> Tile(Node<QuarnText> name, Node<QuarnText>? note = null) => Tile(null, name, note);

    /// <summary>What a slot shows without an ability: a sign over a word.</summary>
    public static Node<ColumnLayout> Tile(Node<QuarnImage>? icon, Node<QuarnText> name, Node<QuarnText>? note = null) =>
        Column(Space.None, icon?.Sized(c_tileIcon).Placed(EAlign.Center), name.Scaled(c_tileNameScale).Centered(), note?.Centered())
            .Justified(EAlign.Center).Padded(Space.Tiny).Height(TileHeight);

    /// <summary>What is being cast, and how far it has come.</summary>
    public static Node<RowLayout> CastingRow(out QuarnText text, out ProgressBar bar) =>
        Row(Space.Small,
            Caption().Into(out text),
            Bar(QuarnColorPalettes.CastingBarFill, Sizes.ThinBar).Grow().MinWidth(Sizes.Target).Into(out bar));

    /// <summary>A line whose ground is seen only while it flashes.</summary>
    public static Node<HighlightableItemView> FlashingRow(HighlightableItemView view, Node<QuarnText> text, Node? before = null)
    {
        view.m_text = text.Component;
        view.m_backgroundImage = new Image { Sprite = Sprite.Box(Space.Tiny), Color = Tone.Border.ToColor().WithAlpha(0) };
        return Row(Space.Small, before, text.Grow()).Padded(Space.Small, 0).Also(view.m_backgroundImage).With(view);
    }

    /// <summary>Lets a graphic rise from where it is spawned and fade.</summary>
    public static void Drift(GraphicEffectView effect, float rise, float seconds, params List<Graphic> graphics)
    {
        (effect.m_stayStillDuration, effect.m_stayFadeDuration, effect.m_movementDuration) = (0, seconds / 2, seconds);
        (effect.m_movement, effect.m_movementEaseType) = (new(0, rise, 0), BrelkAnimEaseType.EaseOutQuad);
        effect.m_targetGraphics = graphics;
    }
}
