namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>Loads and shows the ads of placements.</summary>
public interface IProvider
{
    string GetName();

    string GetVersionNumber();

    void Initialize(IReadOnlyList<AdPlacement> adPlacements);

    bool IsAdReady(AdPlacement placement);

    /// <param name="onLoaded">Hears the ad unit, and whether an ad was loaded.</param>
    void FetchAd(AdPlacement placement, Action<string, bool>? onLoaded);

    /// <param name="forceInvokeOnAdShown">An earlier showing that is still without a result is told that it failed.</param>
    bool ShowAd(
        AdPlacement placement, bool forceInvokeOnAdShown, Action<AdPlacementShowResult> onAdShown,
        Action<string>? onImpressionTracked);

    bool CanBeFetched(AdPlacement placement);

    void HideBanner(AdPlacement adPlacement);

    void BlockLegitimateInterest(bool block);
}
