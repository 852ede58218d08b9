/*
 * Answers whether an ad can be watched, and turns the press of an ad button into a paid reward.
 * CanDisplayAds runs through its own checks and then asks the external provider, which may be
 * absent. HandleAdTriggered pays at once for a skippable configuration or a VIP, and otherwise
 * goes through HandleViewAd to DisplayVideoAd. Initialize has to run before a press is handled or
 * an ad is prepared, since it fetches the configurations and the VIP controller that those paths
 * read.
 */
using Quarn.Game.Core.Config;
using Quarn.Game.Store.Vip;
using static Quarn.Game.Store.Ads.AdController;

namespace Quarn.Game.Store.Ads;

/// <summary>Says whether an ad can be watched, shows it or waives it, and grants and counts its reward.</summary>
public partial class AdsController(CasualGame game) : BrelkController
{
    public const string c_videoAdsFeature = "ostra_video_ads_android";

    private const string c_interstitialsFeature = "ostra_interstitial_ads";

    private AdConfigs adConfigs = null!;
    private VIPStatusController m_vipStatusController = null!;
    private ExternalAdProvider? m_externalProvider;

    /// <summary>Logs why each ad that is refused is refused.</summary>
    public bool bDebugAds;

    /// <summary>
    /// Outranks the other checks in CanDisplayAds. Skippable and VIP rewards are paid without
    /// asking it, so they go on while it is set.
    /// </summary>
    public bool bForceDisableAds;

    public override void Initialize()
    {
        base.Initialize();
        (adConfigs, m_vipStatusController) = (QuarnGame.Get().adConfigs, QuarnGame.Get().vipStatusController);
    }

    public override void Cleanup()
    {
        m_externalProvider?.Cleanup();
        base.Cleanup();
    }

    /// <summary>
    /// Null is accepted and leaves no provider, so CanDisplayAds then answers Unavailable. The
    /// result of the provider's Initialize is not looked at.
    /// </summary>
    public void SetExternalProvider(ExternalAdProvider? provider)
    {
        m_externalProvider = provider;
        provider?.Initialize();
    }

    public virtual bool IsCurrentPlatformSupported() => !BrelkSettings.BuildPlatformAmazon;

    public virtual bool ShouldShowInterstitialAd() => game.CanShowInterstitials();

    /// <summary>
    /// The first check that fails decides the answer, so their order shapes what the player reads:
    /// offline with the video feature off gives Unavailable, not No_Network. The feature checks
    /// concern Video and Interstitial; the other two types pass them by.
    /// </summary>
    public virtual CanWatchResult CanDisplayAds(WatchType type)
    {
        if (bForceDisableAds)
            return Refuse("ForceDisableAds");
        if (type == WatchType.Video && !game.features.GetValue(c_videoAdsFeature))
            return Refuse($"IsFeatureEnabled({c_videoAdsFeature})");
        if (type == WatchType.Interstitial && !game.features.GetValue(c_interstitialsFeature))
            return Refuse($"IsFeatureEnabled({c_interstitialsFeature})");
        if (!game.IsOnlineAndTimeValid())
            return Refuse("IsNetworkAvailable", CanWatchResult.No_Network);
        if (!IsCurrentPlatformSupported())
            return Refuse("BuildPlatformAmazon");
        if (m_externalProvider is not { } provider)
            return Refuse("No external provider");
        if (provider.IsFetchingRewardedAd)
            return Refuse("Is Fetching A Rewarded Ad", CanWatchResult.Loading);
        if (!provider.CanDisplayAds(type))
            return Refuse("External Provider can not display ads");

        // A state that is not listed counts as watchable, so a new stock state that should block
        // ads needs an arm here.
        return provider.GetPlacementState() switch
        {
            AdStockState.Disabled or AdStockState.Undefined or AdStockState.NotAvailable => CanWatchResult.Unavailable,
            AdStockState.NoFill => CanWatchResult.No_Fill,
            AdStockState.Waiting => CanWatchResult.Loading,
            _ => CanWatchResult.Can_Watch,
        };
    }

    /// <summary>Loads an ad in advance, unless the player is a VIP and needs none.</summary>
    public void PrepareRewardedAdIfNecessary()
    {
        if (!m_vipStatusController.VIPStatusActive())
            m_externalProvider?.PrepareRewardedAdIfNecessary();
    }

    /// <summary>The same, but only for a player who holds an ad configuration.</summary>
    public void PrepareRewardedAdIfAvailable()
    {
        if (adConfigs.GetOwnedAdConfigs().Count > 0)
            PrepareRewardedAdIfNecessary();
    }

    /// <summary>The press of an ad button. The limits of the configuration are for its caller to check.</summary>
    /// <param name="onComplete">When it hears of success, the reward is already in the inventory.</param>
    /// <param name="transactions">Rewards that are already drawn, to take the place of the configuration's own.</param>
    public void HandleAdTriggered(
        AdConfig? adConfig, Action<AdShowState>? onComplete, bool isDynamic = false,
        OrderedDictionary<string, long>? transactions = null)
    {
        // The callback is not invoked in this case, so a caller must not wait for it.
        if (adConfig is null)
            return;

        // Skippable is tested before VIP, so a VIP who presses a skippable configuration is
        // tracked as Signal, not Skippable, and the reward goes under signal_reward.
        if (adConfig.skippable)
            ClaimSkippableRewards(adConfig, onComplete, WatchType.Signal, transactions);
        else if (m_vipStatusController.VIPStatusActive())
            ClaimSkippableRewards(adConfig, onComplete, WatchType.Skippable, transactions);
        else
            HandleViewAd(adConfig, onComplete, isDynamic, transactions);
    }

    public void ClaimSkippableRewards(
        AdConfig adConfig, Action<AdShowState>? onComplete, WatchType watchType, OrderedDictionary<string, long>? transactions)
    {
        // Grant and count come before the callback, because the store row's popup reads the view
        // count there and takes one off to find the reward just given.
        GrantRewardsandTrackAdWatch(adConfig, watchType, transactions);
        onComplete?.Invoke(AdShowState.Finished);
    }

    public void GrantRewardsandTrackAdWatch(
        AdConfig adConfig, WatchType watchType, OrderedDictionary<string, long>? transactions)
    {
        var eventName = watchType switch
        {
            WatchType.Skippable => DynamicAdsController.c_skippedAdRewardEventName,
            WatchType.Signal => "signal_reward",
            _ => DynamicAdsController.c_watchAdRewardEventName,
        };
        adConfig.TryToGrantTheRewardGroup(eventName, transactions);
        adConfig.TrackWatchedAd(watchType);
    }

    public void HandleViewAd(
        AdConfig adConfig, Action<AdShowState>? onComplete, bool isDynamic, OrderedDictionary<string, long>? transactions)
    {
        // Sums up the reward for the display call. A configuration without a reward reference but
        // with a 50 percent boost gives (global_speed_percent, 50); one with neither gives (power,
        // 0).
        var (rewardType, rewardAmount) =
            adConfig.GetFirstRewardReference() is { } reward ? (reward.itemName, reward.GetQuantity(0))
            : adConfig.hasGlobalBoostReward ? ("global_speed_percent", (long)adConfig.globalSpeedBoostPercent)
            : ("power", 0);
        DisplayVideoAd(onComplete, rewardType, rewardAmount, isDynamic, adConfig, transactions);
    }

    private CanWatchResult Refuse(string reason, CanWatchResult result = CanWatchResult.Unavailable)
    {
        if (bDebugAds)
        {
            // The log names just Loading or Unavailable, so a refusal for No_Network is written as
            // Unavailable although No_Network is returned; the reason text tells them apart.
            var verdict = result == CanWatchResult.Loading ? result : CanWatchResult.Unavailable;
            EngineLog.Info($"AdsController::CanDisplayAds = {verdict} - {reason}");
        }

        return result;
    }
}
