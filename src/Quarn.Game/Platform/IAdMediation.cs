namespace Quarn.Game.Platform;

/// <summary>The platform's broker between ad networks. It raises its events on the frame thread, never within a call.</summary>
public interface IAdMediation
{
    /// <summary>The ad unit, and the network's label and amount for the reward. It comes after "shown" and before "closed".</summary>
    event Action<string, string, float> RewardReceived;

    /// <summary>The ad unit, and the network's record of the impression.</summary>
    event Action<string, string> ImpressionTracked;

    /// <summary>The ad unit, and the banner's height.</summary>
    event Action<string, float> BannerLoaded;

    event Action ConsentDialogLoaded;

    /// <summary>The old status, the new one, and whether the dialog may be shown again.</summary>
    event Action<EAdConsent, EAdConsent, bool> ConsentChanged;

    bool ShouldShowConsentDialog { get; }

    EAdConsent Consent { get; }

    /// <param name="listener">Hears the ad unit.</param>
    void Subscribe(AdUnitTrelladEvent adEvent, Action<string> listener);

    void Unsubscribe(AdUnitTrelladEvent adEvent, Action<string> listener);

    /// <param name="listener">Hears the ad unit and what went wrong.</param>
    void Subscribe(FailureTrelladEvent failure, Action<string, string> listener);

    void Unsubscribe(FailureTrelladEvent failure, Action<string, string> listener);

    void Initialize(MediationConfiguration configuration);

    void EnableLocationSupport(bool enabled);

    void LoadAdapters(IReadOnlyList<string> banners, IReadOnlyList<string> interstitials, IReadOnlyList<string> rewardedVideos);

    /// <summary>Every request is answered with "loaded" or "failed", even one that is made while an ad is showing.</summary>
    void RequestRewardedVideo(string adUnitId);

    void ShowRewardedVideo(string adUnitId);

    void RequestInterstitial(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void RequestBanner(string adUnitId, EBannerPosition position, Vector2 maxSize);

    void ShowBanner(string adUnitId, bool shown);

    void LoadConsentDialog();

    void ShowConsentDialog();
}
