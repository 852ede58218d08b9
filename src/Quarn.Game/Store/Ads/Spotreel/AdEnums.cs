namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>The format of a placement's ads.</summary>
public enum AdType
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>Who can fill a placement.</summary>
public enum AdProvider
{
    Trellad,
}

/// <summary>How a shown ad ended.</summary>
public enum AdResult
{
    Failed,
    Skipped,
    Finished,
    Timeout,
}

/// <summary>Where a banner placement lies.</summary>
public enum BannerAdPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Whether the player has to be asked about personalised ads, and what they said.</summary>
public enum ConsentStatus
{
    NotRequired,
    Unknown,
    NotConsented,
    Consented,
}
