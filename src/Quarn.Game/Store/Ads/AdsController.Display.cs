namespace Quarn.Game.Store.Ads;

// Showing an ad. There is one request at a time, and a new one takes the place of the last.
public partial class AdsController
{
    private string adRequestID = "1";
    private Action<AdShowState>? m_onDisplayComplete;
    private WatchType lastRequestedWatchType;
    private string lastRequestedVideoAdCurrency = "";
    private long lastRequestedRewardAmount;
    private bool lastRequestIsDynamic;
    private AdConfig? lastAdConfig;
    private OrderedDictionary<string, long>? lastTransaction;

    /// <param name="rewardType">With the amount, only what the analytics are told.</param>
    /// <returns>False when no video can be shown, which the callback has then heard already.</returns>
    public virtual bool DisplayVideoAd(
        Action<AdShowState>? onComplete, string rewardType, long rewardAmount, bool isDynamic, AdConfig adConfig,
        OrderedDictionary<string, long>? transactions)
    {
        m_onDisplayComplete = onComplete;
        if (bDebugAds)
            EngineLog.Info("AdsController::DisplayVideoAd");
        if (m_externalProvider is not { } provider || !Request(provider, WatchType.Video, isDynamic))
            return Fail(onComplete);

        provider.DisplayVideoAd(OnDisplayComplete);
        StoreLastAdData(rewardType, rewardAmount, isDynamic, adConfig, transactions);
        return true;
    }

    public virtual bool DisplayInterstitialAd(Action<AdShowState>? onComplete)
    {
        m_onDisplayComplete = onComplete;
        if (m_externalProvider is not { } provider || !Request(provider, WatchType.Interstitial, isDynamic: false)
            || !ShouldShowInterstitialAd())
            return Fail(onComplete);

        ForgetReportedReward();
        provider.DisplayInterstitialAd(OnDisplayComplete);
        (lastRequestedWatchType, lastRequestIsDynamic) = (WatchType.Interstitial, false);
        return true;
    }

    public virtual void OnDisplayComplete(AdShowState state)
    {
        var action = (state, lastRequestedWatchType) switch
        {
            (AdShowState.Skipped, _) => LogName.AdAborted,
            (AdShowState.Finished, WatchType.Video) => LogName.View,
            (AdShowState.Finished, WatchType.Interstitial) => LogName.AdFinished,
            _ => LogName.AdErrored,
        };
        if (action == LogName.View)
        {
            GDAdjust.LogAdView(lastAdConfig!.reference);
            GrantRewardsandTrackAdWatch(lastAdConfig, WatchType.Video, lastTransaction);
        }

        game.tallexController.LogAdComplete(
            adRequestID, m_externalProvider!.GetProviderName(), FormatOf(lastRequestedWatchType),
            m_externalProvider.GetPlacementState(), action,
            lastRequestedVideoAdCurrency, lastRequestedRewardAmount, lastRequestIsDynamic);
        if (m_onDisplayComplete is { } onComplete)
        {
            onComplete(state);
            m_onDisplayComplete = null;
        }

        ForgetReportedReward();
    }

    private static AdType FormatOf(WatchType type) => type == WatchType.Video ? AdType.rewarded : AdType.interstitial;

    private static bool Fail(Action<AdShowState>? onComplete)
    {
        onComplete?.Invoke(AdShowState.Failed);
        return false;
    }

    /// <summary>Logs a new request, also one that cannot be met, and returns whether it can.</summary>
    private bool Request(ExternalAdProvider provider, WatchType type, bool isDynamic)
    {
        var canWatch = CanDisplayAds(type);
        adRequestID = Chance.NewGuid().ToString();
        game.tallexController.LogAdStart(
            adRequestID, provider.GetProviderName(), FormatOf(type), provider.GetPlacementState(), null, isDynamic);
        return canWatch == CanWatchResult.Can_Watch;
    }

    public void StoreLastAdData(
        string rewardType, long rewardAmount, bool isDynamic, AdConfig adConfig, OrderedDictionary<string, long>? transactions)
    {
        (lastRequestedWatchType, lastRequestIsDynamic, lastAdConfig) = (WatchType.Video, isDynamic, adConfig);
        (lastRequestedVideoAdCurrency, lastRequestedRewardAmount) = (rewardType, rewardAmount);

        // A copy: an orb whose offer runs out while its video plays (the player taps it near the end of its time) empties its
        // own map when it ends, and the video watched to its end would then pay nothing.
        lastTransaction = transactions is null ? null : new(transactions);
    }

    private void ForgetReportedReward() => (lastRequestedVideoAdCurrency, lastRequestedRewardAmount) = ("", 0);
}
