/*
 * Initialize registers the ad units and starts the mediation, and has to run before anything is
 * fetched. Fetching and showing store their callbacks under the ad unit's id and then ask the
 * mediation to act; the event handlers in the other half of the class look the callbacks up by
 * that id. Banners take a shorter path: they are requested when shown, and their showing gets no
 * result.
 */
using Quarn.Game.Platform;

namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>Fills placements from the platform's mediation, and makes one result for each shown ad out of its events.</summary>
public sealed partial class TrelladProvider : IProvider
{
    /// <summary>
    /// True from a load event until the shown event of the same ad unit.
    /// </summary>
    private readonly Dictionary<string, bool> loadedAdUnits = [];
    /// <summary>
    /// Holds a list for each registered ad unit, empty when no fetch is waiting.
    /// </summary>
    private readonly Dictionary<string, List<Action<string, bool>>> fetchActions = [];
    /// <summary>
    /// Holds at most one showing per ad unit, which is why ShowAd settles the old one first.
    /// </summary>
    private readonly Dictionary<string, Action<AdPlacementShowResult>> adUnitShowCallbacks = [];
    private readonly Dictionary<string, Action<string>?> adUnitImpressionTrackedCallbacks = [];
    private IReadOnlyList<AdPlacement> adPlacements = [];
    /// <summary>
    /// Read only during Initialize, so a later change has no effect on the running mediation.
    /// </summary>
    private bool blockLegitimateInterest = true;

    private static IAdMediation Mediation => Ads.Mediation;

    public string GetName() => "TrelLad";

    public string GetVersionNumber() => "5.12.1";

    public void BlockLegitimateInterest(bool block) => blockLegitimateInterest = block;

    /// <summary>
    /// Needs at least one placement, because the first one's ad unit starts the mediation.
    /// </summary>
    public void Initialize(IReadOnlyList<AdPlacement> adPlacements)
    {
        this.adPlacements = adPlacements;
        // Subscribed before StartMediation, as is the adapter loading below, so that events raised
        // while it starts are heard.
        SubscribeToMediation();

        var units = RegisterAdUnits();
        Mediation.Subscribe(AdUnitTrelladEvent.OnSdkInitializedEvent,
            _ => Mediation.LoadAdapters(units[AdType.Banner], units[AdType.Interstitial], units[AdType.Rewarded]));
        StartMediation(IdOf(adPlacements[0]));
        Mediation.EnableLocationSupport(false);
        GdprHandler.GetConsentIfApplicable(blockLegitimateInterest, null);
    }

    /// <summary>
    /// A banner counts as ready without a load, because ShowBanner requests it.
    /// </summary>
    public bool IsAdReady(AdPlacement placement) => placement.AdType == AdType.Banner || IsLoaded(IdOf(placement));

    public bool CanBeFetched(AdPlacement placement) => IdOf(placement) is not null;

    public void FetchAd(AdPlacement placement, Action<string, bool>? onLoaded)
    {
        // Without an ad unit nothing is requested and onLoaded is not called, so callers check
        // CanBeFetched first.
        if (IdOf(placement) is { } id)
            Fetch(placement.AdType, id, onLoaded);
    }

    public bool ShowAd(
        AdPlacement placement, bool forceInvokeOnAdShown, Action<AdPlacementShowResult> onAdShown,
        Action<string>? onImpressionTracked)
    {
        var id = IdOf(placement) ?? "";
        if (placement.AdType == AdType.Banner)
        {
            // A placement of type Banner has to be a BannerAdPlacement, or the cast throws.
            // Neither callback is stored for it.
            ShowBanner(id, (BannerAdPlacement)placement);
            return true;
        }

        if (!IsLoaded(id))
        {
            EngineLog.Warning($"ad: {id} is not loaded");
            return false;
        }

        // Has to come before the new callbacks are stored, or it would report and remove the new
        // showing instead of the old.
        SettleUnusedCallback(id, forceInvokeOnAdShown);
        (adUnitShowCallbacks[id], adUnitImpressionTrackedCallbacks[id]) = (onAdShown, onImpressionTracked);
        // Comes after the callbacks are stored, so that a result raised at once finds them.
        ShowFullScreen(placement.AdType, id);
        return true;
    }

    public void HideBanner(AdPlacement adPlacement) => Mediation.ShowBanner(IdOf(adPlacement) ?? "", shown: false);

    private static string? IdOf(AdPlacement placement) => placement.GetAdUnitId(AdProvider.Trellad);

    private static void ShowBanner(string id, BannerAdPlacement banner)
    {
        EngineLog.Info($"Showing banner with ad unit {id}");
        Mediation.RequestBanner(id, BannerAdPlacement.ToTrelladPosition(banner.adPosition), banner.maxBannerSize);
        Mediation.ShowBanner(id, shown: true);
    }

    private static void ShowFullScreen(AdType type, string id)
    {
        switch (type)
        {
            case AdType.Rewarded:
                EngineLog.Info($"Showing rewarded with ad unit {id}");
                Mediation.ShowRewardedVideo(id);
                break;
            case AdType.Interstitial:
                EngineLog.Info($"Showing interstitial with ad unit {id}");
                Mediation.ShowInterstitial(id);
                break;
            default:
                EngineLog.Warning($"Unknown ad type: {type}");
                break;
        }
    }

    /// <summary>
    /// A null or unregistered id counts as not loaded.
    /// </summary>
    private bool IsLoaded(string? id) => id is not null && loadedAdUnits.GetValueOrDefault(id);

    /// <returns>The ad units of each format.</returns>
    private Dictionary<AdType, List<string>> RegisterAdUnits()
    {
        // Each format gets a list even when no placement uses it, so the lookups in Initialize
        // cannot miss a key.
        var units = Enum.GetValues<AdType>().ToDictionary(type => type, _ => new List<string>());
        foreach (var placement in adPlacements)
        {
            var id = IdOf(placement);
            EngineLog.Info($"{(id is null ? "NOT" : "")}Adding adUnitId to trellad provider: {id}, {placement.Name}");
            if (id is null)
                continue;

            (fetchActions[id], loadedAdUnits[id]) = ([], false);
            if (units.TryGetValue(placement.AdType, out var ofType))
                ofType.Add(id);
            else
                EngineLog.Warning($"Unknown adType: {placement.AdType}, {placement.Name}");
        }

        return units;
    }

    private void StartMediation(string? id)
    {
        EngineLog.Info($"initializing trellad provider with ad unit: {id}");
        var consent = GdprHandler.GetCurrentGdprStatus();
        // Gives the same answer as GdprHandler.AllowPersonalizedAds, so a change to one belongs in
        // both. With consent Unknown and legitimate interest blocked it is false, and AdMob gets
        // "npa" while the other networks get empty settings.
        var isPersonalized = consent != ConsentStatus.NotConsented
            && !(consent == ConsentStatus.Unknown && blockLegitimateInterest);
        Mediation.Initialize(new(
            id,
            LogsDebugMessages: true,
            AllowsLegitimateInterest: !blockLegitimateInterest,
            [.. Enum.GetValues<EAdNetwork>().Select(network => new MediatedNetwork(network, SettingsOf(network)))]));

        // "npa" asks for ads that are not personalised.
        Dictionary<string, string> SettingsOf(EAdNetwork network) =>
            network == EAdNetwork.AdMob && !isPersonalized ? new() { ["npa"] = "1" } : [];
    }

    private void Fetch(AdType type, string id, Action<string, bool>? onLoaded)
    {
        // Stored before the request goes out, so that an immediate answer reaches it. The list
        // exists only for registered ad units; for others this throws.
        if (onLoaded is not null)
            fetchActions[id].Add(onLoaded);

        EngineLog.Info($"fetching ad '{id}' of type {type}.");
        // A banner sends no request here; its callback waits for the load that showing the banner
        // brings about.
        if (type == AdType.Rewarded)
            Mediation.RequestRewardedVideo(id);
        else if (type == AdType.Interstitial)
            Mediation.RequestInterstitial(id);
    }

    /// <summary>
    /// Clears an earlier showing that never got a result. With invoke true its callback hears
    /// Failed; with false it is dropped unheard.
    /// </summary>
    private void SettleUnusedCallback(string id, bool invoke)
    {
        if (invoke && adUnitShowCallbacks.ContainsKey(id))
        {
            EngineLog.Warning($"Invoking the unused callback for ad unit {id}");
            ReportResult(id, AdResult.Failed);
        }
        else if (invoke)
        {
            EngineLog.Warning("The unused callback was null, so nothing was invoked");
        }

        EngineLog.Warning("Removing the unused callback");
        // Needed for the case where invoke is false; after ReportResult the entry is already gone
        // and this does nothing.
        adUnitShowCallbacks.Remove(id);
    }
}
