namespace Quarn.Game.Platform;

/// <summary>How the <see cref="IAdMediation"/> is started.</summary>
public sealed record MediationConfiguration(
    string? AdUnitId, bool LogsDebugMessages, bool AllowsLegitimateInterest, IReadOnlyList<MediatedNetwork> Networks);

/// <summary>A network that is asked for ads, and the settings that are passed on to it.</summary>
public sealed record MediatedNetwork(EAdNetwork Network, IReadOnlyDictionary<string, string> Settings);

/// <summary>The networks, in the order in which they are asked.</summary>
public enum EAdNetwork
{
    Facebook,
    IronSource,
    Engine,
    Tapjoy,
    Vungle,
    AppLovin,
    Mintegral,
    AdMob,
}

/// <summary>What the player has said to personalised ads.</summary>
public enum EAdConsent
{
    NotGiven,
    Consented,
    Denied,
    DoNotTrack,
    PotentialWhitelist,
}

/// <summary>Where on the screen the mediation lays a banner.</summary>
public enum EBannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>What can happen to an ad unit.</summary>
public enum AdUnitTrelladEvent
{
    OnSdkInitializedEvent,
    OnBannerAdClickedEvent,
    OnInterstitialLoadedEvent,
    OnInterstitialDismissedEvent,
    OnInterstitialExpiredEvent,
    OnInterstitialShownEvent,
    OnInterstitialClickedEvent,
    OnRewardedVideoLoadedEvent,
    OnRewardedVideoExpiredEvent,
    OnRewardedVideoShownEvent,
    OnRewardedVideoClickedEvent,
    OnRewardedVideoClosedEvent,
    OnRewardedVideoLeavingApplicationEvent,
}

/// <summary>What can go wrong with an ad unit. All but the last are failures to load.</summary>
public enum FailureTrelladEvent
{
    OnBannerAdFailedEvent,
    OnInterstitialFailedEvent,
    OnRewardedVideoFailedEvent,
    OnRewardedVideoFailedToPlayEvent,
}
