using Quarn.Game.Core.Timing;

namespace Quarn.Game.Store.Offers;

/// <summary>
/// Keeps the player's records of offer sets, in numbered slots. Until it is ready it finds and changes nothing.
/// </summary>
public sealed class SalesRecordController(IOfferRoot game) : BrelkController
{
    public const int MAX_ALLOWABLE_SALES_RECORDS = 30;
    public const string SALES_RECORDS_METADATA_ITEM_NAME = "sales_records_V2";

    private readonly IOfferRoot m_game = game;
    private InventoryController m_inventory = null!;
    private BrelkTimeController m_time = null!;
    private DynamicOfferSets m_offerSets = null!;
    private MetadataItem? m_salesRecordsMetadataItem;
    private SalesRecordV2[]? m_salesRecords;

    private SalesRecordV2[] Slots => IsInitialized() ? m_salesRecords! : [];

    /// <summary>Unix seconds by the server's clock, truncated.</summary>
    private int Now => (int)m_time.CurrentUnixTime();

    public override void Initialize()
    {
        (m_inventory, m_time, m_offerSets) = (m_game.inventoryController, m_game.timeController, m_game.m_offerSets);
        base.Initialize();
    }

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_salesRecordsMetadataItem = m_inventory.RegisterMetadataItem(SALES_RECORDS_METADATA_ITEM_NAME);
        if (m_salesRecordsMetadataItem is { } item)
            m_salesRecords = [.. Enumerable.Range(0, MAX_ALLOWABLE_SALES_RECORDS).Select(index => new SalesRecordV2(index, item))];
    }

    public bool IsInitialized() => m_bInitialized && m_salesRecords is not null && m_salesRecordsMetadataItem is not null;

    /// <summary>The set's record, unless that has expired.</summary>
    public SalesRecordV2? GetExistingSalesRecord(DynamicOfferSet offerSet)
    {
        var now = Now;
        foreach (var record in Slots)
        {
            if (record.OfferSetReference == offerSet.Reference && record.RecordExpiry > now)
                return record;
        }
        return null;
    }

    /// <summary>The first slot whose record has expired, or whose set is no longer in the reference data.</summary>
    public SalesRecordV2? GetEmptySalesRecord() =>
        Slots.FirstOrDefault(record => record.RecordExpiry <= Now || m_offerSets.Get(record.OfferSetReference) is null);

    /// <param name="source">Null for those of every source.</param>
    public List<SalesRecordV2> GetActiveRecords(string? source) =>
    [
        .. from record in Slots
           where record.RecordExpiry > Now && record.OfferSetReference != ""
           where source is null || record.TriggerSource == source
           select record,
    ];

    /// <summary>False when every slot is held, or the view would be over already.</summary>
    public bool ReserveSalesRecord(
        DynamicOfferSet? offerSet, int offerIndex, Sale? sale, int viewEndTime, int recordExpiryTime, string? source)
    {
        if (offerSet is null || sale is null || GetEmptySalesRecord() is not { } slot || Now >= viewEndTime)
            return false;

        slot.Reserve(offerSet, offerIndex, sale, viewEndTime, recordExpiryTime, source);
        return true;
    }

    /// <summary>Moves the set's record to another offer, which has not been bought yet.</summary>
    /// <param name="viewExpiry">Counts only with <paramref name="resetViewData"/>.</param>
    public void UpdateSaleOnRecord(DynamicOfferSet offerSet, int offerIndex, Sale? sale, int viewExpiry, bool resetViewData)
    {
        if (GetExistingSalesRecord(offerSet) is not { } record)
            return;

        record.MoveTo(offerIndex, sale);
        if (resetViewData)
            record.RestartViews(viewExpiry);
    }

    public void RecordSaleView(DynamicOfferSet offerSet) => GetExistingSalesRecord(offerSet)?.RecordView(Now);

    public void IncrementPurchaseCount(DynamicOfferSet offerSet) => AddPurchases(offerSet, 1);

    public void DecrementPurchaseCount(DynamicOfferSet offerSet) => AddPurchases(offerSet, -1);

    private void AddPurchases(DynamicOfferSet offerSet, int count)
    {
        if (GetExistingSalesRecord(offerSet) is not { } record)
            return;

        record.PurchaseCount += count;
        m_inventory.SendInventory();
    }
}
