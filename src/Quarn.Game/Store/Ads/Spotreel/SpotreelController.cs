/*
 * Connects one rewarded placement to the game's ad provider interface through Ads. The first
 * controller creates the placement and initialises Ads; later ones reuse both through the static
 * fields. Loading waits for the SDK's initialised event, and each result of a showing starts the
 * next load.
 */
using Quarn.Game.Platform;
using static Quarn.Game.Store.Ads.AdController;
using static Quarn.Game.Store.Ads.AdsController;

namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>Shows the game's rewarded videos in one placement, and loads the next as soon as one has ended.</summary>
public sealed class SpotreelController : ExternalAdProvider
{
    // A reset makes a new controller, but the providers are initialised only once.
    private static readonly RuntimeLocal<bool> s_initializeCalled = new();
    /// <summary>
    /// Stays true across resets, so a later controller can load without waiting for another event.
    /// </summary>
    private static readonly RuntimeLocal<bool> s_initializeComplete = new();
    private static readonly RuntimeLocal<AdPlacement> rewardedAdPlacement = new();

    public SpotreelController(AdUnitId adUnitId) : base(adUnitId.Id)
    {
        // Subscribed before Ads.Initialize, so that an event raised during that call is heard.
        Ads.AddAdUnitTrelladListener(OnSdkInitialized, AdUnitTrelladEvent.OnSdkInitializedEvent);
        if (s_initializeCalled.Value)
            return;

        rewardedAdPlacement.Value = new("reward", AdType.Rewarded, adUnitId, AdProvider.Trellad);
        Ads.Initialize([rewardedAdPlacement.Value]);
        s_initializeCalled.Value = true;
    }

    private static bool IsReady => Ads.IsReady(rewardedAdPlacement.Value);

    public override string GetProviderName() => "SpotReel";

    public override AdStockState GetPlacementState() => IsReady ? AdStockState.Ready : AdStockState.NotAvailable;

    public override bool CanDisplayAds(WatchType type) => base.CanDisplayAds(type) && type == WatchType.Video && IsReady;

    /// <summary>
    /// False means that no ad was shown, and onComplete is then not called.
    /// </summary>
    public override bool DisplayVideoAd(Action<AdShowState>? onComplete)
    {
        return Ads.Show(rewardedAdPlacement.Value, OnAdShown, onImpressionTracked: null, forceInvokeOnAdShown: true);

        void OnAdShown(AdPlacementShowResult shown)
        {
            // Timeout falls under Failed along with Failed itself.
            onComplete?.Invoke(shown.result switch
            {
                AdResult.Finished => AdShowState.Finished,
                AdResult.Skipped => AdShowState.Skipped,
                _ => AdShowState.Failed,
            });
            PrepareRewardedAdIfNecessary();
        }
    }

    public override void PrepareRewardedAdIfNecessary()
    {
        // The completion flag is tested first because IsReady and CanBeFetched throw before Ads is
        // initialised.
        if (!s_initializeComplete.Value || IsFetchingRewardedAd || IsReady || !Ads.CanBeFetched(rewardedAdPlacement.Value))
            return;

        IsFetchingRewardedAd = true;
        // Cleared on success and failure alike, so a failed load does not block the next attempt.
        Ads.Fetch(rewardedAdPlacement.Value, (_, _) => IsFetchingRewardedAd = false);
    }

    public override void Cleanup()
    {
        Ads.RemoveAdUnitTrelladListener(OnSdkInitialized, AdUnitTrelladEvent.OnSdkInitializedEvent);
        base.Cleanup();
    }

    private static void OnSdkInitialized(string adUnitId) => s_initializeComplete.Value = true;
}
