/*
 * Checks what a sale grants, how it is paid for with an in-game item, and when a missing part
 * hides an offer. The tests place hand-made records in an OfferRig and look them up by reference.
 * They then compare the granted items, the recorded transactions or a null lookup.
 */
using Quarn.Game.Store.Payments;
using static Quarn.Game.Tests.Store.Offers.OfferRig;

namespace Quarn.Game.Tests.Store.Offers;

public sealed class SaleTests
{
    [Fact]
    public void Four_lines_are_granted_with_a_bonus_in_front_and_those_of_one_item_add_up()
    {
        using var offers = new OfferRig(
            Line("ore", 3), Line("ore", 5), Line("coal", 10), Line("coal", 20), Line("gold", 2),
            Sale("five", "ore_3", "ore_5", "coal_10", "coal_20", "gold_2"));
        var sale = offers.m_sales.Get("five")!;
        // Only four lines count. Without a bonus the fifth, "gold_2", is left out: ore 3 + 5 = 8
        // and coal 10 + 20 = 30. The bonus takes the first place, which pushes out "coal_20" and
        // leaves coal at 10.
        var withBonus = sale.CreateSaleWithBonusItem(offers.m_purchaseItems.Get("gold_2"));

        Assert.Equal(new() { ["ore"] = 8, ["coal"] = 30 }, sale.GetItems());
        Assert.Equal(new() { ["gold"] = 2, ["ore"] = 8, ["coal"] = 10 }, withBonus.GetCustomPayload().items);
    }

    [Fact]
    public void A_virtual_purchase_takes_the_whole_price_or_does_nothing()
    {
        var record = Sale("deal", "ore_1");
        (record.virtualCurrency, record.virtualCost) = ("coal", 5);
        // The player holds exactly the price, so the first purchase leaves no coal and the second
        // fails with null items and no transaction.
        using var offers = new OfferRig(Basics().StartWith("coal", 5), record);
        var transactions = offers.Rig.RecordTransactions();
        List<(BrelkPurchaseResult, long?)> answers = [];

        for (var i = 0; i < 2; i++)
            offers.m_sales.Get("deal")!.PurchaseWithVirtualCurrency((result, items) => answers.Add((result, items?["ore"])));

        Assert.Equal([(BrelkPurchaseResult.Success, 1), (BrelkPurchaseResult.Failed, null)], answers);
        Assert.Equal(["coal -5 virtual_purchase deal", "ore +1 virtual_purchase_rewards deal"], transactions);
    }

    [Theory]
    [InlineData("missing", "", "")]
    [InlineData("broken", "", "")]
    [InlineData("small", "missing", "")]
    [InlineData("small", "", "missing")]
    public void One_missing_part_takes_the_whole_offer_away_until_it_is_mended(string sale, string bonusItem, string userSegment)
    {
        var offer = Offer("offer");
        // Offer already has two segments, so this one lands at index 2, where RemoveAt finds it.
        // In the "broken" row the sale exists, but one of its lines does not.
        offer.saleSegments!.Add(new() { sale = sale, bonusItem = bonusItem, userSegment = userSegment });
        using var offers = new OfferRig(offer, Sale("broken", "ore_1", "missing"));

        Assert.Null(offers.m_dynamicOffers.Get("offer"));
        // Editing the record is enough, since the depots are refilled from it at each read.
        offer.saleSegments.RemoveAt(2);
        Assert.NotNull(offers.m_dynamicOffers.Get("offer"));
    }
}
