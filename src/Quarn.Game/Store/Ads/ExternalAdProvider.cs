/*
 * Serves as a base for ad sources: a display call stores the caller's callback and reports true,
 * and OnDisplayComplete later passes the outcome to it. AdsController consults
 * IsFetchingRewardedAd, CanDisplayAds and GetPlacementState in that order, so the Disabled
 * placement here makes it answer Unavailable.
 */
using static Quarn.Game.Store.Ads.AdController;
using static Quarn.Game.Store.Ads.AdsController;

namespace Quarn.Game.Store.Ads;

/// <summary>What the <see cref="AdsController"/> needs of a source of ads. As it stands, its placement is disabled.</summary>
public class ExternalAdProvider(string? adUnitId)
{
    private Action<AdShowState>? m_onDisplayComplete;

    /// <summary>Read by nothing.</summary>
    public bool bDebugAds = true;

    public readonly string? GameAD_Id = adUnitId;

    public bool IsFetchingRewardedAd;

    public virtual bool Initialize() => true;

    public virtual string GetProviderName() => "BrelkExternalAdProvider";

    public virtual AdStockState GetPlacementState() => AdStockState.Disabled;

    public virtual bool DisplayVideoAd(Action<AdShowState>? onComplete) => Await(onComplete);

    public virtual bool CanDisplayAds(WatchType type) => true;

    public virtual bool DisplayInterstitialAd(Action<AdShowState>? onComplete) => Await(onComplete);

    public virtual void OnDisplayComplete(AdShowState state) => m_onDisplayComplete?.Invoke(state);

    public virtual void PrepareRewardedAdIfNecessary()
    {
    }

    public virtual void Cleanup()
    {
    }

    private bool Await(Action<AdShowState>? onComplete)
    {
        // One callback is held for videos and interstitials together, so a new display call
        // replaces the one before.
        m_onDisplayComplete = onComplete;
        return true;
    }
}
