/*
 * Stops a store purchase after a chosen step, restarts the game and checks that paid goods arrive
 * once. GoAsFarAs asks for the pack and buys it while store mishaps, a blocked save file or
 * failing requests hold back the later steps; the object it returns keeps up its obstacle until
 * disposed. CrashAndReturn starts the game again, which settles the receipts that the store holds
 * unconfirmed and the claims that the purchase service still lists. Gems, purchase states and
 * unconfirmed receipts then show the outcome. Further tests send loose receipts, gifts from the
 * service and grants that throw through the same recovery.
 */
using Quarn.Game.Store.Payments;
using Quarn.Game.UI.Popups;
using Quarn.Platform.Store;
using static Quarn.Game.Store.Stores;
using static Quarn.Services.Purchases.EPurchaseState;

namespace Quarn.Game.Tests.Store;

[LongRunning]
public sealed class InterruptedPurchaseTests : IDisposable
{
    /// <summary>
    /// Built anew for every test case, since xUnit creates an instance of the class for each.
    /// </summary>
    private readonly GameRig m_rig = Shopper.Content().Start();

    /// <summary>The last step that a purchase completes.</summary>
    public enum EStep
    {
        /// <summary>
        /// The order of the members matters: GoAsFarAs compares steps with &lt; to tell whether the
        /// store should still hold the receipt.
        /// </summary>
        Registered,
        Paid,
        Granted,
        Saved,
        Confirmed,
        Finalised,
    }

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// Payment is the dividing line. Stopped at Registered, the player gets nothing and the
    /// purchase stays Open; from Paid on, the outcome is the same 100 gems wherever it stopped.
    /// </summary>
    [Theory]
    [InlineData(EStep.Registered, 0)]
    [InlineData(EStep.Paid, 1)]
    [InlineData(EStep.Granted, 1)]
    [InlineData(EStep.Saved, 1)]
    [InlineData(EStep.Confirmed, 1)]
    [InlineData(EStep.Finalised, 1)]
    public void Paid_goods_arrive_exactly_once_and_unpaid_goods_never(EStep stoppedAfter, int purchases)
    {
        // The obstacle lasts through the crash, so the dying game cannot complete the missing
        // step, and is gone before the relaunch. For steps without one the using gets null and
        // does nothing.
        using (GoAsFarAs(stoppedAfter))
            m_rig.Crash();

        // The second launch shows that the recovery of the first is not repeated.
        for (var launch = 0; launch < 2; launch++)
        {
            m_rig.CrashAndReturn();
            Assert.Equal(100 * purchases, m_rig.Gems);
            Assert.Equal(purchases == 0 ? "" : "1", m_rig.Recorded("iap_count"));
            Assert.Equal(purchases * 6, m_rig.Game.m_user.VIPTimeRemainingDays);
            Assert.Equal([purchases == 0 ? Open : Finalized], m_rig.States);
            Assert.Empty(m_rig.AppStore.Unconfirmed);
            Assert.Empty(m_rig.FindAll<OkPopup>());
        }
    }

    /// <summary>
    /// After Paid the goods are still due, so asking is enough and the total stays at 100. After
    /// Saved they had been granted already, so the next pack has to be bought, which makes 200.
    /// </summary>
    [Theory]
    [InlineData(EStep.Paid, false)]
    [InlineData(EStep.Saved, true)]
    public void A_held_receipt_pays_for_the_next_try_unless_its_goods_were_granted(EStep stoppedAfter, bool paysAgain)
    {
        // The failing query keeps the relaunched game from settling the receipt, so it is still
        // held when the player tries again.
        using (GoAsFarAs(stoppedAfter))
        using (m_rig.Http.On("/purchases/unclaimed").Fail())
            m_rig.CrashAndReturn();

        Assert.Equal([PurchaseResult.Success], paysAgain ? m_rig.Buy() : m_rig.AskFor());

        m_rig.CrashAndReturn();
        Assert.Equal(paysAgain ? 200 : 100, m_rig.Gems);
        Assert.Empty(m_rig.AppStore.Unconfirmed);
    }

    [Fact]
    public void A_spent_receipt_that_is_held_because_the_save_fails_does_not_pass_for_another_purchase()
    {
        // The goods have been granted in memory, but the blocked save keeps the receipt
        // unconfirmed. Asking again must not be paid with it, hence no result before the click,
        // and the new purchase fails while saving does.
        using (GoAsFarAs(EStep.Granted))
        {
            var results = m_rig.AskFor();
            Assert.Empty(results);
            m_rig.Click("Buy");
            m_rig.Step(3);
            Assert.Equal([PurchaseResult.Failed], results);
        }

        // The save file is back, so this purchase succeeds: 100 gems from the first and 100 from
        // this one.
        Assert.Equal([PurchaseResult.Success], m_rig.Buy());
        m_rig.CrashAndReturn();
        Assert.Equal(200, m_rig.Gems);
        Assert.Empty(m_rig.AppStore.Unconfirmed);
    }

    [Fact]
    public void Looking_at_late_receipts_neither_grants_nor_loses_them()
    {
        GoAsFarAs(EStep.Paid);
        using (m_rig.Http.On("/purchases/unclaimed").Fail())
            m_rig.CrashAndReturn();
        List<bool> answers = [];

        // Answers true while a receipt is waiting, but grants and confirms nothing: there are
        // still 0 gems and one unconfirmed receipt.
        m_rig.Game.paymentProvider!.ProcessNewReceipts(answers.Add);
        m_rig.Step(3);
        Assert.Equal([true], answers);
        Assert.Equal((0, 1), (m_rig.Gems, m_rig.AppStore.Unconfirmed.Count));

        m_rig.CrashAndReturn();
        Assert.Equal(100, m_rig.Gems);
    }

    [Fact]
    public void A_receipt_goes_to_the_latest_open_registration_and_a_second_one_stays_held()
    {
        // Leaves two registrations without a payment, for the receipts to choose between.
        for (var abandoned = 0; abandoned < 2; abandoned++)
        {
            m_rig.AskFor();
            m_rig.CrashAndReturn();
        }
        var provider = (OstraIAP_PaymentProvider)m_rig.Game.paymentProvider!;
        var transactions = m_rig.RecordTransactions();
        // Both receipts are for the same pack and differ in their transaction, so they stand for
        // two payments.
        foreach (var id in (string[])["first", "second"])
            provider.ProcessPurchase(m_rig.AppStore.Find(Shopper.Pack)! with { TransactionId = id, Receipt = "paid" });

        provider.QueryServer(m_rig.Game.environment.finalizePurchaseURL, null);
        m_rig.Step(3);

        // One query grants one pack, to the later registration, and the earlier one is cancelled.
        // The second receipt is kept without being logged as unrecoverable, and pays for the
        // request below without a click on Buy, which makes 200.
        Assert.Single(transactions, "loot_1 +100 unclaimed_purchase gems.small_goods");
        Assert.Equal([Cancelled, Finalized], m_rig.States);
        Assert.Empty(m_rig.Logged("iap", "unable_to_recover_purchase"));

        Assert.Equal([PurchaseResult.Success], m_rig.AskFor());
        Assert.Equal(200, m_rig.Gems);
    }

    [Fact]
    public void The_services_gifts_are_granted_once_and_one_that_cannot_be_granted_stays_owed()
    {
        var player = m_rig.Game.GetUserID();
        // This payload is worth 3 gems and 5 coins. The second is not JSON and the third names a
        // group that does not exist, so both remain Granted at the service.
        m_rig.Services.Purchases.Grant(player, "gift", """{"items":{"loot_2":5,"loot_1":3},"reference":"apology","type":0}""");
        m_rig.Services.Purchases.Grant(player, "gift", "not a payload");
        m_rig.Services.Purchases.Grant(player, "gift", """{"reference":"no_such_group"}""");

        // The gift is granted but cannot be reported as finished, so the next start meets it
        // again. The totals below show that it then gets finalised without being granted twice.
        using (m_rig.Http.On("/purchases/finalize").Fail())
            m_rig.CrashAndReturn();
        Assert.NotEmpty(m_rig.Logged("iap", "finalization_failure"));
        m_rig.CrashAndReturn();

        Assert.Equal((3, 5), (m_rig.Gems, m_rig.Held(TestContent.Coin)));
        Assert.Equal(("1", "-1"), (m_rig.Recorded("hard_currency_iap_count"), m_rig.Recorded("last_iap_value")));
        Assert.Equal([Finalized, Granted, Granted], m_rig.States);
    }

    // Granted while the game still loads, a gift would be missing from the purchase record.
    [Fact]
    public void A_gift_owed_at_start_is_granted_once_loaded_and_counted_in_the_purchase_record()
    {
        var player = m_rig.Game.GetUserID();
        m_rig.Services.Purchases.Grant(player, "gift", """{"items":{"loot_2":5,"loot_1":3},"reference":"apology","type":0}""");
        m_rig.CrashAndReturn();
        Assert.Equal((3, 5), (m_rig.Gems, m_rig.Held(TestContent.Coin)));
        Assert.Equal(("1", "-1"), (m_rig.Recorded("hard_currency_iap_count"), m_rig.Recorded("last_iap_value")));
    }

    [Fact]
    public void A_query_strikes_off_every_claim_it_made_and_one_asked_for_while_it_finishes_is_refused()
    {
        var provider = m_rig.Game.paymentProvider!;
        var url = m_rig.Game.environment.finalizePurchaseURL;
        m_rig.Services.Purchases.Grant(m_rig.Game.GetUserID(), "gift", """{"reference":"no_such_group"}""");
        var asked = m_rig.Http.RequestsTo("/purchases/unclaimed").Count();

        // The callback asks again while the first query is still finishing. That call must send
        // nothing, hence a single new request. The claim also leaves the provider's list, although
        // its goods could not be granted and the service keeps it as Granted.
        provider.QueryServer(url, _ => provider.QueryServer(url, null));
        m_rig.Step(3);

        Assert.Equal(asked + 1, m_rig.Http.RequestsTo("/purchases/unclaimed").Count());
        Assert.Empty(provider.GetUnclaimedPurchases());
        Assert.Equal([Granted], m_rig.States);
    }

    // The store has been paid either way, so the purchase succeeds.
    [Theory]
    [InlineData(TestContent.Gems, false)]
    [InlineData(TestContent.VipDays, true)]
    public void A_grant_that_throws_is_tried_again_only_if_nothing_arrived(string throwsAt, bool somethingArrived)
    {
        // A throw at the gems means that nothing has arrived, so the purchase stays Open and the
        // restart grants it. A throw at the VIP days comes after the gems, so the purchase is
        // finalised and not repeated. Both ways end at 100 gems.
        m_rig.Game.inventoryController.RegisterProgressTracker(new Saboteur(throwsAt));
        m_rig.Log.Expect<InvalidOperationException>();

        Assert.Equal([PurchaseResult.Success], m_rig.Buy());
        Assert.Equal([somethingArrived ? Finalized : Open], m_rig.States);

        m_rig.CrashAndReturn();
        Assert.Equal(100, m_rig.Gems);
    }

    /// <returns>What keeps the later steps from happening.</returns>
    private IDisposable? GoAsFarAs(EStep step)
    {
        // Asking registers the purchase; the payment waits for the click on Buy further down.
        m_rig.AskFor();
        if (step == EStep.Registered)
            return null;

        // Saved takes two failures: the store loses the confirmation here, and the finalize
        // request fails below. Confirmed has just the second, and Granted is held back by the save
        // file alone.
        m_rig.AppStore.Mishap = step switch
        {
            EStep.Paid => EStoreMishap.LosesDelivery,
            EStep.Saved => EStoreMishap.LosesConfirmation,
            _ => EStoreMishap.None,
        };
        IDisposable? obstacle = step switch
        {
            EStep.Granted => new BlockedSave(m_rig),
            EStep.Saved or EStep.Confirmed => m_rig.Http.On("/purchases/finalize").Fail().Once(),
            _ => null,
        };
        using (m_rig.Http.On("/inventory").Fail())
        {
            m_rig.Click("Buy");
            m_rig.Step(3);
        }

        // Makes sure that the purchase stopped where it was meant to, or a test could pass for the
        // wrong reason. Saved, for example, has 100 gems, one unconfirmed receipt and an Open
        // purchase; Confirmed differs in having no receipt left.
        Assert.Equal(step == EStep.Paid ? 0 : 100, m_rig.Gems);
        Assert.Equal(step < EStep.Confirmed ? 1 : 0, m_rig.AppStore.Unconfirmed.Count);
        Assert.Equal([step == EStep.Finalised ? Finalized : Open], m_rig.States);
        return obstacle;
    }

    /// <summary>Stands a folder in the place of the save file, until it is disposed.</summary>
    private sealed class BlockedSave : IDisposable
    {
        private readonly string m_path;

        public BlockedSave(GameRig rig)
        {
            // Saves first, since the move needs an existing file. With a folder of the same name
            // in its place, no file can be written to that path.
            rig.Game.inventoryController.Save();
            m_path = InventoryController.GetFilePath(rig.Game.GetUserID());
            File.Move(m_path, m_path + ".aside");
            Directory.CreateDirectory(m_path);
        }

        public void Dispose()
        {
            // This form of Delete throws if the folder is not empty. It has to come before the
            // move, which needs the path to be free.
            Directory.Delete(m_path);
            File.Move(m_path + ".aside", m_path);
        }
    }

    private sealed class Saboteur(string item) : IInventoryProgressTracker
    {
        /// <summary>
        /// Throwing from here breaks off a grant at the chosen item, after the items before it have
        /// arrived.
        /// </summary>
        public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
        {
            if (reference == item)
                throw new InvalidOperationException("Sabotage");
        }
    }
}
