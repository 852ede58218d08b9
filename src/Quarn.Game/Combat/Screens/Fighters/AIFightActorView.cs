/*
 * Adds a casting line to the shared fighter view. Each frame the base class handles the fighter's
 * own events first; then this class drains the ability state's events to set the casting text, and
 * reads that state to fill the bar. The text therefore changes only on an event, while the bar is
 * worked out anew each frame.
 */
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.Actors;

namespace Quarn.Game.Combat.Screens.Fighters;

/// <summary>A monster: its health, and what it is about to do.</summary>
public sealed partial class AIFightActorView : FightActorView
{
    private QuarnText m_castingText = null!;
    private ProgressBar m_castingBar = null!;
    private AbilityController? m_abilityController;

    public override void InitializeAsAI(AIActorController controller)
    {
        base.InitializeAsAI(controller);
        m_abilityController = controller.abilityController;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Without an ability controller the casting row is left as it is.
        if (m_abilityController is not { state: var state } controller)
            return;

        foreach (var happened in state.ConsumeEvents())
            OnAbilityEvent(happened, controller);

        // Any state other than casting empties the bar. The ability is read only once the state is
        // known to be casting, which the null-forgiving mark relies on.
        var showsBar = state.cooldownState == EAbilityState.casting && controller.ability!.showCastingBar;
        m_castingBar.SetFillAmount(showsBar ? controller.GetCastingProgress() : 0);
    }

    protected override void OnDeath(DeathActorEvent deathEvent)
    {
        base.OnDeath(deathEvent);
        // OnFrame may still write to the text and the bar after this, but nothing in this class
        // turns them on again.
        m_castingText.Owner.SetActive(false);
        m_castingBar.Owner.SetActive(false);
    }

    private void OnAbilityEvent(EAbilityEvent happened, AbilityController controller)
    {
        switch (happened)
        {
            case EAbilityEvent.onBecomeCasting:
                m_castingText.SetText(controller.ability!.readableName);
                break;
            // This word stays in the casting row until the next cast or channel replaces it, while
            // the one from AnimateInterrupt fades by itself.
            case EAbilityEvent.onInterruptCasting or EAbilityEvent.OnInterruptChanneling:
                m_castingText.SetText("Stunned!");
                m_contextualTextView.AnimateInterrupt();
                break;
            case EAbilityEvent.OnBecomeChanneling:
                m_castingText.SetText("Channeling!");
                break;
        }
    }
}
