using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>A scheduled sale that chooses one of its sale items for the player. A subclass gives it a view.</summary>
public abstract partial class DynamicSaleItem(RDDynamicSaleItem data, EventSchedule schedule, DynamicSaleServices services)
    : IRecordedSale
{
    public const string EVENT_TYPE_LOGGING_KEY = "dynamic_sale_item";

    private SaleItem? m_saleItem;

    public string Reference => data.reference;

    string IReferenceable.reference => Reference;

    public string SaleItemReference => GetSaleItem()?.Reference ?? Reference;

    public LTOSet? ParentLTOSet { get; set; }

    /// <summary>
    /// Null unless the profiler is ready, the sale is available, and the player has begun it in this iteration.
    /// </summary>
    public SalesRecord? GetSalesRecord() => services.Profiler.GetSalesRecord(this);

    public bool IsUnlimited() => data.isUnlimited;

    public bool PurchasedToLimit() => GetSalesRecord()?.PurchaseCount >= data.purchaseLimit;

    public SaleItem? GetSaleByReference(string? saleReference) =>
        saleReference is not null && data.saleItemReferences?.Contains(saleReference) == true
            ? services.SaleItems.Get(saleReference)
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
        services.Profiler.UpdateSaleItemOnRecord(this, saleItem);
        m_saleItem = null;
    }

    /// <summary>Whether the sale may be shown, for which it needs a record that is still open.</summary>
    /// <param name="enforceViewLimits">Off when the player asked to see it.</param>
    public bool ReserveSalesRecord(bool enforceViewLimits)
    {
        if (!IsAvailable() || !services.Profiler.IsInitialized())
            return false;

        if (GetSalesRecord() is not { } record)
            return GetSaleItemForUser() is { } saleItem && services.Profiler.ReserveSalesRecord(this, saleItem);

        var now = Now;
        var minutesSinceLastView = (now - record.LastViewedTime).TotalMinutes;
        var isTooSoon = minutesSinceLastView >= 0 && minutesSinceLastView < data.viewIntervalInMinutes;
        return !(enforceViewLimits && (record.ViewCount >= data.viewLimit || isTooSoon)) && IsOpen(record, now);
    }

    public bool IsVisible(DateTime now) =>
        services.IsOnline() && ParentLTOSet?.QualifiesForUser() != false && GetSalesRecord() is { } record && IsOpen(record, now);

    public virtual Dictionary<string, long> GetItems() => GetProducts().SumByItem();

    public virtual int GetPurchaseType() => 0;

    public virtual void LogPurchaseState(BrelkPurchaseResult result, string? customPayload)
    {
    }

    public virtual void OnPurchaseComplete(BrelkPurchaseResult result)
    {
        if (result == BrelkPurchaseResult.Success)
            UpdateSalesRecordOnSuccess();
        else if (result is BrelkPurchaseResult.Cancelled or BrelkPurchaseResult.Failed)
            UpdateSalesRecordOnFailure();
    }

    /// <summary>Counts a purchase as it starts.</summary>
    public virtual void UpdateSalesRecordOnPurchase() => services.Profiler.OnSalePurchased(this);

    public virtual void UpdateSalesRecordOnSuccess()
    {
        services.Profiler.OnSaleSucceeded(this);
        ParentLTOSet?.OnLTOPurchased();
    }

    public virtual void UpdateSalesRecordOnFailure() => services.Profiler.OnSaleFailed(this);

    internal void ClearSalesRecord()
    {
        if (GetSalesRecord() is { } record)
            services.Profiler.LTOSetRecordClear(record);
    }

    private IEnumerable<SaleItem> SaleItemsForUser() =>
        data.saleItemReferences.ResolveEach(services.SaleItems.Get).Where(item => item.CanShowUser(services.Player));

    private bool IsOpen(SalesRecord record, DateTime now) =>
        now < record.TimerEndTime && (IsUnlimited() || record.PurchaseCount < data.purchaseLimit) && GetSaleItem() is not null;
}
