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
        if (m_abilityController is not { ability: { } ability, state: var state })
            return;

        foreach (var happened in state.ConsumeEvents())
            OnAbilityEvent(happened, ability.readableName);

        var showsBar = state.cooldownState == EAbilityState.casting && ability.showCastingBar;
        m_castingBar.SetFillAmount(showsBar ? m_abilityController.GetCastingProgress() : 0);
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

    private void OnAbilityEvent(EAbilityEvent happened, string abilityName)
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
