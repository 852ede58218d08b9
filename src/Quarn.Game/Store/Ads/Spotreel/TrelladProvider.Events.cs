/*
 * Turns mediation events into load flags, answers to fetches and results of showings, using the
 * dictionaries that the rest of the class fills. A load event sets the flag and answers the
 * waiting fetches, and a shown event clears the flag. Rewards, closings and playback failures meet
 * in ReportResult, which removes the callback after use, so that later events of the same showing
 * find none.
 */
using static Quarn.Game.Platform.AdUnitTrelladEvent;
using static Quarn.Game.Platform.FailureTrelladEvent;

namespace Quarn.Game.Store.Ads.Spotreel;

// What the mediation reports.
public sealed partial class TrelladProvider
{
    /// <summary>
    /// Has to run once per provider: the lambdas are not kept for unsubscribing, and a second call
    /// would handle each event twice.
    /// </summary>
    private void SubscribeToMediation()
    {
        Mediation.Subscribe(OnInterstitialLoadedEvent, OnLoaded);
        Mediation.Subscribe(OnRewardedVideoLoadedEvent, OnLoaded);
        Mediation.BannerLoaded += (id, _) => OnLoaded(id);
        Mediation.Subscribe(OnInterstitialFailedEvent, (id, error) => OnLoadFailed(AdType.Interstitial, id, error));
        Mediation.Subscribe(OnRewardedVideoFailedEvent, (id, error) => OnLoadFailed(AdType.Rewarded, id, error));
        Mediation.Subscribe(OnBannerAdFailedEvent, (id, error) => OnLoadFailed(AdType.Banner, id, error));

        Mediation.Subscribe(OnInterstitialShownEvent, id => OnShown(id, "On interstitial shown event"));
        Mediation.Subscribe(OnRewardedVideoShownEvent, id => OnShown(id, "On rewarded shown event"));
        Mediation.Subscribe(OnRewardedVideoClickedEvent, id => EngineLog.Info($"Rewarded video was clicked {id}"));
        Mediation.Subscribe(OnRewardedVideoFailedToPlayEvent, OnFailedToPlay);
        Mediation.ImpressionTracked += OnImpressionTracked;
        Mediation.RewardReceived += OnRewardReceived;

        // A video that has paid out has had its result by now, so only one that was cut short hears that it was skipped.
        Mediation.Subscribe(OnRewardedVideoClosedEvent,
            id => OnClosed(AdType.Rewarded, id, AdResult.Skipped, $"On rewarded video closed event {id}"));
        Mediation.Subscribe(OnInterstitialDismissedEvent,
            id => OnClosed(AdType.Interstitial, id, AdResult.Finished, $"onInterstitial dismissed event {id}"));
    }

    private void OnLoaded(string id)
    {
        EngineLog.Info($"Ad {id} loaded, invoking fetch actions.");
        // Set before the callbacks run, so one that asks IsAdReady already gets true.
        loadedAdUnits[id] = true;
        AnswerFetches(id, loaded: true);
    }

    private void OnLoadFailed(AdType type, string id, string error)
    {
        EngineLog.Error($"Ad unit {id} of type {type} failed to load, because: {error}");
        AnswerFetches(id, loaded: false);
    }

    /// <summary>
    /// One event answers all fetches waiting on the ad unit: two Fetch calls with callbacks are
    /// both answered by a single load. The id has to be registered, or the lookup throws.
    /// </summary>
    private void AnswerFetches(string id, bool loaded)
    {
        foreach (var onLoaded in fetchActions[id])
            onLoaded(id, loaded);
        fetchActions[id].Clear();
    }

    private void OnShown(string id, string logLine)
    {
        EngineLog.Info(logLine);
        // The ad is used up once shown, so IsAdReady is false until the next load event.
        loadedAdUnits[id] = false;
    }

    private void OnFailedToPlay(string id, string error)
    {
        EngineLog.Error($"Ad unit {id} of type {AdType.Rewarded} failed to play, because: {error}");
        ReportResult(id, AdResult.Failed);
    }

    private void OnImpressionTracked(string id, string impression)
    {
        // Covers both a unit with no entry and a showing that passed null for the callback.
        if (adUnitImpressionTrackedCallbacks.GetValueOrDefault(id) is not { } callback)
            return;

        // Only for its failure: an ad unit that no placement names is an error here as everywhere.
        _ = PlacementOf(id);
        callback(impression);
        // Removed after use, so a showing reports one impression at most.
        adUnitImpressionTrackedCallbacks.Remove(id);
    }

    private void OnRewardReceived(string id, string label, float amount)
    {
        EngineLog.Info($"Rewarded video {id} received reward: {amount} x {label} ");
        // For a rewarded video, Finished comes from here and not from the closing; label and
        // amount are only logged.
        ReportResult(id, AdResult.Finished);
    }

    private void OnClosed(AdType type, string id, AdResult result, string logLine)
    {
        EngineLog.Info(logLine);
        EngineLog.Info($"Ad '{id}' closed. Invoking callback and fetching a new one.");
        ReportResult(id, result);
        // No callback is passed, because nobody asked for this load; its success shows up in
        // loadedAdUnits.
        Fetch(type, id, null);
    }

    /// <summary>
    /// Does nothing without a waiting callback. A reward followed by a closing gives Finished, and
    /// the closing's Skipped is dropped here.
    /// </summary>
    private void ReportResult(string id, AdResult result)
    {
        if (!adUnitShowCallbacks.TryGetValue(id, out var callback))
            return;

        callback(new(result, PlacementOf(id)));
        adUnitShowCallbacks.Remove(id);
    }

    /// <summary>
    /// If two placements share an ad unit, the first in the list is the one reported.
    /// </summary>
    private AdPlacement PlacementOf(string id) =>
        adPlacements.FirstOrDefault(placement => IdOf(placement) == id)
        ?? throw new InvalidOperationException($"There is no ad placement for ad unit: {id}");
}
