/*
 * Checks how sales are counted in numbered slots. A slot's purchase count, references, iteration
 * and timer are traits of one inventory item, while its view count is in Preferences, both keyed
 * by the slot number. The tests write those keys by hand, drive the profiler, and read back
 * through its records. Profiler and Records are looked up on each use, so they follow the rig's
 * current game after a relaunch.
 */
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Tests.Store;

public sealed class PurchaseProfilerTests : IDisposable
{
    private readonly GameRig m_rig = new();

    private PurchaseProfiler Profiler => m_rig.Game.purchaseProfiler!;

    private MetadataItem Records => m_rig.Game.inventoryController.FindOrCreateItem<MetadataItem>("sales_records")!;

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Slots_beyond_the_limit_are_cleared_with_their_views()
    {
        // Raises the limit so that slots 10 and 29 are in range while written. The relaunched game
        // is back at 10, so slot 9 is the last to keep its counts.
        Profiler.SetRecordLimit(30);
        foreach (var slot in (int[])[9, 10, 29])
        {
            Records.SetTraitValue($"{slot}_purchase_count", "2");
            Preferences.SetInt($"{slot}_sale_view_count", 5);
        }

        m_rig.Relaunch();

        Assert.Equal(10, Profiler.GetRecordLimit());
        Assert.Equal(
            [(2, 5), (0, 0), (0, 0)],
            from slot in (int[])[9, 10, 29]
            let record = new SalesRecord(slot, Records)
            select (record.PurchaseCount, record.ViewCount));
    }

    [Fact]
    public void A_sale_counts_in_the_slot_of_its_iteration_which_is_freed_when_an_unlimited_one_succeeds()
    {
        Records.SetTraitValue("3_dynamic_sale_item_reference", "sale");
        Records.SetTraitValue("3_sale_item_reference", "pack");
        Records.SetTraitValue("3_iteration", "2");
        var sale = new UnlimitedSale(Iteration: 2);

        // The failed sale adds nothing, and iteration 3 matches slot 3 by both references but not
        // by its iteration, 2, so one purchase is counted there.
        Profiler.OnSaleFailed(sale);
        Profiler.OnSalePurchased(sale);
        Profiler.OnSalePurchased(new UnlimitedSale(Iteration: 3));
        Profiler.RecordSaleView(sale);

        var record = Profiler.GetSalesRecord(sale)!;
        Assert.Equal((3, 1, 1), (record.GetIndex(), record.PurchaseCount, record.ViewCount));
        Profiler.OnSaleSucceeded(sale);
        Assert.Null(Profiler.GetSalesRecord(sale));
    }

    [Fact]
    public void A_profiler_without_a_clock_is_never_ready_and_a_slot_runs_while_its_timer_is_ahead()
    {
        Records.SetTraitValue("0_timer_end_time", $"{DateTime.MaxValue.Ticks}");
        var profiler = new PurchaseProfiler(null, m_rig.Game.inventoryController);
        profiler.OnDataUpdated();

        Assert.False(profiler.IsInitialized());
        // Asks the rig's own profiler, not the clockless one above.
        Assert.Equal([0], Profiler.GetActiveSalesRecords().Select(record => record.GetIndex()));
    }

    private sealed record UnlimitedSale(int Iteration) : IRecordedSale
    {
        public string reference => "sale";

        public string SaleItemReference => "pack";

        public bool IsAvailable() => true;

        public bool IsUnlimited() => true;

        public int GetCurrentIteration() => Iteration;

        public bool HasSale(string? saleReference) => saleReference == "pack";
    }
}
