/*
 * Builds a monster's card from top to bottom: name, health bar, an open stage and a casting row.
 * The template fills the fields that this class and its base write to later, so it has to run
 * before InitializeAsAI. The stage holds what comes and goes: buffs, the death text, jumping words
 * and the area where numbers spawn.
 */
using Quarn.Game.UI.Anim.Components;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Fighters;

public sealed partial class AIFightActorView
{
    private const float c_deathTextScale = 1.5f;

    public static readonly Template<AIFightActorView> Template = new(view =>
    {
        // SpawnDiffHealthTextEffect uses this for each number that is not shown as a gain, so it
        // must be set before the first health event.
        view.m_textHitEffectTemplate = s_hitOnMonsterTemplate;
        return Column(Space.Small,
            Row(Space.Small, Title().Grow().Into(out view.m_nameText)).Height(Sizes.Icon + Space.Tiny),
            Node.Group(view.HealthBar(Tone.Bad).Filling().With(new AnimationView()).Into(out view.animationView)).Height(Sizes.Bar),
            Stage(view).Grow(),
            Node.Group(CombatLook.CastingRow(out view.m_castingText, out view.m_castingBar).Filling()).Height(Sizes.SmallIcon)).Grow();
    });

    private static Node Stage(AIFightActorView view)
    {
        // Numbers rise right of the middle, clear of the words that jump out over it.
        var numbers = Node.Group().Filling().IntoTransform(out view.m_textHitSpawnArea);
        (view.m_textHitSpawnArea.AnchorMin, view.m_textHitSpawnArea.AnchorMax) = (new(0.66f, 0.56f), new(0.82f, 0.72f));

        // The death text is built inactive, and OnDeath fills it and turns it on.
        return Node.Group(
            Row(Space.Medium).Pinned(Corner.TopLeft).Fitted().IntoTransform(out view.m_buffsParent),
            Outlined(Title().Scaled(c_deathTextScale).Centered()).Filling().Inactive().Into(out view.m_deathText),
            ContextualTextView.Template.Into(out view.m_contextualTextView).Pinned(Corner.Middle),
            numbers);
    }
}
