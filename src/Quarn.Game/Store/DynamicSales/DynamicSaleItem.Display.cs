/*
 * Answers what a popup or an icon asks about a dynamic sale. Products, images and badge come from
 * the sale item that the player's record names, and fall back to empty, none or false while no
 * item resolves. The timer texts are worked out from the end time in that record.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.DynamicSales;

// Where the sale appears, and what a view or an icon shows of it.
public abstract partial class DynamicSaleItem : IEvent
{
    public bool UseGlobalScarcity => m_useGlobalScarcity;

    public bool ExcludeIfNewSalesActive => m_data.excludeIfNewSalesActive;

    /// <summary>
    /// Negative once the timer has ended, and also without a record, because the end time is then
    /// DateTime.MinValue.
    /// </summary>
    private TimeSpan TimeRemaining => GetEndTime() - Now;

    /// <summary>Opens the sale's view. Null when it does not.</summary>
    /// <param name="enforceViewLimits">Off when the player asked to see it.</param>
    /// <param name="enqueue">The view waits its turn behind other popups.</param>
    public abstract ISaleView? Show(bool enforceViewLimits, float delaySeconds, bool enqueue);

    public virtual void OnSaleHudIconClicked(IEvent? resource) => Show(enforceViewLimits: false, delaySeconds: 0, enqueue: true);

    public bool RequiresHudIcon() => !string.IsNullOrEmpty(m_data.hudIconReference);

    public bool HasSurfacePointInteger(int point) => m_data.glimmerSurfacePoints?.Contains(point) == true;

    public bool IsValid() => GetSaleItem()?.IsValid() ?? false;

    public List<Product> GetProducts() => GetSaleItem()?.GetProducts() ?? [];

    public List<string> GetImageURLs() => GetSaleItem()?.GetImageURLs() ?? [];

    public ImageSourceType GetBackgroundImageSourceType() =>
        GetSaleItem()?.GetBackgroundImageSourceType() ?? ImageSourceType.None;

    public string GetBackgroundImageSourcePath() => GetSaleItem()?.GetBackgroundImageSourcePath() ?? "";

    public bool ShowsBadge() => GetSaleItem()?.ShowsBadge() ?? false;

    /// <summary>
    /// True as well for a sale with no duration of its own while its window runs, since the
    /// window's length then counts.
    /// </summary>
    public bool ShowsTimer() => GetSaleDuration() > TimeSpan.Zero;

    /// <summary>
    /// Exactly zero is still formatted as minutes and seconds; only a negative rest, from an ended
    /// or unbegun sale, becomes zero days and hours.
    /// </summary>
    public string GetTimeRemainingString() => TimeRemaining is { Ticks: >= 0 } remaining
        ? SaleCountdown.Time(remaining)
        : QuarnTextFormatter.TimeSpanToDaysHoursString(TimeSpan.Zero);

    /// <summary>
    /// With a duration of 60 minutes, 15 minutes left and a starting quantity of 200, the share is
    /// 0.25 and the text is 50. A duration of 0 gives 0.
    /// </summary>
    public string GetQuantityRemaining() => SaleCountdown.Stock(TimeRemaining, m_data.viewDuration, m_startingQuantity);

    public virtual bool IsResourceActive() => IsVisible(Now);

    public virtual DateTime ResourceStartTime() => GetStartTime();

    public virtual DateTime ResourceEndTime() => GetEndTime();

    public virtual int GetNotificationCount() => 0;

    public virtual string GetSpecialText() => "";

    public virtual bool InsertTemporarySchedule(DateTime startTime, DateTime endTime) =>
        m_schedule.InsertTemporaryTimeSlot(startTime, endTime);
}
