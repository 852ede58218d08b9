using Quarn.Game.Store;
using Quarn.Game.Store.Ads;

namespace Quarn.Game.Data.Caches;

// What the store offers.
public sealed partial class SharedDataCacheController
{
    private RuntimeAdsCache m_adsCache = null!;
    private RuntimeStoreItemCache? m_storeItemsCache;

    public RuntimeDataCache<LTOGroups, RDLTOGroups> lTOGroupsCache { get; private set; } = null!;

    /// <summary>Unlike most look-ups, it may be asked before the first data update, and then answers null.</summary>
    public StoreItem? GetStoreItem(string? reference) => m_storeItemsCache?.FindOrCreate(reference);

    /// <inheritdoc cref="GetStoreItem"/>
    public List<StoreItem>? GetAllStoreItems() => m_storeItemsCache?.GetAllCached();

    public List<AdConfig> GetAllAds() => m_adsCache.GetAllCached();

    public LTOGroups? GetLTOGroups(string? reference) => lTOGroupsCache.FindOrCreate(reference);

    public List<LTOGroups> GetAllLTOGroups() => lTOGroupsCache.GetAllCached();
}
