/*
 * Holds the choices of a scene with one prepared effect controller for each, and records the first
 * answer in m_choiceApplied. A press arrives through HandleChoiceRequest and a timeout through
 * Update, and both end in ApplyChoice, which interrupts the player, runs the effect and reports
 * it. Payment is a separate call, so the caller must check and charge a cost itself.
 * BundleSceneController reads the recorded index to pick a branch.
 */
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.ActionScenes;

/// <summary>A question, which is answered once: by the player, or by its time running out.</summary>
public sealed class ChoiceSceneController(ChoiceScene scene, PlayerActorController playerController)
    : ActionSceneController(scene, playerController)
{
    private readonly AbilitiesController m_abilitiesController = QuarnGame.Get().abilitiesController;
    private readonly AbilityEffectController? m_expirationChoiceEffect = ControllerOf(scene.expirationEffect);
    /// <summary>
    /// Runs parallel to scene.choices: a choice without an effect keeps a null entry, so that one
    /// index serves both lists.
    /// </summary>
    private readonly List<AbilityEffectController?> m_choiceEffects =
        scene.choices.ConvertAll(choice => ControllerOf(choice.choiceEffect));
    /// <summary>
    /// Defaults to the last choice. A bundle replaces it with the index of its last branch.
    /// </summary>
    private int m_expiringIndex = scene.choices.Count - 1;

    public ChoiceScene choiceScene { get; set; } = scene;

    /// <summary>The index of the answer, or -1 while there is none.</summary>
    public int m_choiceApplied { get; set; } = -1;

    /// <summary>
    /// A duration of 0 means no time limit.
    /// </summary>
    public bool m_hasTimer { get; set; } = scene.durationInSeconds != 0;

    /// <summary>In seconds. It goes on falling after the answer.</summary>
    public double m_timeLeft { get; set; } = scene.durationInSeconds;

    /// <summary>The player has pressed a choice, or the time has run out.</summary>
    public bool choiceSelected { get; set; }

    /// <summary>Sets the answer that running out of time counts as.</summary>
    public void SetExpiringIndex(int index) => m_expiringIndex = index;

    /// <summary>Costs nothing: see <see cref="PayRequirement"/>.</summary>
    public void HandleChoiceRequest(int choiceIndex)
    {
        // Ignores an index outside the list, and a choice that has neither an effect nor a text.
        if (choiceScene.choices.ElementAtOrDefault(choiceIndex) is { choiceEffect: not null } or { textChoice.Length: > 0 })
            ApplyChoice(m_choiceEffects.ElementAtOrDefault(choiceIndex), choiceIndex);
    }

    /// <summary>
    /// The effect is the scene's own expiration effect, not that of the choice at m_expiringIndex.
    /// The index only records which answer the timeout counts as.
    /// </summary>
    public void ApplyExpirationChoice() => ApplyChoice(m_expirationChoiceEffect, m_expiringIndex);

    public void ApplyChoice(AbilityEffectController? effectController, int choiceIndex)
    {
        if (m_choiceApplied >= 0)
            return;

        // Recorded even when there is no effect, because a branching bundle needs the index alone.
        m_choiceApplied = choiceIndex;
        m_playerController.Interrupt(showInterruptMessage: true);
        if (effectController is null)
            return;

        effectController.ExecuteAbilityEffect(m_playerController, m_playerController);
        var effect = effectController.effect.GetSimpleDisplayText(level: 0);
        m_zoneController.AddReport(EBattleReportType.Generic, m_localizationController.TranslateString("Choice: ") + effect);
    }

    /// <summary>Ammunition is paid only if the run has enough. For any other item the caller must check.</summary>
    public void PayRequirement(Item requiredItem, long requiredQuantity)
    {
        if (IsItemAnAbilityAmmo(requiredItem))
        {
            // Ammunition of an ability that is not equipped has no entry in the run's abilityAmmo,
            // so it is refused here too. The caller gets no sign of the refusal.
            if (!IsAbilityRequirementsSatisfied(requiredItem, requiredQuantity))
                return;

            // The run counts its ammunition apart from the inventory, so both are charged: a cost
            // of 3 lowers this count by 3 and the inventory by 3 below.
            m_zoneController.currentZoneState!.abilityAmmo[requiredItem.m_reference] -= requiredQuantity;
        }

        m_inventoryController.Transaction(
            requiredItem.m_reference, -requiredQuantity, "choiceScene_choiceCost", choiceScene.reference);
    }

    public bool IsItemAnAbilityAmmo(Item item) => m_abilitiesController.IsItemAnAbilityAmmo(item.m_reference);

    public bool IsItemAnEquippedAbilityAmmo(Item item) =>
        m_zoneController.currentZoneState!.abilityAmmo.ContainsKey(item.m_reference);

    public long GetAbilityAmmoQuantity(Item item) => m_zoneController.GetAmmoForAbility(item.m_reference);

    public bool HasEnoughAbilityAmmoQuantity(Item item, long quantity) => GetAbilityAmmoQuantity(item) >= quantity;

    public bool IsAbilityRequirementsSatisfied(Item item, long quantity) =>
        IsItemAnEquippedAbilityAmmo(item) && HasEnoughAbilityAmmoQuantity(item, quantity);

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!m_hasTimer)
            return;

        // Time is checked before it is reduced, so the timeout comes one frame after reaching
        // zero: with 1 second left and frames of 0.5, it is applied in the third.
        if (m_timeLeft > 0)
        {
            m_timeLeft -= deltaTime;
        }
        else if (!choiceSelected)
        {
            // If the player has already answered, ApplyChoice returns at once and the earlier
            // answer stands.
            ApplyExpirationChoice();
            choiceSelected = true;
        }
    }

    private static AbilityEffectController? ControllerOf(IAbilityEffect? effect) => effect is null ? null : new(effect, level: 0);
}
