using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Offers;

// What a view, an icon or a banner shows of the set.
public sealed partial class DynamicOfferSet : IEvent
{
    public string? AssetBundle => data.assetBundle;
    public string? PrefabPath => data.prefabPath;
    public string HudIconReference => data.hudIcon;
    public string? LobbyBannerReference => data.lobbyBannerReference;
    public string? Title => data.title;
    public string? Subtitle => data.subtitle;
    public string? Description => data.description;
    public string? TimerDescription => data.timerDescription;
    public ImageSourceType BackgroundType => data.backgroundType;
    public string? BackgroundPath => data.backgroundPath;
    public bool UseGlobalScarcity => data.useGlobalScarcity;

    private TimeSpan TimeRemaining => TimeSpan.FromSeconds(Math.Max((long)(Record?.ViewExpiry ?? 0) - game.Now(), 0));

    /// <summary>Everything that a view needs is packaged with the game.</summary>
    public static bool UserHasAssets() => true;

    public bool InstantiateView(Action<bool>? onPurchaseComplete) => game.ShowDynamicOffer(this, onPurchaseComplete);

    public void OnSaleHudIconClicked(IEvent? resource) => ShowExistingOffer(enforceViewLimits: false, null);

    public string GetTimeRemainingString() => SaleCountdown.Time(TimeRemaining);

    public string GetQuantityRemainingString() =>
        SaleCountdown.Stock(TimeRemaining, GetCurrentOffer()?.ViewDurationInMinutes ?? 0, data.startingGlobalQuantity);

    public List<string> GetImageURLs() =>
        BackgroundType == ImageSourceType.URL && !string.IsNullOrEmpty(BackgroundPath) ? [BackgroundPath] : [];

    public List<string> GetCustomImagePaths() => [.. data.customImages];

    public List<string> GetCustomTexts() => [.. data.customTexts];

    public bool IsResourceActive() => IsVisible(game.Now());

    public DateTime ResourceStartTime() => DateTime.MinValue;

    public DateTime ResourceEndTime() =>
        Record is { } record ? BrelkTimeController.UnixTimeToDateTime(record.ViewExpiry) : DateTime.MinValue;

    public int GetNotificationCount() => 0;

    public string GetSpecialText() => "";

    public bool InsertTemporarySchedule(DateTime startTime, DateTime endTime)
    {
        EngineLog.Error("Error IEvent object that doesn't leverage Schedule");
        return false;
    }
}
