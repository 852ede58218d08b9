using Quarn.Game.Platform;

namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>A place where ads of one format are shown, named apart from whoever fills it.</summary>
public class AdPlacement(string name, AdType adType, AdUnitId adUnitId, AdProvider provider)
{
    private readonly Dictionary<AdProvider, AdUnitId> providerIds = new() { [provider] = adUnitId };

    public string Name => name;

    public AdType AdType => adType;

    public string? GetAdUnitId(AdProvider adProvider) => providerIds.GetValueOrDefault(adProvider)?.Id;
}

/// <summary>The placement of a banner.</summary>
public sealed class BannerAdPlacement(
    string name, AdUnitId adUnitId, AdProvider provider, BannerAdPosition adPosition, Vector2 maxBannerSize)
    : AdPlacement(name, AdType.Banner, adUnitId, provider)
{
    public BannerAdPosition adPosition { get; } = adPosition;

    public Vector2 maxBannerSize { get; } = maxBannerSize;

    public static EBannerPosition ToTrelladPosition(BannerAdPosition position) =>
        Enum.IsDefined(position) ? (EBannerPosition)position : EBannerPosition.BottomCenter;
}

/// <summary>A provider's names for one placement on each platform.</summary>
public sealed record AdUnitId(string? Android, string? IOS)
{
    /// <summary>The desktop goes by Android's, as it does with the services.</summary>
    public string? Id => Android;

    public bool HasAdUnitId(string? id) => id == Android || id == IOS;
}

/// <summary>How the ad of a placement ended.</summary>
public sealed record AdPlacementShowResult(AdResult result, AdPlacement placement);
