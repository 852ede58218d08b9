using System.Runtime.CompilerServices;
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Data.Caches;

/// <summary>
/// Turns the reference data into linked definitions, and answers the whole game's look-ups. Every data update builds them all
/// anew; there are none before the first. The lists that it hands out are the caches' own: do not change them.
/// </summary>
public sealed partial class SharedDataCacheController(
    DataStoreController dataStoreController,
    InventoryController inventoryController,
    CasualDataCacheController casualDataCacheController)
    : DepotController(dataStoreController), IInventoryProgressTracker
{
    private readonly InventoryController m_inventoryController = inventoryController;
    private readonly CasualDataCacheController m_casualDataCacheController = casualDataCacheController;
    private readonly Dictionary<string, Tag> m_inventoryTags = [];
    private RuntimeDataCache<Tab, RDTab> m_tabCache = null!;

    public RuntimeDataCache<SubTab, RDSubTab> subTabCache { get; private set; } = null!;

    public RuntimeDataCache<Section, RDSection> sectionCache { get; private set; } = null!;

    public RuntimeItemModelDataCache<Tag, RDTag> tagsCache { get; private set; } = null!;

    // Definitions find the caches before theirs, and some their own, through the game root while they are being made. So the
    // order is binding, and each cache is stored before it is filled.
    public override void OnDataUpdated()
    {
        var data = QuarnData;
        Fill(subTabCache = new(data.subTabs));
        Fill(sectionCache = new(data.sections));
        // Left empty: the reward groups make those that they use.
        tierDropRateCache = new(data.tierDropRates);
        tierDropSetCache = new(data.tierDropSets);
        Register(tagsCache = new(data.tags, TagItem.mc_sItemType));
        BuildUpgradables(data);
        BuildRewards(data);
        Fill(m_globalLeaderboardsCache = new(data.GlobalLeaderboards));
        Register(m_adsCache = new(data.AdConfigs, formulaCache, rewardGroupsCache));
        Register(m_storeItemsCache = new(data.StoreItems, rewardGroupsCache));
        Fill(m_regentsCache = new(data.regents));
        Fill(m_tabCache = new(data.tabs));
        BuildProduction(data);
        BuildQuests(data);
        RegisterResearchSlots();
        Register(dynamicAdsCache = new(data.dynamicAds, DynamicAdItem.mc_sItemType));
        BuildAbilities(data);
        BuildPrestige(data);
        Fill(creditsCache = new(data.credits));
        Register(miniEventCache = new(data.miniEvent, MiniEventItem.mc_sItemType));
        Fill(lTOGroupsCache = new(data.lTOGroups));
        Fill(autoConversionCache = new(data.autoConversion));
        Register(vIPStatusCache = new(data.vIPStatus, "VIPStatusItem"));
        PopulateInventoryTags();
        base.OnDataUpdated();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        m_recipesCache?.Cleanup();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        m_recipesCache.OnTrackProgress(reference, delta, itemDetails);
        m_itemConvertersCache.OnTrackProgress(reference, delta, itemDetails);
        TrackAbilities(reference, delta, itemDetails.itemType);
    }

    public Tab? GetTab(string? reference) => m_tabCache.FindOrCreate(reference);

    public SubTab? GetSubTab(string? reference) => subTabCache.FindOrCreate(reference);

    public RepeatingEventSchedule? GetRepeatingEventSchedule(string? reference) =>
        m_casualDataCacheController.GetRepeatingEventSchedule(reference);

    public List<TimeSlot> GetTimeSlots(List<string>? references) => m_casualDataCacheController.GetTimeSlots(references);

    public EventSchedule? GetEventSchedule(string? reference) => m_casualDataCacheController.GetEventSchedule(reference);

    /// <summary>
    /// A new list of the tags that the player holds and that are good for something: an ingredient, or ammunition.
    /// </summary>
    public List<Tag> GetOwnedTagsForInventorySubTab() =>
    [
        .. m_inventoryController.GetAllItemRefsOfType(TagItem.mc_sItemType)
            .Where(tagRef => m_inventoryTags.ContainsKey(tagRef) && m_inventoryController.QuantityOfItem(tagRef) > 0)
            .Select(tagRef => m_inventoryTags[tagRef]),
    ];

    public bool ContainsInventoryTag(IEnumerable<string> tagRefs) => tagRefs.Any(m_inventoryTags.ContainsKey);

    public void PopulateInventoryTags()
    {
        m_inventoryTags.Clear();
        var ingredients = m_regentsCache.GetAllCached().Select(regent => regent.itemName);
        var ammunition = abilitiesCache.GetAllCached().Select(ability => ability.ammo);
        foreach (var tag in tagsCache.GetAllFromCollection([.. ingredients, .. ammunition]))
            m_inventoryTags[tag.reference] = tag;
    }

    private static void Fill<T, U>(RuntimeDataCache<T, U> cache)
        where T : RuntimeData<U>, new()
        where U : BaseEntityDocument
        => cache.Initialize();

    /// <summary>Fills a cache whose definitions are items, and tells the inventory of them.</summary>
    private void Register<T, U>(RuntimeItemModelDataCache<T, U> cache)
        where T : RuntimeData<U>, IItemModel, IInfoText, new()
        where U : BaseEntityDocument
    {
        cache.Initialize();
        m_inventoryController.RegisterModel(cache);
    }
}
