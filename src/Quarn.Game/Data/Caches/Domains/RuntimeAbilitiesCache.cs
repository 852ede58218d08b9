/*
 * Creates the ability wrappers and keeps two indexes over them. The one by ammunition is filled in
 * Initialize, after the base has run, and is not updated later. The one of owned abilities starts
 * from the inventory as each wrapper is created and then follows the calls to OnAcquireAbility and
 * OnUnAcquireAbility.
 */
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The abilities, with those that the player owns and those that spend each kind of ammunition.</summary>
public sealed class RuntimeAbilitiesCache(
    DepotEntity<RDAbility> depot,
    IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects,
    InventoryController inventoryController)
    : RuntimeItemModelDataCache<Ability, RDAbility>(depot, c_itemType)
{
    public const string c_itemType = AbilityItem.mc_sItemType;

    private Dictionary<string, List<Ability>> m_abilitiesByAmmo = [];

    public OrderedDictionary<string, Ability> ownedAbilities { get; } = [];

    public override void Initialize()
    {
        if (m_initializeCalled)
            return;

        base.Initialize();
        // Abilities that use no ammunition are filtered out first, which is why the key can be
        // taken as not null.
        m_abilitiesByAmmo = m_runtimeDatas.Values.Where(ability => ability.usesAmmo).GroupBy(ability => ability.ammo!)
            .ToDictionary(ammo => ammo.Key, ammo => ammo.ToList());
    }

    public bool IsItemAnAbilityAmmo(string itemRef) => m_abilitiesByAmmo.ContainsKey(itemRef);

    /// <summary>
    /// An item that no ability spends gives a new empty list, but a known one gives the index's own
    /// list, so a caller must not change it.
    /// </summary>
    public List<Ability> GetAllAbilitiesForAmmo(string itemRef) => m_abilitiesByAmmo.GetValueOrDefault(itemRef) ?? [];

    public void OnAcquireAbility(Ability ability)
    {
        // Walking on is an ability too, but not one to be owned or slotted.
        if (ability.reference != Ability.c_abilityNextRef)
            ownedAbilities.TryAdd(ability.reference, ability);
    }

    public void OnUnAcquireAbility(Ability ability) => ownedAbilities.Remove(ability.reference);

    protected override Ability CreateRuntimeData(string reference, RDAbility referenceData)
    {
        var ability = base.CreateRuntimeData(reference, referenceData);
        ability.Setup(allAbilityEffects);
        // An ability held already gets no new acquisition, so ownership has to be picked up here.
        if (inventoryController.QuantityOfItem(reference) > 0)
            OnAcquireAbility(ability);
        return ability;
    }

    public override IReadOnlyDictionary<string, ItemMinimalDetails> GetAllItemDetails()
    {
        OrderedDictionary<string, ItemMinimalDetails> details = [];
        foreach (var (reference, ability) in m_runtimeDatas)
            details[reference] = new(itemType, ability.readableItemName, ability.description, "");
        return details;
    }
}
