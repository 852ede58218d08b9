/*
 * Answers what a view, an icon or a banner asks of an offer set. Texts, pictures and paths come
 * straight from the reference data, while the countdown, the stock and the end time are worked out
 * at each call from the set's sales record. Without a running record those fall back to zero or
 * DateTime.MinValue. Opening the view is left to the game's root.
 */
using System.Globalization;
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

    /// <summary>
    /// Negative once the view is over, and far below zero without a record, so callers must clamp
    /// it or test for more than zero.
    /// </summary>
    private long SecondsRemaining => (long)(Record?.ViewExpiry ?? 0) - Now();

    /// <summary>Everything that a view needs is packaged with the game.</summary>
    public bool UserHasAssets() => true;

    public bool InstantiateView(Action<bool>? onPurchaseComplete) => game.ShowDynamicOffer(this, onPurchaseComplete);

    /// <summary>
    /// A click can only reopen a running chain, since ShowExistingOffer reserves no record.
    /// </summary>
    public void OnSaleHudIconClicked(IEvent? resource) => ShowExistingOffer(enforceViewLimits: false, null);

    public string GetTimeRemainingString() => SaleCountdown.Time(TimeSpan.FromSeconds(Math.Max(SecondsRemaining, 0)));

    /// <summary>The stock is only for show: it falls evenly to nothing over the offer's window.</summary>
    public string GetQuantityRemainingString()
    {
        var (remaining, minutes) = (SecondsRemaining, GetCurrentOffer()?.ViewDurationInMinutes ?? 0);
        // With 1,800 seconds left of a 60-minute offer and a starting quantity of 200, this gives
        // 1,800 / 3,600 * 200 = 100. The cast to float comes before the division, which in whole
        // numbers would give 0 here. The test on the minutes keeps out a division by zero.
        var quantity = remaining > 0 && minutes > 0 ? (float)remaining / (minutes * 60) * data.startingGlobalQuantity : 0;
        return quantity.ToString("F0", CultureInfo.CurrentCulture);
    }

    public List<string> GetImageURLs() =>
        BackgroundType == ImageSourceType.URL && !string.IsNullOrEmpty(BackgroundPath) ? [BackgroundPath] : [];

    public List<string> GetCustomImagePaths() => [.. data.customImages];

    public List<string> GetCustomTexts() => [.. data.customTexts];

    public bool IsResourceActive() => IsVisible(Now());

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
