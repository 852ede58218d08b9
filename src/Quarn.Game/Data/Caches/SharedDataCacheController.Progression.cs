/*
 * Builds the caches of quests and prestiges, and answers look-ups for these, events and standings.
 * BuildQuests must run before BuildPrestige, which passes the event quests on; between them they
 * need the formulas, upgradables and reward groups made earlier. OnDataUpdated fills the remaining
 * caches itself. Before the first data update the caches are null, so no look-up here may be
 * called.
 */
using Quarn.Game.Data.Definitions.Prestige;
using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Data.Caches;

// Quests, prestige, events and standings.
public sealed partial class SharedDataCacheController
{
    private RuntimeDataCache<GlobalLeaderboard, RDGlobalLeaderboard> m_globalLeaderboardsCache = null!;
    private RuntimeEventQuestsCache m_eventQuestsCache = null!;

    public RuntimeTasksCache m_tasksCache { get; private set; } = null!;

    public RuntimeQuestsCache m_questsCache { get; private set; } = null!;

    public RuntimePrestigeLevelUpRewardsCache prestigeLevelUpRewardsCache { get; private set; } = null!;

    public RuntimePrestigesCache prestigesCache { get; private set; } = null!;

    public RuntimePrestigePermanentItemsCache prestigePermanentItemsCache { get; private set; } = null!;

    public RuntimeDataCache<Credits, RDCredits> creditsCache { get; private set; } = null!;

    public RuntimeItemModelDataCache<MiniEvent, RDMiniEvent> miniEventCache { get; private set; } = null!;

    public RuntimeItemModelDataCache<VIPStatus, RDVIPStatus> vIPStatusCache { get; private set; } = null!;

    public RuntimeItemModelDataCache<DynamicAds, RDDynamicAds> dynamicAdsCache { get; private set; } = null!;

    public GlobalLeaderboard? GetGlobalLeaderboard(string? reference) => m_globalLeaderboardsCache.FindOrCreate(reference);

    public List<GlobalLeaderboard> GetAllGlobalLeaderboards() => m_globalLeaderboardsCache.GetAllCached();

    public List<EventQuest> GetAllEventQuests() => m_eventQuestsCache.GetAllCached();

    public List<PrestigeLevelUpRewards> GetAllPrestigeLevelUpRewards() => prestigeLevelUpRewardsCache.GetAllCached();

    public List<Prestiges> GetAllPrestiges() => prestigesCache.GetAllCached();

    /// <summary>
    /// The first call after a data update fills this cache, since the build does not; later calls
    /// return the same list.
    /// </summary>
    public List<PrestigePermanentItems> GetAllPrestigePermanentItems() => prestigePermanentItemsCache.GetAllCached();

    public Credits? GetCredits(string? reference) => creditsCache.FindOrCreate(reference);

    public List<Credits> GetAllCredits() => creditsCache.GetAllCached();

    public MiniEvent? GetMiniEvent(string? reference) => miniEventCache.FindOrCreate(reference);

    public List<MiniEvent> GetAllMiniEvent() => miniEventCache.GetAllCached();

    public bool MiniEventExistsInCache(string? reference) => miniEventCache.GetFromCached(reference) is not null;

    public VIPStatus? GetVIPStatus(string? reference) => vIPStatusCache.FindOrCreate(reference);

    public List<VIPStatus> GetAllVIPStatus() => vIPStatusCache.GetAllCached();

    public DynamicAds? GetDynamicAd(string? reference) => dynamicAdsCache.FindOrCreate(reference);

    public List<DynamicAds> GetAllDynamicAds() => dynamicAdsCache.GetAllCached();

    private void BuildQuests(QuarnDataStoreModel data)
    {
        // Each cache is handed the one made just before it, so these three lines cannot change
        // places: the quests would otherwise get a task cache that is null or from the previous
        // update.
        Fill(m_tasksCache = new(data.tasks, formulaCache));
        Register(m_questsCache = new(data.quests, m_tasksCache, rewardGroupsCache));
        Register(m_eventQuestsCache = new(data.eventQuests, m_questsCache));
    }

    private void BuildPrestige(QuarnDataStoreModel data)
    {
        Fill(prestigeLevelUpRewardsCache = new(data.prestigeLevelUpRewards, rewardGroupsCache));
        // The prestiges are filled before the permanent items have their new cache. A prestige
        // must therefore not look for them while it is being made: the property is still null on
        // the first update, and holds the previous cache on a later one.
        Register(prestigesCache = new(data.prestiges, m_upgradablesCache));

        // Left empty until a prestige asks for it.
        prestigePermanentItemsCache = new(data.prestigePermanentItems, prestigesCache, m_eventQuestsCache);
    }
}
