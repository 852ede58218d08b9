/*
 * Checks how an offer set moves along its chain, how long each offer lasts and what holds a set
 * back. Each test builds an OfferRig, shows and buys through it, and moves the clock by hand.
 * Progress is kept in sales records, so the tests also look at a record's expiry, its survival of
 * a relaunch and the limited number of slots.
 */
using Quarn.Game.Store.Offers;
using Quarn.Game.Store.Payments;
using static Quarn.Game.Data.Records.Selling.IncrementMethod;
using static Quarn.Game.Tests.Store.Offers.OfferRig;

namespace Quarn.Game.Tests.Store.Offers;

public sealed class OfferSetTests
{
    /// <summary>
    /// Under None, an offer of 60 minutes ends before the 600 asked for, one of a week is cut to
    /// 600, and an unknown offer is skipped, giving index 1. Purchase ignores the offer's duration
    /// and does not skip an unknown one. ExpiryWithoutPurchase will not begin with an untimed
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(None, "hour", 0, 60)]
    [InlineData(None, "missing untimed", 1, 600)]
    [InlineData(None, "week", 0, 600)]
    [InlineData(None, "", -1, null)]
    [InlineData(Purchase, "hour", 0, 600)]
    [InlineData(Purchase, "missing hour", -1, null)]
    [InlineData(ExpiryWithoutPurchase, "hour", 0, 60)]
    [InlineData(ExpiryWithoutPurchase, "untimed hour", -1, null)]
    public void The_increment_method_decides_where_a_set_begins_and_for_how_long(
        IncrementMethod method, string chain, int index, int? minutes)
    {
        using var offers = new OfferRig(
            Offer("hour"), Offer("untimed", 0), Offer("week", 10_080),
            Set("set", method, chain.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

        Assert.Equal(minutes is not null, offers.Show("set"));

        var set = offers.Get("set");
        Assert.Equal(index, set.GetCurrentOfferIndex());
        // With null minutes both sides are null, so those rows also prove that no sales record was
        // made.
        Assert.Equal(minutes * 60, offers.salesRecords.GetExistingSalesRecord(set)?.ViewExpiry - offers.Now);
    }

    [Fact]
    public void Purchases_walk_the_chain_across_relaunches_and_its_end_stays_hidden_until_the_record_expires()
    {
        using var offers = new OfferRig(Offer("first"), Offer("second"), Set("set", Purchase, "first", "second"));
        offers.Show("set");
        // Gold puts the player in "rich", yet the next showing is still "small": the sale picked
        // at the first showing holds until the chain moves on.
        offers.Rig.Give("gold");
        offers.Buy("set", BrelkPurchaseResult.Cancelled);
        offers.Get("set").OnPurchaseComplete(BrelkPurchaseResult.Failed);
        offers.Show("set");
        offers.Buy("set");

        offers.Relaunch();
        offers.Show("set");
        Assert.Equal("second", offers.Get("set").GetCurrentOffer()?.Reference);
        offers.Buy("set");
        Assert.False(offers.Show("set"));

        // One minute more than the 600 that Show asks for, so the record has run out and the chain
        // starts over at "first", now with the sale for the rich.
        offers.Wait(601);
        offers.Show("set");
        Assert.Equal("first", offers.Get("set").GetCurrentOffer()?.Reference);
        Assert.Equal(["set:small", "set:small", "set:large", "set:large"], offers.Shown);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_offer_that_runs_out_gives_way_to_the_next_unless_it_was_bought(bool isBought, int index)
    {
        using var offers = new OfferRig(Offer("first"), Offer("second"), Set("set", ExpiryWithoutPurchase, "first", "second"));
        // The set has 90 minutes and its first offer 60, so after the wait "second" gets the 30
        // that are left. If "first" was bought, the index stays at 0 and no time remains.
        offers.Show("set", forMinutes: 90);
        if (isBought)
            offers.Buy("set");

        offers.Wait(60);

        // The tuple is evaluated from left to right, so Show has moved the set before its index is
        // read.
        Assert.Equal((!isBought, index), (offers.Show("set"), offers.Get("set").GetCurrentOfferIndex()));
        Assert.Equal(isBought ? "00m 00s" : "30m 00s", offers.Get("set").GetTimeRemainingString());
    }

    [Fact]
    public void View_limits_hold_back_popups_but_not_the_icon_and_an_unlimited_set_outlasts_its_purchases()
    {
        var record = Set("set", None, "offer");
        (record.viewLimit, record.viewIntervalInMinutes, record.isUnlimited) = (2, 10, true);
        using var offers = new OfferRig(Offer("offer"), record);

        // The waits add up to minutes 0, 9, 10 and 20. Minute 9 falls within the interval of 10,
        // and at minute 20 both permitted views are used.
        Assert.Equal([true, false, true, false], ((int[])[0, 9, 1, 10]).Select(ShowAfter));
        offers.Buy("set");
        // The third showing comes after the purchase and past the view limit, so the icon obeys
        // neither here.
        offers.Get("set").OnSaleHudIconClicked(null);
        Assert.Equal(3, offers.Shown.Count);

        offers.IsOnline = false;
        Assert.False(offers.Show("set", enforceViewLimits: false));

        bool ShowAfter(int minutes)
        {
            offers.Wait(minutes);
            return offers.Show("set");
        }
    }

    [Fact]
    public void The_timer_and_the_stock_run_down()
    {
        var record = Set("set", None, "offer");
        // With 96 items over 96 hours, the stock falls by one an hour.
        record.startingGlobalQuantity = 96;
        using var offers = new OfferRig(Offer("offer", 96 * 60), record);
        var set = offers.Get("set");
        Assert.Equal(("00m 00s", "0"), TextsAfter(0));

        offers.Show("set", forMinutes: 10_000);

        // The waits add up to 0, 48, 95 and 97 hours, leaving 96, 48, 1 and no hours; the last
        // reading is an hour past the end and must stop at zero.
        Assert.Equal(
            [("04d 00h", "96"), ("48h 00m 00s", "48"), ("60m 00s", "1"), ("00m 00s", "0")],
            ((int[])[0, 48, 47, 2]).Select(TextsAfter));

        (string, string) TextsAfter(int hours)
        {
            offers.Wait(hours * 60);
            return (set.GetTimeRemainingString(), set.GetQuantityRemainingString());
        }
    }

    [Fact]
    public void With_every_slot_held_a_set_waits_for_one_that_expires_or_whose_set_is_gone()
    {
        const int slots = SalesRecordController.MAX_ALLOWABLE_SALES_RECORDS;
        // Two sets more than there are slots. The names "set30" and "set31" below fit only while
        // the constant is 30.
        var sets = Enumerable.Range(0, slots + 2).Select(i => Set($"set{i}", None, "offer")).ToArray();
        using var offers = new OfferRig([Offer("offer"), .. sets]);
        // Slot 12 gets 5 minutes, so it alone is free after the wait.
        for (var i = 0; i < slots; i++)
            offers.Show($"set{i}", forMinutes: i == 12 ? 5 : 600);
        Assert.False(offers.Show("set30"));

        offers.Wait(5);
        Assert.True(offers.Show("set30", source: "late"));
        // Slot 3 still names "set3", which no record answers to after this, so "set31" can take it
        // over.
        sets[3].reference = "renamed";
        offers.Relaunch();
        Assert.True(offers.Show("set31", source: "late"));

        // Only the two late showings carry this source, and a view count of 1 shows that a reused
        // slot starts afresh.
        Assert.Equal(
            [(3, 1), (12, 1)], offers.salesRecords.GetActiveRecords("late").Select(slot => (slot.GetIndex(), slot.ViewCount)));
        Assert.Equal(slots, offers.salesRecords.GetActiveRecords(null).Count);
    }

    /// <summary>
    /// Uses the game's own controllers without an OfferRig. Slot 0 being the first empty one shows
    /// that neither the signal nor the surface points started a sale.
    /// </summary>
    [Fact]
    public void The_games_own_services_are_ready_and_have_nothing_to_offer()
    {
        using var rig = Basics().Start();

        rig.Game.m_signalsAndStorageController.BroadcastSignal(new GameTriggerSignal(GameTriggerType.TutorialComplete, "", 0, 1));
        rig.Game.m_ltos.TriggerSalesAtSurfacePoint(Point, null);
        rig.Game.m_tsos.TriggerSalesAtSurfacePoint(Point, null);

        Assert.Equal(0, rig.Game.salesRecords.GetEmptySalesRecord()?.GetIndex());
    }
}
