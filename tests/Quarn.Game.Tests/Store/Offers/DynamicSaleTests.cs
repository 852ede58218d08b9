/*
 * Checks when dynamic sales, and sets of them, are offered, shown, bought and retired. Each test
 * builds a DynamicSaleRig from its records, starts sales with Begin where it needs running ones,
 * moves the clock with Wait and reads the result from the sale, the set, the log or the string
 * that Surface returns. The rig's sale window closes 60 minutes after the start, and Begin gives a
 * sale 20 minutes unless told otherwise. Buy plays a successful purchase without going through the
 * store.
 */
using Quarn.Game.Store.DynamicSales;
using Quarn.Game.Store.Payments;
using static Quarn.Game.Tests.Store.Offers.DynamicSaleRig;

namespace Quarn.Game.Tests.Store.Offers;

public sealed class DynamicSaleTests
{
    [Fact]
    public void A_sale_keeps_its_iteration_for_its_view_duration_past_the_end_of_its_window()
    {
        using var rig = new DynamicSaleRig(Sale("sale"));
        var sale = rig.Sales.Get("sale")!;
        var (iteration, furthestEnd) = (sale.GetCurrentIteration(), RigOptions.DefaultStart.UtcDateTime.AddHours(2));

        // Minute 90 is half an hour past the window, and the sale still has its iteration. The
        // furthest end is at 120 minutes, so at 121 the sale is gone and its iteration reads -1.
        rig.Wait(90);
        Assert.Equal(
            (true, iteration, furthestEnd),
            (sale.IsAvailable(), sale.GetCurrentIteration(), sale.GetFurthestPossibleEndTime()));
        rig.Wait(31);
        Assert.Equal((false, -1, "00d 00h"), (sale.IsAvailable(), sale.GetCurrentIteration(), sale.GetTimeRemainingString()));
    }

    [Fact]
    public void A_sale_is_handed_out_only_when_it_is_whole_and_its_known_segments_hold()
    {
        // Each sale gets one peculiarity: a segment that does not exist is passed over, one that
        // does exist must hold, and a missing schedule or sale item rules the sale out.
        RDDynamicSaleItem[] sales = [Sale("unknown_segment"), Sale("for_the_rich"), Sale("no_schedule"), Sale("no_item")];
        (sales[0].userSegments, sales[1].userSegments) = (["missing"], ["rich"]);
        (sales[2].scheduleRef, sales[3].saleItemReferences) = ("missing", ["pack", "missing"]);
        using var rig = new DynamicSaleRig(sales);

        Assert.Equal(["unknown_segment"], rig.Sales.GetSalesForSurfacePoint(OfferRig.Point).Select(sale => sale.Reference));
        // Gold satisfies "rich", so for_the_rich joins in; the two incomplete sales stay out.
        rig.Rig.Give("gold");
        Assert.Equal(2, rig.Sales.GetSalesForSurfacePoint(OfferRig.Point).Count);
    }

    [Fact]
    public void A_begun_sale_is_open_until_it_is_bought_out_or_its_timer_ends()
    {
        using var rig = new DynamicSaleRig(Sale("sale"));
        // A sale that has not begun has no record to reserve, even with the view limits off.
        Assert.False(rig.Sales.Get("sale")!.ReserveSalesRecord(enforceViewLimits: false));
        var sale = rig.Begin("sale");
        Assert.Equal((8, "20m 00s"), (sale.GetItems()["ore"], sale.GetTimeRemainingString()));

        // Uses up the one view allowed, so reserving fails with the limits on and succeeds with
        // them off.
        rig.Rig.Game.purchaseProfiler!.RecordSaleView(sale);
        Assert.False(sale.ReserveSalesRecord(enforceViewLimits: true));
        Assert.True(sale.ReserveSalesRecord(enforceViewLimits: false));

        // Counts the purchase before its outcome is known, which closes the sale at its limit of
        // one. The cancelled outcome takes the count back and opens it again, until the 20 minutes
        // are over.
        sale.UpdateSalesRecordOnPurchase();
        Assert.False(sale.IsResourceActive());
        sale.OnPurchaseComplete(BrelkPurchaseResult.Cancelled);
        Assert.True(sale.IsResourceActive());
        rig.Wait(20);
        Assert.False(sale.IsResourceActive());
    }

    [Fact]
    public void One_sale_pops_up_in_three_minutes_and_a_view_that_never_arrives_does_not_count()
    {
        // The view is not queued at first, so the showing starts no pause and the same sale comes
        // up again at once.
        using var rig = new DynamicSaleRig(Sale("first"), Sale("second")) { ViewsAreQueued = false };
        Assert.Equal("first", rig.Surface());

        rig.ViewsAreQueued = true;
        Assert.Equal("first", rig.Surface());
        // 2.9 minutes fall short of the three-minute pause and 0.2 more get past it. The second
        // sale does not slip in meanwhile.
        rig.Wait(2.9);
        Assert.Equal("", rig.Surface());
        rig.Wait(0.2);
        Assert.Equal("first", rig.Surface());
    }

    [Fact]
    public void A_new_sale_waits_while_running_ones_hold_every_icon()
    {
        // The running sales belong to point 1, so the surface point can offer just the new one.
        // Together they take up the icons until "short" ends after 5 minutes.
        using var rig = new DynamicSaleRig(Sale("new"), Sale("short", point: 1), Sale("long", point: 1));
        rig.Begin("short", minutes: 5);
        rig.Begin("long");
        Assert.Equal("", rig.Surface());

        rig.Wait(5);

        Assert.Equal("new", rig.Surface());
        Assert.Equal(["long", "new"], rig.Sales.GetActiveDynamicSales().Select(sale => sale.Reference));
    }

    [Theory]
    [InlineData(LTOIncrementMethod.Purchase, true, "second")]
    [InlineData(LTOIncrementMethod.Purchase, false, "first")]
    [InlineData(LTOIncrementMethod.ExpiryWithoutPurchase, true, "first")]
    public void A_set_moves_on_by_its_increment_method_and_remembers_its_place(
        LTOIncrementMethod method, bool isBought, string next)
    {
        // The sales themselves are listed at point 1, so at the surface point they come up through
        // the set.
        using var rig = new DynamicSaleRig(Sale("first", point: 1), Sale("second", point: 1), Set("set", method));
        rig.Begin("first");
        // Kept from before the purchase, because the set may have moved on by the time the last
        // check looks at this sale's record.
        var first = rig.Sets.Get("set")!.GetCurrentLTO()!;
        if (isBought)
            Buy(first);
        // Outlasts the 20 minutes of the sale, so an unbought one has expired by now.
        rig.Wait(21);

        Assert.Equal(next, rig.Surface());

        // Updates the sets from the data and fetches the set again, so its place has to come from
        // what was stored.
        rig.Sets.OnDataUpdated();
        var set = rig.Sets.Get("set")!;
        Assert.Equal(next, set.GetCurrentLTO()?.Reference);
        Assert.Equal((next == "second", next == "second"), (set.IsLTODone("first"), first.GetSalesRecord() is null));
    }

    [Fact]
    public void A_set_that_moves_on_when_a_sale_runs_out_unbought_passes_over_sales_not_yet_begun()
    {
        using var rig = new DynamicSaleRig(
            Sale("first", point: 1), Sale("second", point: 1), Set("set", LTOIncrementMethod.ExpiryWithoutPurchase));

        // Neither sale has begun, so neither can have run out, and the set has nothing to offer.
        Assert.Null(rig.Sets.Get("set")!.GetCurrentLTO());
    }

    [Fact]
    public void Ten_running_sets_hold_every_slot_and_an_eleventh_takes_the_first_that_falls_free_with_the_place_in_it()
    {
        var records = Enumerable.Range(0, 11).Select(i => Set($"set{i}", LTOIncrementMethod.Purchase)).ToArray();
        // Puts "brief" where the other sets have "second", so this set alone moves on to a sale
        // with 5 minutes left.
        records[0].ltoReferences = ["first", "brief"];
        using var rig = new DynamicSaleRig([Sale("first"), Sale("second"), Sale("brief"), .. records]);
        var sets = Array.ConvertAll(records, record => rig.Sets.Get(record.reference)!);
        rig.Begin("second");
        rig.Begin("brief", minutes: 5);
        foreach (var set in sets[..10])
        {
            // Slot 9 is written over in every round, so ten purchases of "first" need one record.
            // The call after it is made for its effect: the set takes a slot and moves on to its
            // second place.
            Buy(rig.Begin("first", slot: 9));
            set.GetCurrentLTO();
        }
        Assert.Equal((-1, null), (sets[10].GetRecordIndex(), sets[10].GetCurrentLTO()));

        // After 6 minutes "brief" has run out, which frees slot 0. The eleventh set takes it over
        // with the place stored there, and so offers "second" without having sold "first".
        rig.Wait(6);

        Assert.Equal((0, "second"), (sets[10].GetRecordIndex(), sets[10].GetCurrentLTO()?.Reference));
    }

    [Fact]
    public void A_sale_item_reports_the_start_and_the_outcome_of_a_purchase()
    {
        using var rig = new DynamicSaleRig();
        var item = rig.Get("pack")!;
        var product = new BrelkPaymentProduct("pack", "USD", 2, "consumable") { m_customPayload = item.GetCustomPayload() };

        item.OnPurchaseComplete(BrelkPurchaseResult.Started, product, [], null);
        item.OnPurchaseComplete(BrelkPurchaseResult.Failed, product, [], null);

        // The payload comes from the item itself: two products of 4 ore make 8.
        Assert.Contains("\"ore\":8", Logged("purchase_start", "custom_payload"));
        Assert.Equal("failed", Logged("purchase_complete", "purchase_result"));

        // Single makes the test fail if an event was logged twice.
        string? Logged(string name, string key) => rig.Rig.Logged("sale_item", name).Single().GetProperty(key).GetString();
    }

    /// <summary>
    /// Offers "first" and then "second" at the rig's surface point; a test that wants other sales
    /// replaces ltoReferences before the rig is built.
    /// </summary>
    private static RDLTOSet Set(string reference, LTOIncrementMethod method) =>
        new()
        {
            reference = reference,
            incrementMethod = method,
            ltoReferences = ["first", "second"],
            surfacePoints = [OfferRig.Point],
        };

    /// <summary>
    /// The purchase is counted first and its outcome reported afterwards; success leaves the count
    /// in place, where a cancellation would take it back.
    /// </summary>
    private static void Buy(DynamicSaleItem sale)
    {
        sale.UpdateSalesRecordOnPurchase();
        sale.OnPurchaseComplete(BrelkPurchaseResult.Success);
    }
}
