namespace Quarn.Game.Data.Caches;

// Recipes and what works on them: research, power, boosters, equipment and conversions.
public sealed partial class SharedDataCacheController
{
    public const string c_powerResourceName = "power";
    public const string c_powerRecipeResourceName = "power_recipe";
    public const string c_researchSlotName = "research_slot_";
    public const int c_TEMP_MAX_POSSIBLE_RESEARCH_SLOTS = 10;

    private RuntimeDataCache<Regent, RDRegent> m_regentsCache = null!;
    private RuntimeRecipesCache m_recipesCache = null!;
    private RuntimeDataCache<SpeedBoosterReward, RDSpeedBoosterReward> m_speedBoosterRewardsCache = null!;
    private RuntimeItemModelDataCache<SpeedBooster, RDSpeedBooster> m_speedBoosterCache = null!;
    private RuntimeItemConverterCache m_itemConvertersCache = null!;

    public ResearchSystem researchSystem { get; private set; } = null!;

    public Power power { get; private set; } = null!;

    public Recipe powerRecipe { get; private set; } = null!;

    /// <summary>The recipes that can run, each after those that make its ingredients. Always the same list.</summary>
    public List<Recipe> allRecipesInTree { get; } = [];

    public RuntimeDataCache<EquipmentEffect, RDEquipmentEffect> equipmentEffectsCache { get; private set; } = null!;

    public RuntimeDataCache<AutoConversion, RDAutoConversion> autoConversionCache { get; private set; } = null!;

    /// <param name="reference">That of the recipe item, such as "power_recipe"; a product's finds nothing.</param>
    public Recipe? GetRecipe(string? reference) => m_recipesCache.GetFromCached(reference);

    public List<Recipe> GetAllRecipes() => m_recipesCache.GetAllCached();

    public int RecipesCount() => m_recipesCache.GetCount();

    public List<Recipe> GetRecipesWithNoRecipeButQuantity() => m_recipesCache.GetRecipesWithNoRecipeButQuantity();

    /// <summary>The live map of the recipes that are on offer.</summary>
    public OrderedDictionary<string, Recipe> GetVisiblyUnlockedRecipes() => m_recipesCache.visiblyUnlockedCache;

    public void SetRecipeResearchLocked(string recipeRef) => m_recipesCache.SetVisiblyLocked(recipeRef);

    public int GetNumResearchSlots() => researchSystem.GetNumResearchSlots();

    public int GetLoadoutSlotCount() => researchSystem.GetLoadoutSlotCount();

    public int GetEquipmentSlotCount() => researchSystem.GetEquipmentSlotCount();

    public double GetGlobalPrestigeSpeedBoost() => researchSystem.GetPrestigeGlobalSpeedBoost();

    public SpeedBooster? GetSpeedBooster(string? reference) => m_speedBoosterCache.FindOrCreate(reference);

    public List<SpeedBooster> GetAllSpeedBoosters() => m_speedBoosterCache.GetAllCached();

    public bool SpeedBoosterExistsInCache(string? reference) => m_speedBoosterCache.GetFromCached(reference) is not null;

    public List<SpeedBoosterReward> GetSpeedBoosterRewardsFromRefs(List<string>? references) =>
        m_speedBoosterRewardsCache.GetAllFromCollection(references);

    public ItemConverter? GetItemConverter(string? reference) => m_itemConvertersCache.FindOrCreate(reference);

    public List<ItemConverter> GetAllItemConverters() => m_itemConvertersCache.GetAllCached();

    /// <summary>The live map of the converters that are on offer.</summary>
    public OrderedDictionary<string, ItemConverter> GetVisiblyUnlockedItemConverters() =>
        m_itemConvertersCache.visiblyUnlockedCache;

    public void SetItemConverterResearchLocked(string itemConverterRef) => m_itemConvertersCache.SetVisiblyLocked(itemConverterRef);

    /// <summary>Takes a converter off offer, and leaves its item as it is.</summary>
    public void RemoveItemConverterFromCacheHack(string key) => m_itemConvertersCache.visiblyUnlockedCache.Remove(key);

    public AutoConversion? GetAutoConversion(string? reference) => autoConversionCache.FindOrCreate(reference);

    public List<AutoConversion> GetAllAutoConversion() => autoConversionCache.GetAllCached();

    private void BuildProduction(QuarnDataStoreModel data)
    {
        researchSystem = Single<ResearchSystem, RDResearchSystem>(data.researchSystem, ResearchSystem.c_researchResourceName);
        Register(m_recipesCache = new(
            data.recipes, m_regentsCache, subTabCache, m_upgradablesCache, rewardGroupsCache, sectionCache, costResourcesCache));
        power = Single<Power, RDPower>(data.power, c_powerResourceName);
        powerRecipe = GetRecipe(c_powerRecipeResourceName)!;
        PopulateTreeOfRecipes();

        Fill(equipmentEffectsCache = new(data.equipmentEffects));
        Fill(m_speedBoosterRewardsCache = new(data.speedBoosterRewards));
        Register(m_speedBoosterCache = new(data.speedBoosters, SpeedBooster.c_itemType));
        Register(m_itemConvertersCache = new(
            data.itemConverters, rewardGroupsCache, subTabCache, sectionCache, formulaCache, costResourcesCache));
    }

    /// <summary>The one record that the game reads of a depot. A missing one is logged, and replaced by the defaults.</summary>
    private static T Single<T, U>(DepotEntity<U> depot, string reference)
        where T : RuntimeData<U>, new()
        where U : BaseEntityDocument, new()
    {
        var record = depot.Get(reference);
        if (record is null)
            Log.Error($"The reference data has no {typeof(U).Name} \"{reference}\"");

        var definition = new T();
        definition.Initialize(record ?? new U { reference = reference });
        return definition;
    }

    // Layer by layer from power. A recipe joins once all that make its ingredients and have ingredients of their own have
    // joined. One already in the tree may qualify again, and take its children into the next layer; the passes are bounded,
    // since recipes may feed each other in a circle.
    public void PopulateTreeOfRecipes()
    {
        allRecipesInTree.Clear();
        if (RecipesCount() < 1)
            return;
        if (powerRecipe is null)
        {
            Log.Error($"The reference data has no recipe \"{c_powerResourceName}\", so nothing can be produced");
            return;
        }

        HashSet<Recipe> visited = new(ReferenceEqualityComparer.Instance);
        List<Recipe> layer = [powerRecipe];
        for (var passes = 0; ;)
        {
            foreach (var recipe in layer)
            {
                if (visited.Add(recipe))
                    allRecipesInTree.Add(recipe);
            }

            List<Recipe> next = [];
            foreach (var recipe in layer)
            {
                foreach (var child in recipe.childrenRecipes)
                {
                    if (Qualifies(child) && !next.Contains(child))
                        next.Add(child);
                }
            }

            if (next.Count == 0 || ++passes >= RecipesCount())
                return;
            layer = next;
        }

        bool Qualifies(Recipe recipe) =>
            recipe.parentRecipes.All(parent => parent.regents.Count == 0 || visited.Contains(parent));
    }

    private void RegisterResearchSlots()
    {
        for (var slot = 0; slot < c_TEMP_MAX_POSSIBLE_RESEARCH_SLOTS; slot++)
            m_inventoryController.RegisterItem(
                c_researchSlotName + slot, new(ResearchSlotItem.mc_sItemType, c_researchSlotName + slot));
    }
}
