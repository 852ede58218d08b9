using Quarn.Game.Core.Timing;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production;

/// <summary>
/// The way into production for everyone else: its records, the recipes and converters owned, research on offer, dusting.
/// </summary>
public sealed partial class ConstructionController(
    SharedDataCacheController dataCache,
    QuarnInventoryController inventory,
    ZoneController zones,
    Localizations localization,
    FTUEController ftue,
    RewardGroupsController rewardGroups,
    BrelkTimeController time,
    UIAlertController alerts) : BrelkController
{
    private readonly SharedDataCacheController m_dataCacheController = dataCache;
    // Handed over with the rest at creation; nothing here has a use for it.
    private readonly Localizations m_localizationController = localization;
    private readonly ZoneController m_zoneController = zones;
    private readonly FTUEController m_ftueController = ftue;
    // Handed over with the rest at creation; nothing here has a use for it.
    private readonly RewardGroupsController m_rewardGroupsController = rewardGroups;
    private readonly QuarnInventoryController m_inventoryController = inventory;
    private readonly UIAlertController m_uiAlertController = alerts;
    // Handed over with the rest at creation; nothing here has a use for it.
    private readonly BrelkTimeController m_time = time;

    private const string c_excessiveUpgradeEvent = "remove_excessive_resource_upgrade";
    private const double c_leastPowerGrowth = 0.01;

    private readonly List<Recipe> m_cachedActiveRecipesInOrder = [];
    private readonly List<ItemConverter> m_cachedOwnedItemConverters = [];
    private bool m_activeRecipesDirty = true;
    private bool m_ownedItemConvertersDirty = true;

    /// <summary>Null only until loading is complete.</summary>
    public RecipeItem powerRecipeItem { get; set; } = null!;

    public ResearchSystem researchSystem => m_dataCacheController.researchSystem;
    public Power power => m_dataCacheController.power;
    public Recipe powerRecipe => m_dataCacheController.powerRecipe;

    public Upgradable maxRateUpgradable => researchSystem.maxRateUpgradable;
    public Upgradable researchSlotsUpgradable => researchSystem.researchSlots;
    public Upgradable loadoutSlotsUpgradable => researchSystem.loadoutSlots;
    public Upgradable equipmentSlotsUpgradable => researchSystem.equipmentSlots;
    public Upgradable globalSpeedBoostUpgradable => researchSystem.globalPrestigeSpeedBoost;

    /// <summary>The seconds in which full power drains away.</summary>
    public double powerDecayTime => power.isPowerDecayUpgradable
        ? researchSystem.powerDecayTime.calculatedAmountLong
        : powerRecipe.cyclesPerSecondTimesVolume / power.powerDecayRate;

    /// <summary>The seconds for which the button must be held to get from nothing to full power.</summary>
    public double powerGrowthRate => power.isPowerGrowthConstant
        ? power.powerGrowthTimeInSeconds
        : powerRecipe.cyclesPerSecond / Math.Max(c_leastPowerGrowth, researchSystem.powerGrowthRate.calculatedAmount);

    public override void OnDataUpdated()
    {
        SetActiveRecipesDirty();
        RegisterRedDots();
        base.OnDataUpdated();
    }

    public override bool PostLoadContent()
    {
        GetAllActiveRecipesInOrder();
        GetAllOwnedItemConverters();
        powerRecipeItem = m_inventoryController.FindOrCreateItem<RecipeItem>(SharedDataCacheController.c_powerRecipeResourceName)!;
        RemoveExcessiveLevels(researchSystem.powerDecayTime);
        RemoveExcessiveLevels(researchSystem.powerGrowthRate);
        RemoveExcessiveLevels(researchSystem.powerSustainTime);
        return base.PostLoadContent();
    }

    public int GetNumResearchSlots() => researchSystem.GetNumResearchSlots();

    /// <inheritdoc cref="SharedDataCacheController.GetRecipe"/>
    public Recipe? GetRecipe(string? reference) => m_dataCacheController.GetRecipe(reference);

    public List<Recipe> GetAllRecipes() => m_dataCacheController.GetAllRecipes();

    public List<Recipe> GetRecipesWithNoRecipeButQuantity() => m_dataCacheController.GetRecipesWithNoRecipeButQuantity();

    public Tag? GetTag(string? reference) => m_dataCacheController.tagsCache.FindOrCreate(reference);

    public Tab? GetTab(string? reference) => m_dataCacheController.GetTab(reference);

    public SubTab? GetSubTab(string? reference) => m_dataCacheController.GetSubTab(reference);

    public List<Tag> GetOwnedTagsForInventorySubTab() => m_dataCacheController.GetOwnedTagsForInventorySubTab();

    public bool ContainsInventoryTag(IEnumerable<string> tagRefs) => m_dataCacheController.ContainsInventoryTag(tagRefs);

    public ConstructionItem GetPowerConstructionItem() => powerRecipe.GetProductItem();

    /// <summary>
    /// The owned recipes in the order in which they run, and so spend the ingredients that they share. Always the same list: do not
    /// change it, and do not ask from a progress tracker, which runs before a new recipe is owned.
    /// </summary>
    public List<Recipe> GetAllActiveRecipesInOrder()
    {
        if (m_activeRecipesDirty)
        {
            m_cachedActiveRecipesInOrder.Clear();
            foreach (var recipes in GroupOwnedRecipesByPriority(m_dataCacheController.allRecipesInTree).Values)
                m_cachedActiveRecipesInOrder.AddRange(recipes);
            m_activeRecipesDirty = false;
        }

        return m_cachedActiveRecipesInOrder;
    }

    public void SetActiveRecipesDirty() => m_activeRecipesDirty = true;

    /// <summary>Always the same list: do not change it.</summary>
    public List<ItemConverter> GetAllOwnedItemConverters()
    {
        if (m_ownedItemConvertersDirty)
        {
            m_cachedOwnedItemConverters.Clear();
            m_cachedOwnedItemConverters.AddRange(m_dataCacheController.GetAllItemConverters().Where(IsOwned));
            m_ownedItemConvertersDirty = false;
        }

        return m_cachedOwnedItemConverters;
    }

    public void SetOwnedItemConvertersDirty() => m_ownedItemConvertersDirty = true;

    public SortedDictionary<sbyte, List<Recipe>> GroupOwnedRecipesByPriority(IEnumerable<Recipe> recipes) =>
        new(recipes.Where(IsOwned).GroupBy(recipe => recipe.displayPriority)
            .ToDictionary(group => group.Key, group => group.ToList()));

    /// <summary>Brings a level back to its maximum, which new reference data may have lowered.</summary>
    public void RemoveExcessiveLevels(Upgradable upgradable)
    {
        if (upgradable.maxLevel != 0 && upgradable.currentLevel - upgradable.maxLevel is > 0 and var excess)
            m_inventoryController.Transaction(upgradable.reference, -excess, c_excessiveUpgradeEvent, upgradable.reference);
    }

    private bool IsOwned(IResearchable thing) => m_inventoryController.QuantityOfItem(thing.reference) > 0;

    private void RegisterRedDots()
    {
        m_uiAlertController.RegisterItemType(RecipeItem.mc_sItemType);

        // Stocks, like tags below, run out and fill up again all the time, and are news only the first time.
        m_uiAlertController.RegisterItemType(ConstructionItem.mc_sItemType, emitOnItemRemoval: false, notifyOnlyOnce: true);
        m_uiAlertController.RegisterItemType(ItemConverterItem.mc_sItemType);
        m_uiAlertController.RegisterItemType(
            UpgradableItem.mc_sItemType,
            isPersistentResearchItemType: true,
            ignoredItemReferences: m_dataCacheController.GetAllUpgradablesOfType(EBuyType.InstantRecipe));
        foreach (var itemType in (string[])
            [ZoneItem.mc_sItemType, MetadataItem.mc_sItemType, StoreInventoryItem.mc_sItemType, AbilityItem.mc_sItemType])
        {
            m_uiAlertController.RegisterItemType(itemType);
        }

        m_uiAlertController.RegisterItemType(TagItem.mc_sItemType, emitOnItemRemoval: false, notifyOnlyOnce: true);
    }
}
