using Quarn.Game.Core.Timing;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Store.Ads;

/// <summary>Lists the ad configurations that the player holds, and ends their groups of views when the time has come.</summary>
public sealed class AdConfigs(
    DataStoreController dataStoreController,
    UserSegments userSegments,
    UserProfiler userProfiler,
    InventoryController inventoryController,
    SharedDataCacheController dataCacheController,
    UIAlertController uiAlertController,
    BrelkTimeController timeController) : DepotController(dataStoreController)
{
    private const float c_refreshSeconds = 1;

    // Apart from the shared cache, whose definitions ask for configurations while it is being built.
    private RuntimeDataCache<AdConfig, RDAdConfig>? m_cache;
    private float m_refreshTime;

    /// <summary>A row keeps its red dot while it has views left, and the store gets one whenever a group ends.</summary>
    public bool persistentNotification { get; set; }

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_cache = new(CasualData.AdConfigs);
        persistentNotification = QuarnGame.Get().features.GetValue("persistent_ad_notification");
    }

    public override void Update(float deltaTime)
    {
        if (!m_contentLoaded || (m_refreshTime -= deltaTime) > 0)
            return;

        m_refreshTime = c_refreshSeconds;
        EndFinishedGroups();
    }

    /// <summary>Not the same object as in the lists below, although the two share their count.</summary>
    public AdConfig? FindOrCreate(string? reference) => m_cache!.FindOrCreate(reference);

    public List<AdConfig> GetAllAds() => dataCacheController.GetAllAds();

    public List<AdConfig> GetOwnedAdConfigs() => GetAllAds().FindAll(IsOwned);

    public List<AdConfig> GetOwnedAdConfigsSortedByPriority() =>
        [.. GetOwnedAdConfigs().OrderBy(config => config.displayPriority)];

    public AdConfig? GetAvailableAdConfig(string? adsGroupReference, bool isInterstitial) =>
        FirstValid(CasualData.AdsConfigGroup.Get(adsGroupReference)?.adsConfigs ?? [], isInterstitial);

    public AdConfig? GetAvailableAdConfig(bool isInterstitial) =>
        FirstValid(CasualData.AdConfigs.GetDocuments().Select(record => record.reference), isInterstitial);

    private AdConfig? FirstValid(IEnumerable<string> references, bool isInterstitial) =>
        references.Select(FindOrCreate)
            .FirstOrDefault(config => config?.IsIntersitialConfig == isInterstitial && config.IsValid(userSegments, userProfiler));

    private bool IsOwned(AdConfig config) => inventoryController.QuantityOfItem(config.reference) > 0;

    private void EndFinishedGroups()
    {
        var now = timeController.UtcNow();
        foreach (var config in GetAllAds())
        {
            if (!IsOwned(config) || config.GetAdViewCount() <= 0
                || (config.GetNextGroupTime() - now).TotalSeconds >= AdConfig.c_negligibleWait)
                continue;

            config.ClearGroup();
            if (persistentNotification)
                uiAlertController.AddItemAsUntouched(MetadataItem.mc_sItemType, config.reference);
        }
    }
}
