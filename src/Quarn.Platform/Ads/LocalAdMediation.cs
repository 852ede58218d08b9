/*
 * Stands in for an ad network by answering each request itself. Nearly all answers go through
 * Later, which posts them to the engine's runtime, so a caller has returned from its request
 * before a listener hears of it. Loads and shows arrive at the Raise overloads, which look
 * listeners up by event, while adapters, location support and banner visibility are only logged. A
 * rewarded video opens a PlaceholderVideo, whose closing leads to OnVideoClosed and from there to
 * the impression, the reward and the closed event. Mishap picks the failing path and is read when
 * the request is made.
 */
using System.Numerics;
using Quarn.Engine;
using Quarn.Engine.Tree;
using Quarn.Game.Platform;
using static Quarn.Game.Platform.AdUnitTrelladEvent;
using static Quarn.Game.Platform.FailureTrelladEvent;

namespace Quarn.Platform.Ads;

/// <summary>
/// A mediation that asks no network: its videos are a placeholder, and its other ads are over as soon as they begin.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    /// <summary>
    /// A key whose last listener has been removed stays with a null value, hence the nullable
    /// delegates and the null check in Raise.
    /// </summary>
    private readonly Dictionary<AdUnitTrelladEvent, Action<string>?> m_listeners = [];
    private readonly Dictionary<FailureTrelladEvent, Action<string, string>?> m_failureListeners = [];
    /// <summary>
    /// The latest placeholder, kept so that a second one is not opened on top of it while it is
    /// alive.
    /// </summary>
    private PlatformDialog? m_video;

    public event Action<string, string, float>? RewardReceived;

    public event Action<string, string>? ImpressionTracked;

    public event Action<string, float>? BannerLoaded;

    public event Action? ConsentDialogLoaded;

    public event Action<EAdConsent, EAdConsent, bool>? ConsentChanged;

    public EAdMishap Mishap { get; set; }

    public bool ShouldShowConsentDialog { get; set; }

    public EAdConsent Consent { get; set; }

    /// <summary>Null until it is initialised.</summary>
    public MediationConfiguration? Configuration { get; private set; }

    /// <summary>
    /// Adding to a missing or null entry yields the listener alone. A listener subscribed twice is
    /// called twice.
    /// </summary>
    public void Subscribe(AdUnitTrelladEvent adEvent, Action<string> listener) =>
        m_listeners[adEvent] = m_listeners.GetValueOrDefault(adEvent) + listener;

    /// <summary>
    /// Removes one subscription at a time, the last matching one. A listener that was not
    /// subscribed changes nothing.
    /// </summary>
    public void Unsubscribe(AdUnitTrelladEvent adEvent, Action<string> listener) =>
        m_listeners[adEvent] = m_listeners.GetValueOrDefault(adEvent) - listener;

    public void Subscribe(FailureTrelladEvent failure, Action<string, string> listener) =>
        m_failureListeners[failure] = m_failureListeners.GetValueOrDefault(failure) + listener;

    public void Unsubscribe(FailureTrelladEvent failure, Action<string, string> listener) =>
        m_failureListeners[failure] = m_failureListeners.GetValueOrDefault(failure) - listener;

    public void Initialize(MediationConfiguration configuration)
    {
        // Set before the event is posted, so a listener to it finds the configuration in place.
        Configuration = configuration;
        Raise(OnSdkInitializedEvent, configuration.AdUnitId ?? "");
    }

    public void EnableLocationSupport(bool enabled) => Note($"location support {(enabled ? "on" : "off")}");

    public void LoadAdapters(
        IReadOnlyList<string> banners, IReadOnlyList<string> interstitials, IReadOnlyList<string> rewardedVideos) =>
        Note($"adapters for {string.Join(", ", [.. banners, .. interstitials, .. rewardedVideos])}");

    public void RequestRewardedVideo(string adUnitId) => Load(adUnitId, OnRewardedVideoLoadedEvent, OnRewardedVideoFailedEvent);

    public void RequestInterstitial(string adUnitId) => Load(adUnitId, OnInterstitialLoadedEvent, OnInterstitialFailedEvent);

    public void ShowRewardedVideo(string adUnitId)
    {
        // Even a video that fails is used up, and only this event says so.
        Raise(OnRewardedVideoShownEvent, adUnitId);
        // The outcome is posted after the shown event above, so listeners are told of the showing
        // first and of the failure or the closing later.
        if (Mishap == EAdMishap.FailsToPlay)
            Raise(OnRewardedVideoFailedToPlayEvent, adUnitId, "The video is broken.");
        else if (!m_video.IsAlive())
            m_video = new PlaceholderVideo(wasWatched => OnVideoClosed(adUnitId, wasWatched)).Open();
    }

    public void ShowInterstitial(string adUnitId)
    {
        // No window opens: the dismissal is posted directly behind the showing, so the game can
        // carry on as after a real interstitial.
        Raise(OnInterstitialShownEvent, adUnitId);
        Raise(OnInterstitialDismissedEvent, adUnitId);
    }

    /// <summary>
    /// Reports the greatest allowed height as the banner's own: a maxSize of 320 by 50 raises
    /// BannerLoaded with 50. The position plays no part.
    /// </summary>
    public void RequestBanner(string adUnitId, EBannerPosition position, Vector2 maxSize) =>
        Later(() => BannerLoaded?.Invoke(adUnitId, maxSize.Y));

    public void ShowBanner(string adUnitId, bool shown) => Note($"banner {adUnitId} {(shown ? "shown" : "hidden")}");

    public void LoadConsentDialog() => Later(() => ConsentDialogLoaded?.Invoke());

    /// <summary>Answers for the player, in the way that gives nothing away.</summary>
    public void ShowConsentDialog() => Later(() =>
    {
        (var before, Consent) = (Consent, EAdConsent.Denied);
        // The tuple's right side is evaluated before Consent is assigned, so before holds the old
        // answer and Consent the new one. Both are read when the posted action runs, not when the
        // dialog was asked for.
        ConsentChanged?.Invoke(before, Consent, false);
    });

    private static void Later(Action raise) => EngineRuntime.Current.Post(raise);

    private static void Note(string what) => EngineLog.Info($"Ad mediation: {what}");

    private void Load(string adUnitId, AdUnitTrelladEvent loaded, FailureTrelladEvent failed)
    {
        // Decided now rather than in the posted action, so changing Mishap after the request does
        // not alter its answer.
        if (Mishap == EAdMishap.FailsToLoad)
            Raise(failed, adUnitId, "No network has an ad.");
        else
            Raise(loaded, adUnitId);
    }

    private void OnVideoClosed(string adUnitId, bool wasWatched)
    {
        // Posted in the order impression, reward, closed, so the reward is queued ahead of the
        // event that ends the video. A video closed early skips only the reward.
        Later(() => ImpressionTracked?.Invoke(adUnitId, "placeholder"));
        if (wasWatched)
            Later(() => RewardReceived?.Invoke(adUnitId, "reward", 1));
        Raise(OnRewardedVideoClosedEvent, adUnitId);
    }

    /// <summary>
    /// The lookup happens inside the posted action: a listener added after the request can still
    /// hear the answer, and one removed in the meantime does not.
    /// </summary>
    private void Raise(AdUnitTrelladEvent adEvent, string adUnitId) =>
        Later(() => m_listeners.GetValueOrDefault(adEvent)?.Invoke(adUnitId));

    private void Raise(FailureTrelladEvent failure, string adUnitId, string error) =>
        Later(() => m_failureListeners.GetValueOrDefault(failure)?.Invoke(adUnitId, error));
}
