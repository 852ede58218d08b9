using Quarn.Game.UI.Anim.Components;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Fighters;

public partial class FightActorView
{
    private const float c_numberScale = 2.1f;
    private const float c_numberRise = 90;
    private const float c_numberSeconds = 0.6f;
    private const float c_playerNumbersLane = 240;
    private const float c_playerNumbersSpread = 48;
    private const float c_trailDelay = 0.35f;

    private protected static readonly Template<GraphicEffectView> s_hitOnMonsterTemplate =
        FloatingText("MinusThick", Tone.Text, c_numberScale);

    private static readonly Template<GraphicEffectView> s_hitOnPlayerTemplate = FloatingText("MinusThick", Tone.Bad, c_numberScale);
    private static readonly Template<GraphicEffectView> m_textHealEffectTemplate =
        FloatingText("PlusThick", Tone.Good, c_numberScale);
    private static readonly Template<GraphicEffectView> m_textCureEffectTemplate =
        FloatingText(icon: null, Tone.Progress, scale: 1.25f);

    /// <summary>The player's card.</summary>
    /// <param name="casting">Takes the room between the numbers' lane and the buffs, and never less than it needs.</param>
    /// <param name="message">Floats over the middle.</param>
    public static Node<FightActorView> PlayerPanel(Node casting, Node message)
    {
        var view = new FightActorView { m_textHitEffectTemplate = s_hitOnPlayerTemplate, m_numbersOverCard = true };
        return Card(
            Row(Space.Medium,
                Label().Named("Name").Unshrinking().Into(out view.m_nameText),
                PlayerNumbers(view),
                Label(tone: Tone.Bad).Inactive().Into(out view.m_deathText),
                Overlay(casting, message.Pinned(Corner.Middle)).Height(Sizes.Icon).Grow().Unshrinking(),
                Row(Space.Large).Padded(Space.Small, 0).Unshrinking().IntoTransform(out view.m_buffsParent)),
            Node.Group(view.HealthBar(Tone.Good).Filling().With(new AnimationView()).Into(out view.animationView))
                .Height(Sizes.Bar)).Named("Player").With(view);
    }

    // Beside the name, a lane of their own that nothing else writes in, so that a number never passes over the name, the
    // casting label or the word for the player's end. It rises from the level of the health bar near the lane's middle, and
    // stops at the card's top, short of the log's last line. When buffs crowd the row, the lane narrows before any word or
    // bar does, and the numbers rise over their neighbours for as long as the crowd lasts.
    private static Node PlayerNumbers(FightActorView view)
    {
        var spawnArea = Node.Group().Width(c_playerNumbersSpread).Height(Space.Tiny)
            .Pinned(Corner.Middle, up: -c_numberRise / 2 - Space.Tiny).IntoTransform(out view.m_textHitSpawnArea);
        return Node.Group(spawnArea).Width(c_playerNumbersLane).Height(Sizes.Icon).GivingWayFirst();
    }

    /// <summary>A bar that leaves a pale trail where it has just been.</summary>
    private protected Node HealthBar(QuarnColorPalettes tone)
    {
        var (trail, fill) = (Fill(Tone.Text), Fill(tone));
        return Panel(Tone.Well, QuarnImagePalettes.ProgressBarBack).Containing(
            trail.With(new DelayedProgressBar(trail.Component) { m_followDelay = c_trailDelay }).Into(out m_delayedHealthBar),
            fill.With(new ProgressBar(fill.Component)).Into(out m_healthBar));

        static Node<QuarnImage> Fill(QuarnColorPalettes tone) =>
            Panel(tone, QuarnImagePalettes.ProgressBarFill).Set(image => image.FillAmount = 0).Filling();
    }

    // The icon is the number's sign.
    private static Template<GraphicEffectView> FloatingText(string? icon, QuarnColorPalettes tone, float scale) => new(effect =>
    {
        var sign = icon is null ? null : Icon(icon, tone, Sizes.SmallIcon);
        var text = Outlined(Label(tone: tone).Scaled(scale));
        CombatLook.Drift(effect, c_numberRise, c_numberSeconds, sign is null ? [text.Component] : [text.Component, sign.Component]);
        return Row(Space.None, sign, text).Pinned(Corner.Middle).Fitted();
    });
}
