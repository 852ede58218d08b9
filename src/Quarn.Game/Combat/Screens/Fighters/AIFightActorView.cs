using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.Actors;

namespace Quarn.Game.Combat.Screens.Fighters;

/// <summary>A monster: its picture, its health, and what it is about to do.</summary>
public sealed partial class AIFightActorView : FightActorView
{
    private PortraitView m_portrait = null!;
    private SceneObject m_casting = null!;
    private SceneObject m_underBar = null!;
    private QuarnText m_castingText = null!;
    private ProgressBar m_castingBar = null!;
    private AbilityController? m_abilityController;

    public override void InitializeAsAI(AIActorController controller)
    {
        base.InitializeAsAI(controller);
        m_abilityController = controller.abilityController;
        m_portrait.Show(Pictures.Of(controller.monster));
        m_casting.SetActive(m_abilityController is not null);
        if (!controller.monster.isThreat)
            SetHealthBarColor(Tone.Progress);
    }

    /// <summary>For a monster that shares the scene: its health goes under the bar, and leaves the line above to its name.</summary>
    public void Narrow() => m_healthText.Owner.SetParent(m_underBar);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_abilityController is not { state: var state } controller)
            return;

        // Taken also while the monster holds no ability, so that none waits to be shown under the next one's name. A cast
        // left over from the ability before then has no name to show, and shows none.
        var ability = controller.ability;
        foreach (var happened in state.ConsumeEvents())
            OnAbilityEvent(happened, ability?.readableName);

        var showsBar = state.cooldownState == EAbilityState.casting && ability?.showCastingBar == true;
        m_castingBar.SetFillAmount(showsBar ? controller.GetCastingProgress() : 0);
    }

    protected override void OnDiffHealth(DiffHealthActorEvent damageEvent)
    {
        base.OnDiffHealth(damageEvent);
        if (damageEvent.healthDiff != 0)
            m_portrait.Flash((damageEvent.healthDiff < 0 ? Tone.Text : Tone.Good).ToColor());
    }

    protected override void OnDeath(DeathActorEvent deathEvent)
    {
        base.OnDeath(deathEvent);
        m_casting.SetActive(false);
        m_portrait.Extinguish();
    }

    private void OnAbilityEvent(EAbilityEvent happened, string? abilityName)
    {
        switch (happened)
        {
            case EAbilityEvent.onBecomeCasting:
                m_castingText.SetText(abilityName);
                break;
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
