using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Screens.Run;

// The player's buttons, and the read-out of what is being cast.
public sealed partial class ZoneView
{
    private readonly List<AbilitySlotView> m_abilitySlotViews = [];

    // In the order of the player's ability controllers, so the one that moves on is last.
    private readonly List<AbilityView> m_abilityViews = [];

    private GridLayout m_abilityGrid = null!;
    private Transform m_nextParent = null!;
    private SceneObject m_contextualProgressBarParent = null!;
    private ProgressBar m_contextualProgressBar = null!;
    private QuarnText m_contextualProgressBarText = null!;
    private AbilityView? m_nextAbilityView;

    public AbilityView CreateAbilityView(Ability ability, ITemplate<AbilityView> template, Transform parent, int controllerIndex)
    {
        var player = m_actionController.playerController!;
        var view = template.Instantiate(parent.Owner);
        view.Initialize(player.abilityControllers[controllerIndex], player, this);
        m_abilityViews.Add(view);
        return view;
    }

    private void CreateAbilityViews(PlayerActorController player)
    {
        var slotCount = m_loadoutController.GetSlotCount();
        var rows = slotCount > CombatLook.TilesPerRow ? 2 : 1;
        m_abilityGrid.Columns = (slotCount + rows - 1) / rows;

        foreach (var (slot, view) in m_abilitySlotViews.Index())
        {
            var ability = m_loadoutController.GetAbilityAtSlot(slot);
            if (ability is not null && m_abilityViews.Count < player.abilityControllers.Count)
                CreateAbilityView(ability, AbilityView.Template, view.GetAbilityViewParent(), m_abilityViews.Count);
            else if (ability is null && slot >= slotCount)
                view.Owner.SetActive(false);
        }

        m_nextAbilityView ??= CreateAbilityView(QuarnGame.Get().abilitiesController.GetAbility(Ability.c_abilityNextRef)!,
            AbilityView.NextTemplate, m_nextParent, m_abilityViews.Count);
    }

    private (bool IsCasting, bool IsChanneling) UpdateAbilityViews()
    {
        var (isCasting, isChanneling) = (false, false);
        foreach (var view in m_abilityViews)
        {
            var result = view.UpdateView();
            if (result.cooldownState == EAbilityState.casting)
                ShowProgress("Casting", result.castProgress);
            else if (result.cooldownState == EAbilityState.channeling)
                ShowProgress("Channeling", result.channelingProgress);
            isCasting |= result.cooldownState == EAbilityState.casting;
            isChanneling |= result.cooldownState == EAbilityState.channeling;

            // A stunned player's button turns itself off, and drops its hold, on the frame the stun is seen. Set here by the
            // scene alone, it would be on again in that same frame, look usable all through the stun and take a press, which
            // then fires the moment the stun ends. The Ticket Clerk's Stamp dazes the player so for a second and a half.
            if (m_currentSceneController is { } scene && !view.isStunned
                && CanUse(view, scene) is var canUse && canUse != view.isButtonInteractable)
                view.SetButtonInteractable(canUse);

            if (result.wasInterrupted)
                m_contextualTextView.AnimateInterrupt();
            else if (result.wasIneffective)
                m_contextualTextView.AnimateIneffective();
        }

        m_contextualProgressBarParent.SetActive(isCasting || isChanneling);
        return (isCasting, isChanneling);
    }

    private bool CanUse(AbilityView view, ActionSceneController scene) =>
        view == m_nextAbilityView ? scene.canUseNextAbilities : scene.canUseAbilities && !view.OnCooldown();

    private void ShowProgress(string caption, float progress)
    {
        m_contextualProgressBar.SetFillAmount(progress);
        if (m_contextualProgressBarText.localizedTag != caption)
            m_contextualProgressBarText.SetText(caption);
    }
}
