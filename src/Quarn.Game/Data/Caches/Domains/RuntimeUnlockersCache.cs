/*
 * Tells whether a feature is still closed. KeyOf turns each new unlocker into a key, under which
 * its reference is filed; the lock queries build the same key, look up the reference and ask the
 * inventory whether the unlocker is held. A change to how KeyOf forms a key must therefore be
 * matched in the queries. Locked unlockers with conditions also wait in a second map until
 * OnConditionsMet takes them out.
 */
namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The unlockers, filed under a key for the feature that each opens. A feature without an unlocker is open.</summary>
public sealed class RuntimeUnlockersCache(
    DepotEntity<RDUnlocker> depot,
    RuntimeDataCache<Condition, RDCondition> conditions,
    RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups,
    RuntimeDataCache<SubTab, RDSubTab> subTabs,
    RuntimeDataCache<Section, RDSection> sections,
    RuntimeCostResourceCache costResources)
    : RuntimeResearchableDataCache<Unlocker, RDUnlocker, UnlockItem>(
        depot, UnlockItem.mc_sItemType, UnlockItem.mc_sItemType, rewardGroups, subTabs, sections, costResources)
{
    private readonly RuntimeDataCache<Condition, RDCondition> m_conditions = conditions;

    /// <summary>The reference of the unlocker of each key.</summary>
    public Dictionary<string, string> allUnlockersByUnlockTypeKey { get; } = [];

    /// <summary>By key, the unlockers that still wait for their conditions.</summary>
    public OrderedDictionary<string, Unlocker> unfinishedUnlockersWithConditions { get; } = [];

    /// <summary>
    /// A category "Wood" with HudBooster gives "WoodHudBooster"; a null category leaves just
    /// "HudBooster".
    /// </summary>
    public static string GetKeyForRecipeSpecificUnlocker(string? recipeCategory, EUnlockType unlockType) =>
        recipeCategory + Enum.GetName(unlockType);

    public static bool IsUnlockerRecipeSpecific(EUnlockType unlockType) =>
        unlockType == EUnlockType.HudBooster || Unlocker.c_upgradableUnlockTypes.Contains(unlockType);

    public bool IsLocked(string key) => IsLocked(key, out _);

    public bool IsRecipeLocked(Recipe recipe) => IsLocked(recipe.constructionItemReference);

    public bool IsItemConverterLocked(ItemConverter itemConverter) => IsLocked(itemConverter.reference);

    public bool IsUpgradeLocked(string? category, EUnlockType unlockType, out string? unlockerRef) =>
        IsLocked(GetKeyForRecipeSpecificUnlocker(category, unlockType), out unlockerRef);

    /// <summary>
    /// Suits the types that KeyOf files under their bare name.
    /// </summary>
    public bool IsUnlockerLocked(EUnlockType unlockType) => IsLocked(unlockType.ToString());

    /// <summary>A negative quantity counts as held.</summary>
    public bool IsUnlockerLocked(string unlockerRef) => m_inventoryController.QuantityOfItem(unlockerRef) == 0;

    public void OnConditionsMet(Unlocker unlocker) => unfinishedUnlockersWithConditions.Remove(KeyOf(unlocker));

    protected override Unlocker CreateRuntimeData(string reference, RDUnlocker referenceData)
    {
        var unlocker = base.CreateRuntimeData(reference, referenceData);
        unlocker.Setup(m_conditions, m_rewardGroupsCache);

        var key = KeyOf(unlocker);
        // An unlocker that is held already, or has no conditions, has nothing to wait for and
        // stays out of the map.
        if (IsUnlockerLocked(reference) && unlocker.conditions.Count > 0)
            unfinishedUnlockersWithConditions.TryAdd(key, unlocker);
        if (!allUnlockersByUnlockTypeKey.TryAdd(key, reference))
            Log.Error(
                $"The unlockers {allUnlockersByUnlockTypeKey[key]} and {reference} both open \"{key}\"; only the first counts");
        return unlocker;
    }

    /// <summary>
    /// The order of the arms matters: the last one takes whatever is left, so the test for types
    /// that need a category must stand before it. A Recipe unlocker is keyed by recipeRef, which
    /// IsRecipeLocked matches with the product's reference.
    /// </summary>
    private static string KeyOf(Unlocker unlocker) => unlocker.unlockType switch
    {
        EUnlockType.None => unlocker.reference,
        EUnlockType.Recipe => unlocker.recipeRef!,
        EUnlockType.ItemConverter => unlocker.itemConverterRef!,
        var type when IsUnlockerRecipeSpecific(type) => GetKeyForRecipeSpecificUnlocker(unlocker.category, type),
        var type => type.ToString(),
    };

    /// <summary>
    /// An unknown key returns false with a null reference. A key whose unlocker is held also
    /// returns false, but with the reference set, so callers must go by the result.
    /// </summary>
    private bool IsLocked(string key, out string? unlockerRef) =>
        allUnlockersByUnlockTypeKey.TryGetValue(key, out unlockerRef) && IsUnlockerLocked(unlockerRef);
}
