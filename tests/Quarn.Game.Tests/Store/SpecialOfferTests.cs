/*
 * Checks when special offers are on sale, as decided by holding their item and by delay, duration,
 * cooldown, schedule, group and user segment. The timing tests build a small storefront, move time
 * with OnSaleAfter or a relaunch, and compare the offers on sale at that moment. Waits add up, so
 * what a check expects depends on the seconds run before it.
 */
namespace Quarn.Game.Tests.Store;

public sealed class SpecialOfferTests
{
    private static readonly (string, long) s_goods = (TestContent.Gems, 1);

    [Theory]
    [InlineData("FF0000FF")]
    [InlineData("#FF0000FF")]
    public void The_bonus_colour_has_one_hash_sign(string written)
    {
        // The sign is added where it is missing and not doubled where it is already written.
        using var rig = Shopper.Content().Edit<RDStoreItem>(Shopper.Pack, item => item.bonusTextHexColourCode = written).Start();

        Assert.Equal("#FF0000FF", rig.Game.dataCacheController.GetStoreItem(Shopper.Pack)!.bonusTextColor);
    }

    [Fact]
    public void A_timed_offer_waits_for_its_item_and_its_delay_runs_its_time_and_never_returns()
    {
        using var rig = new TestContent().Storefront()
            .SpecialOffer("deal", offer => (offer.ltoStartTimeDelaySeconds, offer.ltoDurationSeconds) = (10, 20), s_goods)
            .StartWith("deal", 0).Start();
        var updates = new UpdateCounter(rig);
        // The delay is 10 s, yet 15 s pass without the offer: its item is not held, so the delay
        // has not begun.
        Assert.Empty(OnSaleAfter(rig, 15));

        rig.Give("deal");
        Assert.Empty(OnSaleAfter(rig, 8));
        Assert.Equal(["deal"], OnSaleAfter(rig, 5));
        Assert.Equal(1, updates.Count);

        // Counted from the gift of the item, 13 s have passed. This check comes at 28 s, inside
        // the 10 s delay plus 20 s duration, and the next at 33 s, past its end.
        Assert.Equal(["deal"], OnSaleAfter(rig, 15));
        Assert.Empty(OnSaleAfter(rig, 5));
        Assert.True(updates.Count > 1);
        Assert.Single(rig.Logged("lto", "lto_receive"));

        rig.Relaunch(TimeSpan.FromDays(1));
        Assert.Empty(OnSaleAfter(rig, 15));
    }

    [Fact]
    public void An_offer_held_from_the_start_waits_out_its_delay_from_its_unlock()
    {
        using var rig = new TestContent().Storefront()
            .SpecialOffer("deal", offer => (offer.ltoStartTimeDelaySeconds, offer.ltoDurationSeconds) = (10, 20), s_goods)
            .Start();

        Assert.Empty(OnSaleAfter(rig, 8));
        Assert.Equal(["deal"], OnSaleAfter(rig, 5));
    }

    [Fact]
    public void A_bought_offer_returns_after_its_cooldown_with_what_is_left_of_its_next_duration()
    {
        // The cooldown lies between 20 and 21 s, so the check at 18 s falls short of it and the
        // one at 22 s is past it.
        using var rig = new TestContent().Storefront().SpecialOffer("deal", offer =>
            (offer.ltoDurationSeconds, offer.ltoPurchaseMinCooldownSeconds, offer.ltoPurchaseMaxCooldownSeconds) = (60, 20, 21),
            s_goods).Start();

        rig.Buy("deal");

        Assert.Empty(OnSaleAfter(rig, 18));
        Assert.Equal(["deal"], OnSaleAfter(rig, 4));
        // About 60 - 22 = 38 s are left, so the new duration runs from the purchase. Run from the
        // return, it would leave about 58.
        Assert.InRange(rig.Game.dataCacheController.GetStoreItem("deal")!.TimeRemainingSeconds(), 37, 40);
    }

    [Fact]
    public void A_scheduled_offer_with_a_limit_of_one_is_sold_once_in_each_time_slot()
    {
        var start = RigOptions.DefaultStart.UtcDateTime;
        using var rig = new TestContent().Storefront()
            .Add(
                new RDTimeSlot { reference = "first", startDate = start.AddHours(-1), endDate = start.AddMinutes(10) },
                new RDTimeSlot { reference = "second", startDate = start.AddMinutes(20), endDate = start.AddMinutes(30) },
                new RDEventSchedule { reference = "weekends", timeSlots = ["first", "second"] })
            .SpecialOffer("deal", offer => (offer.ltoSchedule, offer.maxActiviationsDuringScheduledDuration) = ("weekends", 1),
                s_goods)
            .Start();
        Assert.Equal(["deal"], OnSaleAfter(rig, 2));

        rig.Buy("deal");
        Assert.Empty(OnSaleAfter(rig, 2));
        // Now 15 minutes after the start, in the gap between the slots. The next relaunch reaches
        // minute 25, inside the second slot, where the limit of one allows a sale again.
        rig.Relaunch(TimeSpan.FromMinutes(15));
        Assert.Empty(OnSaleAfter(rig, 2));
        rig.Relaunch(TimeSpan.FromMinutes(10));
        Assert.Equal(["deal"], OnSaleAfter(rig, 2));
    }

    [Fact]
    public void A_group_shows_one_offer_at_a_time_and_a_segment_keeps_its_offer_from_others()
    {
        using var rig = new TestContent().Storefront()
            .SpecialOffer("a", offer => offer.ltoDurationSeconds = 60, s_goods)
            .SpecialOffer("b", offer => offer.ltoDurationSeconds = 60, s_goods)
            .SpecialOffer("for_the_rich", offer => offer.userSegment = "rich", s_goods)
            .Add(
                new RDLTOGroups { reference = "pair", groupedStoreItems = ["a", "unknown", "b"] },
                new RDUserSegment("rich")
                {
                    qualifiers =
                    [
                        new()
                        {
                            // Hard currency above 9: the player has too little at first, and the
                            // 10 gems given below are enough.
                            comparisonData = QualifierData.HardCurrency,
                            comparisonFunction = QualifierComparison.Above,
                            longValue = 9,
                        },
                    ],
                })
            .Start();

        // The group also lists "unknown", which matches no item and must not stop the group from
        // working.
        Assert.Equal(["b"], OnSaleAfter(rig, 5));
        rig.Give(TestContent.Gems, 10);
        Assert.Equal(["b", "for_the_rich"], OnSaleAfter(rig, 2));
    }

    /// <summary>
    /// Runs quarter-second frames, so 5 s are 20 frames, and then asks for the offers. The Select
    /// is lazy, so read the result before running more frames.
    /// </summary>
    private static IEnumerable<string> OnSaleAfter(GameRig rig, double seconds)
    {
        rig.Run(seconds, frameSeconds: 0.25f);
        return rig.Game.stores.GetOwnedStoreItems().Select(item => item.reference);
    }

    private sealed class UpdateCounter : IBrelkObserver<List<StoreInventoryItem>>
    {
        /// <summary>
        /// Subscribes on construction, so Count covers the messages from then on.
        /// </summary>
        public UpdateCounter(GameRig rig) => rig.Game.stores.SubscribeToMessages(this, false);

        public int Count { get; private set; }

        public void OnEmit(List<StoreInventoryItem> value) => Count++;
    }
}
