/*
 * Runs in-app purchases against a local app store and local services, and checks the result the
 * caller gets, the state the service registers and the goods the player holds. A purchase
 * registers with the service before the store's dialog opens; once paid, it is finalized with the
 * service and confirmed to the store. AskFor stops at the dialog and Buy goes on to pay. Both
 * return a list that a callback fills, so its contents depend on how far the rig has been stepped.
 * The last tests use a purchase record and a product directly.
 */
using System.Text.Json.Nodes;
using Quarn.Game.Store.Payments;
using Quarn.Platform.Store;
using Quarn.Services.Purchases;
using static Quarn.Game.Store.Stores;

namespace Quarn.Game.Tests.Store;

public sealed class PurchaseTests
{
    [Fact]
    public void A_purchase_is_registered_in_lower_case_logged_in_order_and_leaves_a_second_one_refused()
    {
        using var rig = Shopper.Content().Edit<RDStoreItem>(Shopper.Pack, item => item.vendorID = "Gems.Small").Start();

        var first = rig.AskFor();
        // The first dialog is still open here, so the second request fails within its own steps,
        // while the first list stays empty until Buy is clicked.
        Assert.Equal([PurchaseResult.Failed], rig.AskFor());
        rig.Click("Buy");
        rig.Step(3);

        Assert.Equal([PurchaseResult.Success], first);
        var id = Assert.Single(rig.Registrations).TransactionId;
        // Compared as compact JSON text, so the order of the properties counts as well as their
        // values.
        var expected = new JsonObject
        {
            ["vendor_id"] = "gems.small",
            ["custom_payload"] = """{"items":null,"reference":"gems.small_goods","type":0}""",
            ["receipt"] = null,
            ["transaction_id"] = id,
        };
        Assert.Matches("^Brelk_[0-9a-f-]{36}$", id);
        Assert.Equal(
            expected.ToJsonString(), JsonNode.Parse(rig.Http.RequestsTo("/purchases/register").Single().Text)!.ToJsonString());

        Assert.Single(rig.Logged("iap", "response"));
        // The refused request adds no iap event, so these four belong to the first purchase alone.
        Assert.Equal(
            ["request", "iap_provider_purchase_request", "iap_provider_purchase_complete", "response"],
            from sent in rig.Services.Analytics.Events().Select(each => each.GetProperty("event_info"))
            where sent.GetProperty("type").GetString() == "iap"
            select sent.GetProperty("name").GetString());
    }

    [Theory]
    [InlineData("registration fails", PurchaseResult.Failed, null)]
    [InlineData("store does not open", PurchaseResult.StoreNotAvailable, null)]
    [InlineData("no vendor id", PurchaseResult.InvalidItem, null)]
    [InlineData("offline", PurchaseResult.ConnectionRequired, null)]
    [InlineData("declined", PurchaseResult.Failed, EPurchaseState.Cancelled)]
    [InlineData("back key", PurchaseResult.Cancelled, EPurchaseState.Cancelled)]
    public void A_purchase_that_is_not_paid_says_why_and_grants_nothing(
        string trouble, PurchaseResult result, EPurchaseState? state)
    {
        var content = Shopper.Content().Edit<RDStoreItem>(Shopper.Pack, item =>
        {
            item.vendorID = trouble == "no vendor id" ? "" : item.vendorID;
        });
        // The mishap is set before launch so that it is in force when the game first opens the
        // store.
        using var rig = content.Start(new()
        {
            BeforeLaunch = rig => rig.AppStore.Mishap = trouble switch
            {
                "store does not open" => EStoreMishap.FailsToOpen,
                "declined" => EStoreMishap.DeclinesPayment,
                _ => EStoreMishap.None,
            },
        });
        if (trouble == "registration fails")
            rig.Http.On("/purchases/register").Reply(status: 500);
        // The game does not notice a lost connection at once, so frames run until it counts itself
        // offline.
        if (trouble == "offline")
        {
            (rig.ServicesAreUp, App.IsNetworkReachable) = (false, false);
            rig.RunUntil(() => !rig.Game.IsOnline(), frameSeconds: 0.25f);
        }

        // A payment can be declined only after Buy is clicked. The other cases end before that,
        // the back key by closing the open dialog.
        var results = trouble == "declined" ? rig.Buy() : rig.AskFor();
        if (trouble == "back key")
        {
            rig.PressBack();
            rig.Step(3);
        }

        Assert.Equal([result], results);
        // Null means that the service holds no registration. SingleOrDefault also throws if there
        // is more than one.
        Assert.Equal(state, rig.Registrations.SingleOrDefault()?.State);
        Assert.Equal(0, rig.Gems);
        Assert.False(rig.Game.paymentProvider!.PurchaseInProgress());
        Assert.False(rig.Shows("No money is charged"));
    }

    // Stores deliver a held purchase again whenever they like: one that comes while the registration is on its way pays for
    // the purchase, which must not then open the store's dialog a second time.
    [Fact]
    public void A_receipt_that_comes_while_the_purchase_registers_pays_for_it_and_the_store_is_not_asked_again()
    {
        using var rig = Shopper.Content().Start();
        rig.Step(3);
        // Holds one registration request unanswered until Release, which keeps the purchase
        // between its registration and the dialog.
        using var registering = rig.Http.On("/purchases/register").Hold().Once();
        List<PurchaseResult> results = [];
        rig.Game.stores.Purchase(rig.Game.dataCacheController.GetStoreItem(Shopper.Pack)!, (_, result) => results.Add(result));
        rig.Step(1);

        var provider = (OstraIAP_PaymentProvider)rig.Game.paymentProvider!;
        provider.ProcessPurchase(rig.AppStore.Find(Shopper.Pack)! with { TransactionId = "redelivered", Receipt = "paid" });
        registering.Release();
        rig.Step(3);

        Assert.Equal([PurchaseResult.Success], results);
        Assert.False(rig.CanClick("Buy"));
        Assert.Equal(100, rig.Gems);
    }

    [Fact]
    public void The_store_survives_a_reset_in_the_middle_of_a_purchase_and_an_answer_that_is_not_json()
    {
        using var rig = Shopper.Content().Start();
        rig.AskFor();
        rig.Http.On("/purchases/unclaimed").Reply("<html>");

        // The dialog of the first request is still open when the game resets. A purchase left
        // marked as in progress would make the Buy below fail.
        rig.Game.ResetToLoginLoadState();
        rig.BootAfterReset();

        Assert.Equal([PurchaseResult.Success], rig.Buy());
        Assert.Equal(100, rig.Gems);
    }

    [Fact]
    public void An_open_store_has_its_prices_in_every_frame_of_being_asked_again()
    {
        using var rig = new GameRig(SavedGames.FirstDay);
        var provider = rig.Game.paymentProvider!;
        bool? hadPrices = null;

        // The callback itself takes the reading, since prices missing just in the frame of the
        // answer could be back by the time a later check ran.
        provider.QueryServer(rig.Game.environment.finalizePurchaseURL, _ => hadPrices = provider.IsIAPInitialized());
        rig.RunUntil(() => hadPrices is not null);

        Assert.True(hadPrices);
    }

    [Fact]
    public void A_prestige_keeps_what_was_bought_and_does_not_let_its_receipt_pay_again()
    {
        using var rig = new GameRig(SavedGames.LateGame);
        // With the confirmation lost here and the finalize call failing below, both purchases are
        // still unfinished at the store and at the service when the game restarts.
        rig.AppStore.Mishap = EStoreMishap.LosesConfirmation;
        var gemsBefore = rig.Gems;
        using (rig.Http.On("/purchases/finalize").Fail())
        {
            Assert.Equal([PurchaseResult.Success, PurchaseResult.Success], [.. rig.Buy("gems_pinch"), .. rig.Buy("vip_week")]);
            Assert.True(rig.Gems > gemsBefore);
            rig.Game.prestigeController.Prestige();
        }

        // Read after the prestige and before the crash: the restart must neither add to these
        // values nor lose them.
        var (purchases, vipExpiry) = (rig.Recorded("iap_count"), rig.Game.vipStatusController.VIPStatusExpireDate());
        var gems = rig.Gems;
        rig.CrashAndReturn();

        Assert.True(gems > gemsBefore && rig.Game.vipStatusController.VIPStatusActive());
        Assert.Equal((gems, purchases), (rig.Gems, rig.Recorded("iap_count")));
        Assert.Equal(vipExpiry, rig.Game.vipStatusController.VIPStatusExpireDate());
        // The finalize failure ended with its using block, so the restart could complete both
        // purchases, without granting them again.
        Assert.Equal([EPurchaseState.Finalized, EPurchaseState.Finalized], rig.States);
        Assert.Empty(rig.AppStore.Unconfirmed);
    }

    [Fact]
    public void A_catalogue_from_the_service_skips_bad_entries_and_a_product_that_the_store_lacks_changes_every_price()
    {
        // A whole price tells the two formats apart: 5.00 USD at first, 5 USD once the catalogue
        // has arrived.
        using var rig = Shopper.Content().Edit<RDStoreItem>(Shopper.Pack, item => item.currencyCost = 5).Start();
        var provider = rig.Game.paymentProvider!;
        rig.Step(3);
        Assert.Equal("5.00 USD", provider.GetFormattedPrice(Shopper.Pack));

        // Extra is complete but unknown to the store, while no_price lacks a currency_cost and is
        // dropped. Vendor ids are kept in lower case, hence "extra" below.
        provider.OnRequestComplete(new(true, """
            {"iap_objects": [
                {"vendor_id": "Extra", "currency_code": "EUR", "currency_cost": 2, "purchase_type": "subscription"},
                {"vendor_id": "no_price", "currency_code": "EUR", "purchase_type": "consumable"}]}
            """));
        rig.Step(3);

        Assert.Null(provider.GetProduct("no_price"));
        Assert.Equal(BrelkPurchaseType.Subscription, provider.GetProduct("extra")!.m_purchaseType);
        Assert.Equal(("2 EUR", "5 USD"), (provider.GetFormattedPrice("extra"), provider.GetFormattedPrice(Shopper.Pack)));
    }

    [Fact]
    public void The_record_splits_purchases_by_currency_and_remembers_the_previous_login()
    {
        using var rig = Shopper.Content().Start();
        var record = new IAPRecord(() => Clock.UtcNow, rig.Game.inventoryController);
        // Comes before OnDataUpdated and is dropped; if counted, its 100 would be the maximum
        // below.
        record.RecordIAP("too early", TestContent.Gems, 100);
        record.OnDataUpdated();
        var login = record.CurrentLoginTimestamp;
        rig.Skip(60);

        // The four prices add up to 24, an average of 6. The two for loot_1 make 8 + 2 = 10, an
        // average of 5. The one without an item counts in the overall figures but in neither
        // currency.
        foreach (var (item, price) in (ValueTuple<string, double>[])[("loot_1", 8), ("loot_1", 2), ("loot_2", 4), ("", 10)])
            record.RecordIAP("sale", item, price);
        record.RecordLoginTimestamp();

        Assert.Equal((4, 10, 6, "sale"), (record.IAPCount, record.IAPMax, record.IAPAverage, record.LastIAPName));
        Assert.Equal((2, 8, 5), (record.HardCurrencyIAPCount, record.HardCurrencyIAPMax, record.HardCurrencyIAPAverage));
        Assert.Equal((1, 4), (record.SoftCurrencyIAPCount, record.SoftCurrencyIAPTotal));
        Assert.Equal((login, Clock.UtcNow), (record.LastLoginTimestamp, record.CurrentLoginTimestamp));
    }

    [Theory]
    [InlineData("Android", BrelkPurchasePlatform.Android)]
    [InlineData("android", BrelkPurchasePlatform.Android)]
    [InlineData("ANDROID", BrelkPurchasePlatform.Invalid)]
    public void Purchase_data_names_its_platform_in_one_of_two_spellings(string platform, BrelkPurchasePlatform expected)
    {
        using var rig = new EngineRig();
        OrderedDictionary<string, object?> data = new()
        {
            ["platform"] = platform,
            ["vendor_id"] = "A",
            ["transaction_id"] = "1",
            ["custom_payload"] = "{}",
            ["currency_cost"] = "4.99",
        };

        var product = BrelkPaymentProduct.CreateFromPurchaseData(data, BrelkPurchasePayload.Create)!;

        // An unknown spelling gives Invalid but still a product. The cost passes through a float,
        // so the expected value is 4.99f widened, about 4.9899998, which does not equal the double
        // 4.99.
        Assert.Equal((expected, "a", (double)4.99f), (product.m_platform, product.m_vendorID, product.m_currencyCost));
    }
}
