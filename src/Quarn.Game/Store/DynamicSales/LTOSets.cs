/*
 * Builds and caches the sets, finds them by surface point, and owns the slots that store the
 * player's place in them. The sets come back to this object to claim a slot and to look up its
 * present holder.
 */
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>Hands out the chains of dynamic sales whose segments all exist.</summary>
public sealed class LTOSets(CasualGame game, DataStoreController dataStoreController, DynamicSaleItemController dynamicSales)
    : CachingDepotController<LTOSet>(dataStoreController)
{
    private const string c_itemName = "LTOSetItem";
    /// <summary>
    /// Bounds how many sets can hold a place at once. A further set has no current sale until a
    /// slot can be claimed.
    /// </summary>
    private const int c_slotCount = 10;

    /// <summary>Empty until the first data update.</summary>
    internal IReadOnlyList<LTOSetSlot> Slots { get; private set; } = [];

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        // Cached sets still hold the records from before the update, so they must be built again.
        ClearCache();
        Slots = game.inventoryController.RegisterMetadataItem(c_itemName) is { } item
            ? [.. Enumerable.Range(0, c_slotCount).Select(index => new LTOSetSlot(index, item))]
            : [];
    }

    public List<LTOSet> GetLTOSetsForSurfacePoint(int surfacePoint) =>
    [
        .. CasualData.LTOSets.GetDocuments()
            .Where(record => record.SurfacePoints().Contains(surfacePoint))
            .Select(record => Get(record.reference))
            .OfType<LTOSet>(),
    ];

    /// <summary>
    /// One segment that is not found prevents the set. A record without segments gives an empty
    /// list, which admits every player.
    /// </summary>
    protected override LTOSet? Build(string reference) =>
        CasualData.LTOSets.Get(reference) is { } record
        && record.userSegments.ResolveAll(game.userSegments.FindOrCreate) is { } segments
            ? new(record, segments, this, dynamicSales, game.userProfiler, game.timeController, game.purchaseProfiler!)
            : null;
}
