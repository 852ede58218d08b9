/*
 * Follows purchases from registration or grant to their end, as finalized or cancelled. Changes go
 * through HTTP, with Register and Listed as shorthand, while Services.Purchases.Of shows the state
 * of ended purchases too, which the two lists of open ones leave out.
 */
using Quarn.Services.Purchases;

namespace Quarn.Services.Tests;

public sealed class PurchaseTests : ServicesFixture
{
    /// <summary>
    /// The id "z" comes before "a", so sorting by id would show, and registering "z" again must
    /// neither add a second entry nor move the first. The fixture's store spells the product
    /// "Gems.Small", so its price is found regardless of case; a product the store lacks is still
    /// listed, with empty price fields.
    /// </summary>
    [Fact]
    public async Task OpenPurchasesAreListedOldestFirstWithTheirPriceAndNeverAsUnclaimed()
    {
        var player = await LogIn();
        await Register(player, "z");
        await Register(player, "a", "retired.product");
        await Register(player, "z");

        await player.Get("/purchases/unclaimed").Answers("""
            {"unclaimed_purchases":[],"unprocessed_purchases":[
                {"platform":"Android","vendor_id":"gems.small","transaction_id":"z","custom_payload":"{}",
                 "purchase_type":"consumable","currency_code":"USD","currency_cost":"4.99"},
                {"platform":"Android","vendor_id":"retired.product","transaction_id":"a","custom_payload":"{}",
                 "purchase_type":"consumable","currency_code":"","currency_cost":""}]}
            """);
    }

    [Fact]
    public async Task OnlyItsOwnerEndsAPurchaseAndAnEndedOneNeverReopens()
    {
        var (player, other) = (await LogIn(), await LogIn());
        foreach (var id in (string[])["paid", "dropped", "open"])
            await Register(player, id);

        // The second round repeats the same calls, as a retrying client would. "paid" is finalized
        // before it is cancelled and must stay finalized, and the unknown id must not spoil the
        // call.
        for (var repeat = 0; repeat < 2; repeat++)
        {
            await player.Post("/purchases/finalize", new { transaction_id = "paid" }).Ok();
            await player.Post("/purchases/cancel", """{"transaction_ids":["paid","dropped","unknown"]}""").Ok();
        }
        await Register(player, "paid");
        // Finalizing a cancelled purchase is answered as a success but leaves it cancelled.
        await player.Post("/purchases/finalize", new { transaction_id = "dropped" }).Answers("{}");
        // Another player's calls succeed too, yet must leave the purchase open for its owner and
        // put nothing in the other's list.
        await other.Post("/purchases/cancel", """{"transaction_ids":["open"]}""").Ok();
        await other.Post("/purchases/finalize", new { transaction_id = "open" }).Ok();

        Assert.Equal([EPurchaseState.Finalized, EPurchaseState.Cancelled, EPurchaseState.Open],
            Services.Purchases.Of(player.Id).Select(purchase => purchase.State));
        Assert.Equal(["open"], await Listed(player, "unprocessed_purchases"));
        Assert.Empty(await Listed(other, "unprocessed_purchases"));
    }

    [Fact]
    public async Task AGrantIsUnclaimedUntilFinalized()
    {
        var player = await LogIn();
        // A purchase granted by the services is listed as unclaimed, whereas one registered by a
        // player is listed as unprocessed.
        var id = Services.Purchases.Grant(player.Id, "gems.small", "{}");
        Assert.Equal([id], await Listed(player, "unclaimed_purchases"));

        await player.Post("/purchases/finalize", new { transaction_id = id }).Ok();

        Assert.Empty(await Listed(player, "unclaimed_purchases"));
    }

    /// <summary>
    /// The Ok is part of the returned task, so awaiting it also checks the status; a refused
    /// registration fails the test here.
    /// </summary>
    private static Task Register(Caller player, string transaction_id, string vendor_id = "gems.small") =>
        player.Post("/purchases/register", new { vendor_id, custom_payload = "{}", receipt = (string?)null, transaction_id }).Ok();

    private static async Task<IEnumerable<string>> Listed(Caller player, string list) =>
        (await player.Get("/purchases/unclaimed").Ok()).List(list).Select(purchase => purchase.Text("transaction_id"));
}
