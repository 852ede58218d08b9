using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>Hands out dynamic sales, and pops them up. It has none until a subclass supplies the depot and builds them.</summary>
public partial class DynamicSaleItemController(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private readonly Dictionary<int, List<string>> m_queuedDynamicSaleItemRefs = [];
    protected PurchaseProfiler m_purchaseProfiler = null!;
    protected SharedDataCacheController m_dataCacheController = null!;
    protected LTOSets m_ltoSetController = null!;
    protected BrelkTimeController m_timeController = null!;
    protected SaleItemController m_saleItems = null!;
    protected Features m_features = null!;
    protected Func<bool> m_isOnlineCallback = null!;

    protected virtual DepotEntity<RDDynamicSaleItem>? m_DynamicSaleItems => null;

    private bool IsEnabled => m_features.GetValue("new_lto_system_2017");

    public virtual void Initialize(
        PurchaseProfiler purchaseProfiler,
        SharedDataCacheController dataCacheController,
        LTOSets ltoSetController,
        BrelkTimeController timeController,
        SaleItemController saleItems,
        Features features,
        Func<bool> isOnlineCallback)
    {
        (m_purchaseProfiler, m_dataCacheController, m_ltoSetController) = (purchaseProfiler, dataCacheController, ltoSetController);
        (m_timeController, m_saleItems, m_features, m_isOnlineCallback) = (timeController, saleItems, features, isOnlineCallback);
    }

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_queuedDynamicSaleItemRefs.Clear();
    }

    /// <summary>A new object at every call. Null when the sale is incomplete, or not meant for the player.</summary>
    public DynamicSaleItem? Get(string? reference)
    {
        if (!IsEnabled || m_DynamicSaleItems?.Get(reference) is not { } record || !record.IsValid()
            || m_dataCacheController.GetEventSchedule(record.scheduleRef) is not { } schedule
            || !IsMeantForPlayer(record)
            || record.saleItemReferences.ResolveAll(m_saleItems.Get) is null
            || ConstructDynamicSaleItem(record, schedule) is not { } sale)
        {
            return null;
        }

        sale.ParentLTOSet = m_ltoSetController.Get(sale.GetSalesRecord()?.LTOSetReference);
        return sale;
    }

    /// <summary>The available sales of the point itself, then the present one of each of its sets.</summary>
    public List<DynamicSaleItem> GetSalesForSurfacePoint(int surfacePoint)
    {
        var ofSets = m_ltoSetController.GetLTOSetsForSurfacePoint(surfacePoint).Select(set => set.GetCurrentLTO());
        return [.. QueueOf(surfacePoint).Select(Get).Concat(ofSets).OfType<DynamicSaleItem>().Where(sale => sale.IsAvailable())];
    }

    /// <summary>For the views of a subclass to ask whether the game can show a sale now.</summary>
    public virtual bool MeetsViewRequirements() => true;

    protected virtual DynamicSaleItem? ConstructDynamicSaleItem(RDDynamicSaleItem record, EventSchedule schedule) => null;

    private bool IsMeantForPlayer(RDDynamicSaleItem record) =>
        record.userSegments.ResolveEach(CasualGame.Get.userSegments.FindOrCreate)
            .All(segment => segment.Evaluates(CasualGame.Get.userProfiler));

    private List<string> QueueOf(int surfacePoint)
    {
        if (m_queuedDynamicSaleItemRefs.TryGetValue(surfacePoint, out var queue))
            return queue;

        return m_queuedDynamicSaleItemRefs[surfacePoint] = (m_DynamicSaleItems?.GetDocuments() ?? [])
            .FindAll(record => record.SurfacePoints().Contains(surfacePoint))
            .ConvertAll(record => record.reference);
    }
}
