/*
 * Ties one sale record to its schedule, its candidate sale items and the player's stored sales
 * record. ReserveSalesRecord comes first: without a record, it picks the first candidate that
 * admits the player and asks the purchase profiler to reserve one. From then on GetSaleItem
 * answers with the item that the record names, and visibility depends on the record's timer and
 * purchase count. Purchase events are passed on to the profiler, and a success also to the parent
 * set.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>A scheduled sale that chooses one of its sale items for the player. A subclass gives it a view.</summary>
public abstract partial class DynamicSaleItem(
    RDDynamicSaleItem data,
    SaleItemController saleItems,
    UserProfiler userProfiler,
    BrelkTimeController timeController,
    PurchaseProfiler purchaseProfiler,
    BrelkPaymentProvider? paymentProvider,
    Func<bool> isOnlineCallback,
    EventSchedule schedule)
    : IRecordedSale
{
    public const string EVENT_TYPE_LOGGING_KEY = "dynamic_sale_item";

    protected readonly RDDynamicSaleItem m_data = data;
    protected readonly SaleItemController m_saleItems = saleItems;
    protected readonly UserProfiler m_userProfiler = userProfiler;
    protected readonly BrelkTimeController m_timeController = timeController;
    protected readonly PurchaseProfiler m_purchaseProfiler = purchaseProfiler;
    protected readonly BrelkPaymentProvider? m_paymentProvider = paymentProvider;
    protected readonly Func<bool> m_isOnlineCallback = isOnlineCallback;
    protected readonly EventSchedule m_schedule = schedule;
    protected readonly int m_startingQuantity = data.startingQuantity;
    protected readonly bool m_useGlobalScarcity = data.useGlobalScarcity;

    /// <summary>
    /// Kept once it is found. A null is not kept, so GetSaleItem looks again until the player has a
    /// record.
    /// </summary>
    private SaleItem? m_saleItem;

    public string Reference => m_data.reference;

    string IReferenceable.reference => Reference;

    public string SaleItemReference => GetSaleItem()?.Reference ?? Reference;

    public LTOSet? ParentLTOSet { get; set; }

    /// <summary>
    /// Null unless the profiler is ready, the sale is available, and the player has begun it in this iteration.
    /// </summary>
    public SalesRecord? GetSalesRecord() => m_purchaseProfiler.GetSalesRecord(this);

    public bool IsUnlimited() => m_data.isUnlimited;

    /// <summary>
    /// Without a record the comparison is made with null and gives false, so a sale that has not
    /// been begun is not bought out.
    /// </summary>
    public bool PurchasedToLimit() => GetSalesRecord()?.PurchaseCount >= m_data.purchaseLimit;

    /// <summary>
    /// A reference resolves only if this sale's own list holds it, so a stored reference that has
    /// left the list gives null.
    /// </summary>
    public SaleItem? GetSaleByReference(string? saleReference) =>
        saleReference is not null && m_data.saleItemReferences?.Contains(saleReference) == true
            ? m_saleItems.Get(saleReference)
            : null;

    bool IRecordedSale.HasSale(string? saleReference) => GetSaleByReference(saleReference) is not null;

    public SaleItem? GetSaleItemForUser() => SaleItemsForUser().FirstOrDefault();

    /// <param name="maxCount">All of them, unless it is above 0.</param>
    public List<SaleItem> GetSaleItemsForUser(int maxCount) =>
        [.. SaleItemsForUser().Take(maxCount > 0 ? maxCount : int.MaxValue)];

    /// <summary>The one that the player's record names.</summary>
    public SaleItem? GetSaleItem() => m_saleItem ??= GetSaleByReference(GetSalesRecord()?.SaleReference);

    public void UpdateSaleItemOnRecord(SaleItem? saleItem)
    {
        m_purchaseProfiler.UpdateSaleItemOnRecord(this, saleItem);
        // The kept item belongs to the earlier reference; dropping it makes the next GetSaleItem
        // read the record again.
        m_saleItem = null;
    }

    /// <summary>Whether the sale may be shown, for which it needs a record that is still open.</summary>
    /// <param name="enforceViewLimits">Off when the player asked to see it.</param>
    public bool ReserveSalesRecord(bool enforceViewLimits)
    {
        // These checks must come before the record is read: it is also null when the sale is
        // unavailable or the profiler is not ready, and would be mistaken for one never made.
        if (!IsAvailable() || !m_purchaseProfiler.IsInitialized())
            return false;

        // At a first showing there is no view history, so the limits are not consulted. If no item
        // admits the player, nothing is reserved.
        if (GetSalesRecord() is not { } record)
            return GetSaleItemForUser() is { } saleItem && m_purchaseProfiler.ReserveSalesRecord(this, saleItem);

        var now = Now;
        var minutesSinceLastView = (now - record.LastViewedTime).TotalMinutes;
        // With an interval of 30, a view 10 minutes ago is too soon and one exactly 30 minutes ago
        // is not. A last view that lies in the future gives negative minutes and does not block
        // the sale.
        var isTooSoon = minutesSinceLastView >= 0 && minutesSinceLastView < m_data.viewIntervalInMinutes;
        // Without enforcement the view count and the interval drop out, but the record must still
        // be open.
        return !(enforceViewLimits && (record.ViewCount >= m_data.viewLimit || isTooSoon)) && IsOpen(record, now);
    }

    /// <summary>
    /// A sale outside any set has no parent, and null passes the test; only a set whose segments
    /// reject the player hides the sale.
    /// </summary>
    public bool IsVisible(DateTime now) =>
        m_isOnlineCallback() && ParentLTOSet?.QualifiesForUser() != false && GetSalesRecord() is { } record && IsOpen(record, now);

    public virtual Dictionary<string, long> GetItems() => GetProducts().SumByItem();

    public virtual int GetPurchaseType() => 0;

    public virtual void LogPurchaseState(BrelkPurchaseResult result, string? customPayload)
    {
    }

    public virtual void OnPurchaseComplete(BrelkPurchaseResult result)
    {
        // Other results, such as Started, leave the record alone.
        if (result == BrelkPurchaseResult.Success)
            UpdateSalesRecordOnSuccess();
        else if (result is BrelkPurchaseResult.Cancelled or BrelkPurchaseResult.Failed)
            UpdateSalesRecordOnFailure();
    }

    /// <summary>Counts a purchase as it starts.</summary>
    public virtual void UpdateSalesRecordOnPurchase() => m_purchaseProfiler.OnSalePurchased(this);

    public virtual void UpdateSalesRecordOnSuccess()
    {
        m_purchaseProfiler.OnSaleSucceeded(this);
        // Makes the set forget its current sale, so that its next request walks the chain again
        // and can move past this one.
        ParentLTOSet?.OnLTOPurchased();
    }

    public virtual void UpdateSalesRecordOnFailure() => m_purchaseProfiler.OnSaleFailed(this);

    /// <summary>
    /// A set calls this for the finished sales that it passes over, once it has settled on a later
    /// one.
    /// </summary>
    internal void ClearSalesRecord()
    {
        if (GetSalesRecord() is { } record)
            m_purchaseProfiler.LTOSetRecordClear(record);
    }

    /// <summary>
    /// Evaluated lazily in the order of the record's list, so that order is a priority: a caller
    /// who wants one item stops at the first match.
    /// </summary>
    private IEnumerable<SaleItem> SaleItemsForUser() =>
        m_data.saleItemReferences.ResolveEach(m_saleItems.Get).Where(item => item.CanShowUser(m_userProfiler));

    /// <summary>
    /// The end is exclusive: at TimerEndTime itself the sale is closed. With a limit of 2, a count
    /// of 1 is open and 2 is not; an unlimited sale skips only this count.
    /// </summary>
    private bool IsOpen(SalesRecord record, DateTime now) =>
        now < record.TimerEndTime && (IsUnlimited() || record.PurchaseCount < m_data.purchaseLimit) && GetSaleItem() is not null;
}
