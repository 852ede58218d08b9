/*
 * Plays the store page through its buttons and texts: buying a pack, being offline, offers and
 * their popup, VIP status, the tab's red dot, unlocks, exchanges and a single product line.
 * OpenStore starts a rig and goes to the store's tab, Press clicks and lets half a second pass,
 * and Answer goes through the payment dialog. Earlier presses therefore use up time, which matters
 * where countdowns are read.
 */
using Quarn.Engine.Controls;
using Quarn.Game.Production.Screens.Conversion;
using Quarn.Game.Store.Screens;
using Quarn.Game.Tests.Production;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Shell.Tabs;
using Quarn.Game.UI.Text;
using Quarn.Services.Purchases;

namespace Quarn.Game.Tests.Store;

public sealed class StorePageTests
{
    [Fact]
    public void A_player_cancels_then_buys_and_keeps_the_goods()
    {
        using var rig = OpenStore(Shopper.Content());
        var transactions = rig.RecordTransactions();
        Assert.True(rig.Shows("- Gems 100\n- 7 days of VIP\n") && rig.Shows("Disabled"));

        Answer(rig, "Cancel");
        Assert.True(rig.Shows("Purchase was cancelled."));
        Assert.Equal([EPurchaseState.Cancelled], rig.States);
        Assert.Empty(transactions);
        Press(rig, "OK");

        Answer(rig, "Buy");
        Assert.True(rig.Shows("Transaction Successful. You will receive your items momentarily."));
        Assert.Contains("loot_1 +100 store_purchase validated_purchase", transactions);
        // Seven days are 604,800 s, of which up to two may have gone by since the grant.
        Assert.InRange((rig.Game.vipStatusController.VIPStatusExpireDate() - Clock.UtcNow).TotalSeconds, 604_798, 604_800);
        Press(rig, "OK");
        rig.Run(1);
        // A little less than seven days remains by now, hence 06d 23h. The price button is live
        // again, as the pack can be bought more than once.
        Assert.True(rig.Shows("06d 23h left") && rig.CanClick("4.99 USD"));
        Assert.Equal(["100"], rig.TextsIn(rig.FindAll<GemsCountView>().Single()));

        // A restart must neither grant the goods again nor send a second finalize request for a
        // purchase that is already finalized.
        rig.Relaunch();
        rig.Step(5);
        Assert.Equal((100, "1"), (rig.Gems, rig.Recorded("iap_count")));
        Assert.Single(rig.Http.RequestsTo("/purchases/finalize"));
    }

    [Fact]
    public void The_buy_button_is_dead_while_offline()
    {
        using var rig = OpenStore(Shopper.Content());
        Assert.True(rig.CanClick("4.99 USD"));

        rig.ServicesAreUp = false;
        rig.Relaunch();
        // The game counts as offline once its pings have failed for 11 s.
        rig.Run(12, 0.25f);
        Press(rig, "TabNPC");
        Assert.True(rig.Shows("Offline") && !rig.CanClick("Offline"));
    }

    /// <summary>The countdown's orange and the record's default bonus colour are drawn as they are given, on every scheme.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_offer_counts_down_in_orange_stays_open_at_the_back_key_and_takes_its_popup_with_it(int scheme)
    {
        const string countdown = "#FA6400FF", bonus = "#00FA2CFF";
        using var rig = OpenStore(
            Shopper.Content().SpecialOffer(
                "deal",
                offer => (offer.ltoDurationSeconds, offer.showInfoPopup, offer.bonusText) = (9, true, "+50%"),
                (TestContent.Gems, 1500)),
            scheme);
        Assert.True(rig.Shows("deal +50%"));

        Press(rig, "InformationOutline");
        rig.PressBack();
        rig.Run(0.5);
        Assert.True(rig.Shows("Gems x1,500 (0)"));
        var popup = Assert.Single(rig.FindAll<InfoSpecialOfferPopupView>());
        // Reads the raw texts of the popup, since the colour tags are what is being checked.
        var texts = popup.Owner.GetAllInChildren<QuarnText>().Select(text => text.Text).ToList();
        Assert.Contains($"<color={bonus}>+50%</color>", texts);
        Assert.Contains(texts, text => text.StartsWith($"deal <color={countdown}>(", StringComparison.Ordinal));

        // The offer lasts 9 s, so it ends during this run and has to take its open popup with it.
        rig.Run(10, frameSeconds: 0.1f);
        Assert.False(rig.Shows("deal"));
        Assert.Empty(rig.FindAll<InfoSpecialOfferPopupView>());
    }

    [Fact]
    public void The_banner_and_the_open_popup_notice_when_the_status_runs_out_and_only_the_cross_closes_the_popup()
    {
        using var rig = OpenStore(Shopper.Content());
        // The press below uses half a second of these 5, which leaves about 4.5, so either of two
        // readings is accepted.
        rig.Game.inventoryController.FindOrCreateItem<VIPStatusItem>(TestContent.VipDays)!.dateVipStatusExpires =
            Clock.UtcNow.AddSeconds(5);

        Press(rig, "Details");
        Assert.Contains(rig.Texts, text => text is "(00m 03s left)" or "(00m 04s left)");

        rig.Run(5, frameSeconds: 0.1f);
        // The popup's countdown goes back to its own text, which reads as the banner's does.
        Assert.Equal(2, rig.Texts.Count(text => text == "Disabled"));

        var popup = Assert.Single(rig.FindAll<VIPStatusPopUpView>());
        // Clicks 2 units in from a corner of the popup's rectangle, away from the cross, and then
        // allows half a second for any closing to show.
        rig.ClickAt(new Vector2(popup.Transform.WorldRect.X + 2, popup.Transform.WorldRect.Y + 2));
        rig.Run(0.5);
        Assert.Single(rig.FindAll<VIPStatusPopUpView>());
        Press(rig, "Close");
        Assert.Empty(rig.FindAll<VIPStatusPopUpView>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_offer_lights_the_tab_until_it_is_seen_but_only_where_products_are_sold(bool sellsProducts)
    {
        var content = Shopper.Content().SpecialOffer("deal", _ => { }, (TestContent.Gems, 1))
            .Add(new RDFeature { reference = "persistent_lto_notification" });
        // Without store_iaps_android the page shows neither the offer nor the VIP banner, so the
        // tab must not light up for something the player would not find there.
        using var rig = (sellsProducts ? content : content.Remove<RDFeature>("store_iaps_android")).Start();
        rig.Step(3);
        var tab = rig.Find("TabNPC").Get<TabButton>()!;
        Assert.Equal(sellsProducts, tab.IsRedDotVisible());

        Press(rig, "TabNPC");
        Assert.Equal((sellsProducts, sellsProducts), (rig.Shows("deal"), rig.Shows("Details")));
        // Seeing the page puts the dot out, and it must stay out after the player leaves for
        // another tab.
        Press(rig, "TabPower");
        Assert.False(tab.IsRedDotVisible());
    }

    [Fact]
    public void An_unlock_is_bought_at_once_and_leaves_the_list()
    {
        // With no coins held, Unlock cannot be clicked. Exactly the price, 30, is enough, and one
        // press buys without a further dialog.
        using var rig = OpenStore(new TestContent().Storefront().Recipe("iron")
            .Price<RDRecipe>("iron", 30, buyType: EBuyType.InstantStore).Reveal("iron_recipe"));
        Assert.False(rig.CanClick("Unlock"));

        rig.Give(TestContent.Coin, 30);
        rig.Step();
        Press(rig, "Unlock");

        Assert.Equal((1, 0), (rig.Held("iron_recipe"), rig.Held(TestContent.Coin)));
        Assert.DoesNotContain("Unlock", rig.Texts);
    }

    [Fact]
    public void An_unlock_in_an_item_never_held_keeps_its_record_and_enables_once_enough_arrive()
    {
        using var rig = new TestContent().Storefront().Tag("scrip").Recipe("iron")
            .Price<RDRecipe>("iron", 30, item: "scrip", buyType: EBuyType.InstantStore).Reveal("iron_recipe").Start();

        Press(rig, "TabNPC");
        // No scrip has been given yet, but the item already has a record once the page is open.
        // The button must follow that amount as it grows.
        Assert.True(rig.Game.inventoryController.HasItem("scrip"));
        Assert.False(rig.CanClick("Unlock"));

        rig.Give("scrip", 30);
        rig.Step();
        Assert.True(rig.CanClick("Unlock"));
    }

    [Fact]
    public void An_exchange_follows_the_multiplier_which_shows_in_place_of_the_banner()
    {
        using var rig = OpenStore(Shopper.Content().StartWith(TestContent.Gems, 25).StartWith("sell").Add(new RDItemConverter
        {
            reference = "sell",
            inputItemRef = TestContent.Gems,
            inputItemQuantity = 2,
            outputItemRef = TestContent.Coin,
            outputItemQuantity = 3,
        }));
        Press(rig, "Exchange");
        Assert.False(rig.Shows("Details"));

        // One press takes the multiplier to 10: 10 x 2 = 20 of the 25 gems go, leaving 5, and 10 x
        // 3 = 30 coins come.
        Press(rig, "Multiplier");
        rig.Click("Trade", near: rig.FindAll<ItemConverterView>().Single());
        Assert.Equal((5, 30), (rig.Gems, rig.Held(TestContent.Coin)));

        Press(rig, "Shop");
        Assert.Equal((true, false), (rig.Shows("Details"), rig.Shows("Multiplier")));
    }

    [Fact]
    public void An_exchange_confirmed_after_a_research_rebuilt_the_list_converts_and_floats_nothing_where_its_row_was()
    {
        using var rig = OpenStore(Shopper.Content().Offer("gear", 10).StartWith(TestContent.Coin, 10)
            .StartWith(TestContent.Gems, 250).StartWith("sell").Add(new RDItemConverter
            {
                reference = "sell",
                inputItemRef = TestContent.Gems,
                inputItemQuantity = 2,
                outputItemRef = TestContent.Coin,
                outputItemQuantity = 3,
            }));
        rig.Research(0, "gear", 1);
        Press(rig, "Exchange");
        // Two presses make it 100. A trade of that size waits for an OK, which leaves time for the
        // research to finish first.
        Press(rig, "Multiplier");
        Press(rig, "Multiplier");
        Press(rig, "Trade");
        var row = rig.FindAll<ItemConverterView>().Single();

        rig.Run(10);
        // The 10 coins from the start went on the research, so zero shows that the trade has not
        // happened yet.
        Assert.True(row.IsDestroyed && rig.Held(TestContent.Coin) == 0);
        Press(rig, "OK");

        // 100 x 2 = 200 of the 250 gems go, leaving 50, and 100 x 3 = 300 coins come. The empty
        // exception log shows that the destroyed row did no harm.
        Assert.Equal((50, 300), (rig.Gems, rig.Held(TestContent.Coin)));
        Assert.Empty(rig.Log.Exceptions);
    }

    [Fact]
    public void A_product_line_shows_its_quantity_and_badge_even_when_its_picture_cannot_be_fetched()
    {
        using var rig = OpenStore(Shopper.Content());
        var line = ProductViewItem.Template.Instantiate(rig.FindAll<StorePageView>().Single().Owner);
        // In the badge formats {0} takes the item's name and {3} the bonus percentage, which gives
        // "more ore" and "+20%".
        var record = new RDProduct
        {
            itemName = "ore",
            quantity = 1500,
            showsBadge = true,
            percentBonus = 20,
            badgeTextTopFormatString = "+{3}%",
            badgeTextBottomFormatString = "more {0}",
            itemImageSourceType = ImageSourceType.URL,
            itemImageSourcePath = "https://example.com/ore.png",
        };

        // Without a cacher the picture cannot be loaded; that is logged as an error, and the texts
        // are set all the same.
        line.Initialize(new(record), imageCacher: null);
        rig.Step();

        Assert.Equal(["1,500", "ore", "+20%", "more ore"], rig.TextsIn(line));
        Assert.Contains("Null image cacher passed in to BaseProductView!", rig.Log.Errors);
    }

    private static GameRig OpenStore(TestContent content, int scheme = 1)
    {
        // The colour scheme is a stored preference, so it is passed in with the launch options.
        var rig = content.Start(new() { Preferences = { ["brelk_local_settings_color"] = scheme } });
        Press(rig, "TabNPC");
        return rig;
    }

    /// <summary>
    /// Needs the price button within reach, with no popup over it. The message with the result
    /// stays open, and the caller closes it with OK.
    /// </summary>
    private static void Answer(GameRig rig, string answer)
    {
        Press(rig, "4.99 USD");
        Assert.True(rig.Shows("No money is charged"));
        Press(rig, answer);
    }

    /// <summary>
    /// The half second of frames lets screens and popups open or close before the next check.
    /// </summary>
    private static void Press(GameRig rig, string button)
    {
        rig.Click(button);
        rig.Run(0.5);
    }
}
