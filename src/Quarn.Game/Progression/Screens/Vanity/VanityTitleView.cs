/*
 * Lays out a title on a pill-shaped plate whose ornaments grow with rarity, and lets the text,
 * colour and alignment be changed afterwards. Layout creates the label and the outer row that the
 * setters write to, so it has to run before them. Only the text takes the dye's colour; plate and
 * ornaments keep their palette tones.
 */
using Quarn.Game.UI.Widgets.Pickers;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>A title in its dye's colour, on a plate.</summary>
public sealed class VanityTitleView : Component, IColorable
{
    private const float c_ornamentSize = 28;

    private QuarnText m_titleText = null!;
    private RowLayout m_line = null!;

    public void Initialize(string localizedTitle, Color color)
    {
        SetColor(color);
        SetTitle(localizedTitle);
    }

    public void SetColor(Color color) => m_titleText.Color = color;

    public void SetTitle(string localizedTitle)
    {
        m_titleText.SetText(localizedTitle, false);
    }

    /// <summary>
    /// Align places the text in its label, and Justify places the whole plate in the row. Left puts
    /// the plate at the start, and any other value centres it.
    /// </summary>
    public void SetTextAnchor(ETextAlign textAnchor) =>
        (m_titleText.Align, m_line.Justify) = (textAnchor, textAnchor == ETextAlign.Left ? EAlign.Start : EAlign.Center);

    // Other players' titles arrive as text, so no tag in one is obeyed.
    internal Node Layout(EDropTier rarity, QuarnFontPalettes font)
    {
        var text = Text(font, Tone.Text).Set(label => (label.RichText, label.useColorPalette) = (false, false)).Into(out m_titleText);
        // A common title has no edge, and the null is passed on to the row as an absent child.
        var edge = rarity == EDropTier.common ? null : Ornament(Sprite.Frame(float.PositiveInfinity, Sizes.Hairline)).Filling();
        var plate = Row(Space.Tiny, Jewel(rarity), text, Jewel(rarity), edge).Padded(Space.Small, Sizes.Hairline);
        return Row(Space.None, plate.Also(new QuarnImage(Tone.Well) { Sprite = Sprite.Pill })).Into(out m_line);
    }

    /// <summary>
    /// Called once for each side, as each jewel is a node of its own. Rarities other than epic and
    /// legendary get none.
    /// </summary>
    private static Node? Jewel(EDropTier rarity) => rarity switch
    {
        EDropTier.epic => Ornament(Sprite.Icon("RhombusMedium")).Sized(c_ornamentSize),
        EDropTier.legendary => Ornament(Sprite.Icon("Creation")).Sized(c_ornamentSize),
        _ => null,
    };

    private static Node<QuarnImage> Ornament(Sprite sprite) => Node.Of(new QuarnImage(Tone.Accent) { Sprite = sprite });
}
