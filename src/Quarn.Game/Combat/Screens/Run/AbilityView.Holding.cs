using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Screens.Run;

// The ability is used while the pointer is both down and over the button.
public sealed partial class AbilityView
{
    private bool isButtonDown;
    private bool isPointerOnButton;
    private PointerRelay m_eventTrigger = null!;

    // This press has started or cancelled the move already.
    private bool m_isCastingNextAbility;

    // Before the run screen, which then shows a use in the frame in which it begins.
    protected override bool RunsFirst => true;

    /// <summary>Drops a move to the next scene that is under way, without a message.</summary>
    public void CallOffCast()
    {
        if (m_controller.IsCastingNextAbility())
            m_controller.Interrupt(showInterruptMessage: false);
    }

    protected override void OnCreated()
    {
        m_button.Clicked += OnClickedButton;
        m_eventTrigger.Pressed += OnPointerDownDelegate;
        m_eventTrigger.Released += OnPointerUpDelegate;
        m_eventTrigger.Entered += OnPointerEnterDelegate;
        m_eventTrigger.Exited += OnPointerExitDelegate;
        m_readyImage?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        m_button.Clicked -= OnClickedButton;
        m_eventTrigger.RemoveAllListeners();
    }

    protected override void OnFrame()
    {
        // A tap that begins and ends between two frames uses nothing: uses come from holding.
        if (!(isButtonDown && isPointerOnButton))
            m_isCastingNextAbility = false;
        else if (Ability.reference == Ability.c_abilityNextRef)
            UseNextAbility();
        else
            Use();
    }

    private static void OnClickedButton() => EngineLog.Warning("AbilityView OnClickedButton not implemented.");

    private void Use()
    {
        var actor = m_fightActorController.actorState;
        m_controller.UseAbility(actor.friendlyTarget, actor.enemyTarget, interruptSelf: true);
    }

    private void UseNextAbility()
    {
        if (m_isCastingNextAbility)
            return;

        m_isCastingNextAbility = true;
        if (m_controller.IsCastingNextAbility())
            m_controller.InterruptNextAbility();
        else
            Use();
    }

    private void LetGo() => isButtonDown = false;

    private void OnPointerDownDelegate(PointerEvent pointer)
    {
        if (isButtonInteractable)
            isButtonDown = true;
    }

    private void OnPointerUpDelegate(PointerEvent pointer) => isButtonDown = false;

    private void OnPointerEnterDelegate(PointerEvent pointer) => isPointerOnButton = true;

    private void OnPointerExitDelegate(PointerEvent pointer) => isPointerOnButton = false;
}
