using Quarn.Game.Platform;

namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>A place where ads of one format are shown, named apart from whoever fills it.</summary>
public class AdPlacement(string name, AdType adType, AdUnitId adUnitId, AdProvider provider)
{
    public readonly AdType AdType = adType;

    private readonly Dictionary<AdProvider, AdUnitId> providerIds = new() { [provider] = adUnitId };
    private readonly string name = name;

    public string Name => name;

    public string? GetAdUnitId(AdProvider adProvider) => providerIds.GetValueOrDefault(adProvider)?.Id;
}

/// <summary>The placement of a banner.</summary>
public sealed class BannerAdPlacement(
    string name, AdUnitId adUnitId, AdProvider provider, BannerAdPosition adPosition, Vector2 maxBannerSize)
    : AdPlacement(name, AdType.Banner, adUnitId, provider)
{
    public readonly BannerAdPosition adPosition = adPosition;

    public readonly Vector2 maxBannerSize = maxBannerSize;

    public static EBannerPosition ToTrelladPosition(BannerAdPosition position) =>
        Enum.IsDefined(position) ? (EBannerPosition)position : EBannerPosition.BottomCenter;
}

/// <summary>A provider's names for one placement on each platform.</summary>
public sealed class AdUnitId(string? android, string? iOS)
{
    public readonly string? Android = android;

    public readonly string? IOS = iOS;

    /// <summary>The desktop goes by Android's, as it does with the services.</summary>
    public string? Id => Android;

    public bool HasAdUnitId(string? id) => id == Android || id == IOS;
}

/// <summary>How the ad of a placement ended.</summary>
public sealed class AdPlacementShowResult(AdResult result, AdPlacement placement)
{
    public readonly AdResult result = result;

    public readonly AdPlacement placement = placement;
}
