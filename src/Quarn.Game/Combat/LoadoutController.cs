using System.Runtime.CompilerServices;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Combat;

/// <summary>The abilities that the player takes into a run, and their levels.</summary>
public sealed class LoadoutController(
    SharedDataCacheController dataCacheController,
    QuarnInventoryController inventory,
    AbilitiesController abilitiesController,
    UIAlertController uiAlertController)
    : BrelkController, IInventoryProgressTracker, ISlotController<Ability>
{
    public const int s_maxLoadoutSlotsHardLimit = LoadoutItem.c_maxSlots;
    public const string c_loadoutItemRef = "loadout";
    public const string c_loadoutUpgradableItemRef = "loadout_slots";

    private readonly AbilityItem m_levelReader = new();
    private LoadoutItem m_loadoutItem = null!;

    public delegate void OnItemUnequiped();

    /// <summary>Raised by <see cref="UnequipSlotItem(string)"/> alone, not when a slot is given something else.</summary>
    public event OnItemUnequiped? itemUnequiped;

    public override void OnDataUpdated()
    {
        inventory.RegisterItem(c_loadoutItemRef, new(LoadoutItem.mc_sItemType));
        base.OnDataUpdated();
    }

    public override bool PostLoadContent()
    {
        m_loadoutItem = inventory.FindOrCreateItem<LoadoutItem>(c_loadoutItemRef)!;
        return base.PostLoadContent();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (reference == c_loadoutUpgradableItemRef && delta > 0)
            uiAlertController.AddCustomKeyAsUntouched(c_loadoutUpgradableItemRef);
    }

    // The chooser reads the level every frame, so it is read through one view that is bound to each ability in turn.
    public long GetLevelOfAbility(Ability ability) => inventory.FindOrCreateItem(ability.reference, m_levelReader)!.level;

    public bool IsMaxLevel(Ability ability) => GetLevelOfAbility(ability) >= ability.maxLevel;

    public OrderedDictionary<string, long> CostToLevelUp(Ability ability) =>
        CostResource.GetCostsDict(GetLevelOfAbility(ability), ability.costResources);

    /// <summary>Whether every cost is held; an empty one is. The chooser asks it every frame, so it reads the costs in place.</summary>
    /// <exception cref="ArgumentException">Two of the costs name the same item, as <see cref="CostToLevelUp"/> finds too.</exception>
    public bool CanAffordToLevelUp(Ability ability)
    {
        var (level, costs, canAfford) = (GetLevelOfAbility(ability), ability.costResources, true);
        for (var index = 0; index < costs.Count; index++)
        {
            var cost = costs[index];
            if (IsNamedBefore(costs, index))
                throw new ArgumentException($"Two costs of {ability.reference} name {cost.itemRef}.");

            canAfford &= inventory.QuantityOfItem(cost.itemRef) >= cost.CalculateCost(level);
        }
        return canAfford;
    }

    /// <summary>Does not stop at the highest level: ask <see cref="IsMaxLevel"/> first.</summary>
    public bool LevelUpAbility(Ability ability)
    {
        if (!CanAffordToLevelUp(ability))
            return false;

        foreach (var (item, cost) in CostToLevelUp(ability))
            inventory.Transaction(item, -cost, "ability_upgrade_cost", ability.reference);
        ItemOf(ability).IncrementLevel();
        return true;
    }

    /// <summary>Slots beyond it keep what they hold, unread.</summary>
    public int GetSlotCount() => Math.Clamp(dataCacheController.GetLoadoutSlotCount(), 0, s_maxLoadoutSlotsHardLimit);

    /// <summary>An ability that is in another slot moves.</summary>
    public void SetSlotItem(int slot, Ability? item)
    {
        if (!IsUnlocked(slot))
            return;

        if (item is null)
        {
            m_loadoutItem.SetAbilityAtSlot(slot, "");
            return;
        }

        for (int other = 0, count = GetSlotCount(); other < count; other++)
        {
            if (other == slot)
                m_loadoutItem.SetAbilityAtSlot(other, item.reference);
            else if (m_loadoutItem.GetAbilityAtSlot(other) == item.reference)
                m_loadoutItem.SetAbilityAtSlot(other, "");
        }
    }

    public void UnequipSlotItem(Ability ability) => UnequipSlotItem(ability.reference);

    public void UnequipSlotItem(string reference)
    {
        if (SlotsHolding(reference) is not [var slot, ..])
            return;

        m_loadoutItem.SetAbilityAtSlot(slot, "");
        itemUnequiped?.Invoke();
    }

    /// <summary>Empties a slot whose ability no longer exists.</summary>
    public Ability? GetAbilityAtSlot(int index)
    {
        if (!IsUnlocked(index) || m_loadoutItem.GetAbilityAtSlot(index) is not { Length: > 0 } reference)
            return null;

        var ability = abilitiesController.GetAbility(reference);
        if (ability is null)
            m_loadoutItem.SetAbilityAtSlot(index, "");
        return ability;
    }

    public Ability? GetSlottedItemAtSlot(int slot) => GetAbilityAtSlot(slot);

    /// <summary>A new list, in the order of the slots.</summary>
    public List<Ability> GetEqippedAbilities() =>
        [.. Enumerable.Range(0, GetSlotCount()).Select(GetAbilityAtSlot).OfType<Ability>()];

    public List<Ability> GetEquippedSlottedItems() => GetEqippedAbilities();

    public List<Ability> GetAllOwnedSlottedItems() => [.. abilitiesController.ownedAbilities.Values];

    /// <summary>Fills the slots with the first abilities that the player owns.</summary>
    public void TEMP_SETUP_LOADOUT_SINCE_THERES_NO_LOADOUT_SCREEN_YET()
    {
        foreach (var (slot, ability) in GetAllOwnedSlottedItems().Take(GetSlotCount()).Index())
            SetSlotItem(slot, ability);
    }

    private static bool IsNamedBefore(List<CostResource> costs, int index)
    {
        for (var before = 0; before < index; before++)
        {
            if (costs[before].itemRef == costs[index].itemRef)
                return true;
        }
        return false;
    }

    private AbilityItem ItemOf(Ability ability) => inventory.FindOrCreateItem<AbilityItem>(ability.reference)!;

    private bool IsUnlocked(int slot) => slot >= 0 && slot < GetSlotCount();

    private int[] SlotsHolding(string? reference) =>
        [.. Enumerable.Range(0, GetSlotCount()).Where(slot => m_loadoutItem.GetAbilityAtSlot(slot) == reference)];
}
