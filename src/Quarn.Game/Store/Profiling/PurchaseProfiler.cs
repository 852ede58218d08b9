/*
 * Finds, changes and clears the sales records that are stored as traits of one metadata item in
 * the player's inventory. OnDataUpdated has to run first: it registers that item, clears slots
 * beyond the limit and builds the SalesRecord handles. Views, purchases, failures and successes
 * then look up their slot through GetSalesRecord, which gives null until IsInitialized is true.
 * Purchase events go on through ChangeRecord, which also checks the chosen sale item and sends the
 * inventory after the change.
 */
namespace Quarn.Game.Store.Profiling;

/// <summary>
/// Keeps the player's records of first-generation sales, in numbered slots. No purchase is profiled until it is ready.
/// </summary>
public class PurchaseProfiler(Func<DateTime>? currentTimeCallback, InventoryController inventory) : BrelkController
{
    public const string SALES_RECORDS_METADATA_ITEM_NAME = "sales_records";

    private readonly InventoryController m_inventory = inventory;
    private readonly Func<DateTime>? m_currentTimeCallback = currentTimeCallback;
    /// <summary>
    /// Valid slots are 0 to 9. If this is lowered to 8, the next OnDataUpdated clears slots 8 and
    /// 9, because the saved limit is still 10.
    /// </summary>
    private readonly int m_maxAllowableSalesRecords = 10;

    private MetadataItem? m_salesRecordsMetadataItem;
    private SalesRecord[]? m_salesRecords;

    /// <summary>Slots are no longer given out.</summary>
    public SalesRecord? GetEmptySalesRecord() => null;

    /// <inheritdoc cref="GetEmptySalesRecord"/>
    public bool ReserveSalesRecord(IRecordedSale? dynamicSaleItem, IReferenceable? saleItem) => false;

    /// <summary>An unlimited sale's slot is cleared when it is bought, so expiry leaves nothing to do.</summary>
    public void ClearExpiredUnlimitedSalesRecords()
    {
    }

    /// <summary>
    /// The increment reads the trait and writes it back through the setter, so the record itself
    /// holds no count.
    /// </summary>
    public void IncrementSalesRecordPurchaseCount(SalesRecord record) => record.PurchaseCount++;

    /// <summary>
    /// The setter stops at 0, so a failure on a count of 0 leaves it at 0.
    /// </summary>
    public void DecrementSalesRecordPurchaseCount(SalesRecord record) => record.PurchaseCount--;

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        // This comes before the cleanup and the new slots, as both use the field. If it is null,
        // IsInitialized stays false.
        m_salesRecordsMetadataItem = m_inventory.RegisterMetadataItem(SALES_RECORDS_METADATA_ITEM_NAME);
        if (m_salesRecordsMetadataItem is null)
            return;

        // The old limit is read here before it is overwritten, or slots left by a larger limit
        // would not be found.
        CleanUpExcessSalesRecords(m_maxAllowableSalesRecords);
        m_salesRecords = [.. Enumerable.Range(0, m_maxAllowableSalesRecords).Select(Slot)];
    }

    /// <summary>
    /// GetSalesRecord asks this virtual check, so an override that returns false also stops view,
    /// purchase and sale item updates.
    /// </summary>
    public virtual bool IsInitialized() =>
        m_salesRecords is not null && m_currentTimeCallback is not null && m_salesRecordsMetadataItem is not null;

    public virtual void ForceSaveInventoryData() => m_inventory.SendInventory();

    /// <summary>The slots whose timer is still running.</summary>
    public List<SalesRecord> GetActiveSalesRecords() =>
        [.. m_salesRecords?.Where(record => record.TimerEndTime > m_currentTimeCallback!()) ?? []];

    /// <summary>The slot of an available sale's present iteration.</summary>
    public SalesRecord? GetSalesRecord(IRecordedSale? dynamicSaleItem) =>
        IsInitialized() && dynamicSaleItem?.IsAvailable() == true
            ? m_salesRecords!.FirstOrDefault(record =>
                record.DynamicSaleReference == dynamicSaleItem.reference
                && record.Iteration == dynamicSaleItem.GetCurrentIteration()
                && dynamicSaleItem.HasSale(record.SaleReference))
            : null;

    public bool UpdateSaleItemOnRecord(IRecordedSale? dynamicSaleItem, IReferenceable? saleItem)
    {
        // The record is found by its old sale reference, which must still belong to the dynamic
        // sale. Only the trait is written; the inventory is not sent here.
        if (saleItem is null || GetSalesRecord(dynamicSaleItem) is not { } record)
            return false;

        record.SaleReference = saleItem.reference;
        return true;
    }

    /// <summary>
    /// The time callback is called only if a record was found, which requires the callback to be
    /// set.
    /// </summary>
    public void RecordSaleView(IRecordedSale? viewedSale) => GetSalesRecord(viewedSale)?.RecordView(m_currentTimeCallback!());

    public void OnSalePurchased(IRecordedSale? item) => ChangeRecord(item, IncrementSalesRecordPurchaseCount);

    public void OnSaleFailed(IRecordedSale? item) => ChangeRecord(item, DecrementSalesRecordPurchaseCount);

    /// <summary>
    /// A limited sale keeps its record, yet the inventory is still sent. The item is not null
    /// inside the lambda, since a null item finds no record.
    /// </summary>
    public void OnSaleSucceeded(IRecordedSale? item) => ChangeRecord(item, record =>
    {
        if (item!.IsUnlimited())
            ClearSalesRecord(record);
    });

    /// <summary>
    /// The index is not checked against the limit, because the cleanup has to reach slots above it.
    /// </summary>
    public void ClearSalesRecord(int index) => Slot(index).Clear();

    /// <summary>
    /// Going by the index clears the slot in the metadata item that is registered now, even if the
    /// record was built on an earlier one.
    /// </summary>
    public void ClearSalesRecord(SalesRecord record) => ClearSalesRecord(record.GetIndex());

    public void LTOSetRecordClear(SalesRecord record) => ClearSalesRecord(record);

    /// <summary>How many slots the last run had.</summary>
    public int GetRecordLimit() => SalesRecord.ParseInt(m_salesRecordsMetadataItem!.GetTraitString(SalesRecord.RECORD_LIMIT_TRAIT_NAME));

    public void SetRecordLimit(int limit) =>
        m_salesRecordsMetadataItem!.SetTraitValue(SalesRecord.RECORD_LIMIT_TRAIT_NAME, SalesRecord.Decimal(limit));

    private SalesRecord Slot(int index) => new(index, m_salesRecordsMetadataItem);

    private void CleanUpExcessSalesRecords(int max)
    {
        // With a saved limit of 12 and a max of 10, slots 10 and 11 are cleared. Without a saved
        // limit it reads as 0 and the loop does not run.
        for (int index = max, limit = GetRecordLimit(); index < limit; index++)
            ClearSalesRecord(index);
        SetRecordLimit(max);
    }

    private void ChangeRecord(IRecordedSale? item, Action<SalesRecord> change)
    {
        // The record must hold the sale item chosen now; otherwise the event would count for
        // another item of the same dynamic sale.
        if (GetSalesRecord(item) is not { } record || record.SaleReference != item!.SaleItemReference)
            return;

        change(record);
        ForceSaveInventoryData();
    }
}
