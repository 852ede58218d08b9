/*
 * Fetching, showing and readiness queries pass through Usable, which gives null under the kill
 * switch, throws before Initialize has run, and otherwise picks the provider from a table. Hiding
 * a banner and setting legitimate interest go straight to that table, and listeners go through
 * EventListenerManager to the mediation, so these do not depend on Initialize. The switch and the
 * initialised flag are kept apart: turning the switch off does not initialise anything.
 */
using Quarn.Game.Platform;

namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>The way to the ad providers. It is initialised once in a run, and outlives resets of the game.</summary>
public static class Ads
{
    public const string Version = "1.1.14";

    private static readonly RuntimeLocal<Dictionary<AdProvider, IProvider>> availableProviders =
        new(() => new() { [AdProvider.Trellad] = new TrelladProvider() });

    private static readonly RuntimeLocal<bool> wasInitialized = new();
    private static readonly RuntimeLocal<bool> s_killSwitchActive = new();

    /// <summary>While it is on, nothing is initialised, loaded or shown.</summary>
    public static bool KillSwitchActive => s_killSwitchActive.Value;

    internal static IAdMediation Mediation => EngineRuntime.Current.GetService<IAdMediation>();

    public static void SetKillSwitch(bool active) => s_killSwitchActive.Value = active;

    /// <summary>
    /// Under the kill switch this returns before the flag is set, so once the switch is off, Fetch
    /// and Show throw until Initialize is called again.
    /// </summary>
    public static void Initialize(IReadOnlyList<AdPlacement> adPlacements)
    {
        if (KillSwitchActive)
            return;

        foreach (var provider in availableProviders.Value.Values)
            provider.Initialize(adPlacements);
        // Set only after the providers have returned, so one that throws leaves Ads uninitialised.
        wasInitialized.Value = true;
    }

    /// <summary>
    /// Under the kill switch the request is dropped and onLoaded is not called.
    /// </summary>
    public static void Fetch(AdPlacement placement, Action<string, bool>? onLoaded, AdProvider provider = AdProvider.Trellad) =>
        Usable(provider)?.FetchAd(placement, onLoaded);

    /// <returns>False, with no call back, unless an ad is ready.</returns>
    public static bool Show(
        AdPlacement placement,
        Action<AdPlacementShowResult> onAdShown,
        Action<string>? onImpressionTracked,
        bool forceInvokeOnAdShown,
        AdProvider provider = AdProvider.Trellad) =>
        Usable(provider) is { } usable && usable.IsAdReady(placement)
        && usable.ShowAd(placement, forceInvokeOnAdShown, onAdShown, onImpressionTracked);

    public static bool CanBeFetched(AdPlacement placement, AdProvider provider = AdProvider.Trellad) =>
        Usable(provider)?.CanBeFetched(placement) ?? false;

    /// <summary>
    /// False under the kill switch, but an exception before Initialize, so a caller that may be
    /// early has to check first.
    /// </summary>
    public static bool IsReady(AdPlacement placement, AdProvider provider = AdProvider.Trellad) =>
        Usable(provider)?.IsAdReady(placement) ?? false;

    /// <summary>
    /// Skips Usable, so it does not throw before Initialize.
    /// </summary>
    public static void HideBanner(AdPlacement adPlacement, AdProvider adProvider = AdProvider.Trellad)
    {
        if (!KillSwitchActive)
            availableProviders.Value[adProvider].HideBanner(adPlacement);
    }

    /// <summary>
    /// Has to come before Initialize to have an effect, because the provider reads the flag only
    /// while it initialises.
    /// </summary>
    public static void ToggleLegitimateInterest(bool block, AdProvider provider = AdProvider.Trellad) =>
        availableProviders.Value[provider].BlockLegitimateInterest(block);

    public static void AddAdUnitTrelladListener(Action<string> callback, AdUnitTrelladEvent adEvent) =>
        EventListenerManager.Add(callback, adEvent);

    public static void RemoveAdUnitTrelladListener(Action<string> callback, AdUnitTrelladEvent adEvent) =>
        EventListenerManager.Remove(callback, adEvent);

    public static void AddAdUnitFailureTrelladListener(Action<string, string> callback, FailureTrelladEvent failure) =>
        EventListenerManager.Add(callback, failure);

    public static void RemoveAdUnitFailureTrelladListener(Action<string, string> callback, FailureTrelladEvent failure) =>
        EventListenerManager.Remove(callback, failure);

    /// <summary>Null while the kill switch is on.</summary>
    private static IProvider? Usable(AdProvider provider) =>
        KillSwitchActive ? null
        : wasInitialized.Value ? availableProviders.Value[provider]
        : throw new InvalidOperationException(
            "Ads need to be initialized prior to fetching / showing ads. Please call Ads.Initialize method.");
}
