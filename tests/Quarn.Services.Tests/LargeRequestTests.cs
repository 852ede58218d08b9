/*
 * Checks how much one request may carry and how much a player's uploads may add up to. Each test
 * logs in, takes an inventory token and judges the HTTP status of what it sends, then reads the
 * stores directly through Services, where anything left behind by a refused request would show.
 * Some limits come from the services' constants; the others are written here as numbers and have
 * to follow the services when those change.
 */
using System.Net;
using Quarn.Services.Analytics;
using Quarn.Services.Inventory;

namespace Quarn.Services.Tests;

/// <summary>Requests that would hold the database, and with it every other player, for too long.</summary>
public sealed class LargeRequestTests : ServicesFixture
{
    [Fact]
    public async Task ARequestThatAsksForTooMuchIsRefusedAndTheLargestAllowedIsTaken()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        // The ids are distinct, "0", "1", "2" for a count of 3, so Upload can use them as
        // dictionary keys and still send exactly the number of items asked for.
        string[] Ids(int count) => [.. Enumerable.Range(0, count).Select(i => $"{i}")];
        object Events(int count) => new { events = Ids(count).Select(event_id => new { event_id }) };
        // Items and revisions are counted separately: Upload(0, limit + 1) carries no items, so
        // only its revision ids can get it refused.
        object Upload(int items, int revisions = 0) =>
            new { updates = Ids(items).ToDictionary(id => id, _ => new { quantity = 1 }), token, revision_ids = Ids(revisions) };
        object Board(int boards) => Ids(boards).Select(name => new { name });
        (string Path, object Body)[] tooLarge =
        [
            ("/analytics", Events(AnalyticsService.EventsPerBatch + 1)),
            ("/inventory", Upload(InventoryService.ItemsPerUpload + 1)),
            ("/inventory", Upload(0, InventoryService.RevisionsPerUpload + 1)),
            ("/purchases/cancel", new { transaction_ids = Ids(1001) }),
            ("/messages", new { user_ids_to = Enumerable.Repeat(player.Id, 101), sender_name = "", subject = "", message = "" }),
            ("/scoreboard/score", new { leaderboards = Board(101), entity = new { entityId = player.Id }, score = 1 }),
            ("/scoreboard/getscore", new { leaderboards = Board(101), entityIDs = Ids(1) }),
            ("/scoreboard/getscore", new { leaderboards = Board(1), entityIDs = Ids(101) }),
            ("/scoreboard/getscore", new { leaderboards = Board(1), entityIDs = Ids(1), top = 1001 }),
            ("/scoreboard/getresult", new { entityIDs = Enumerable.Repeat(player.Id, 101), lastResultTime = 0 }),
            ("/support", new { text = new string('x', 64 * 1024) }),
        ];

        foreach (var (path, body) in tooLarge)
            await player.Post(path, body).Fails(413);
        // A status of 413 alone would not show that the request was turned away before anything
        // was written.
        Assert.Empty(Services.Analytics.Events());
        Assert.Empty(Services.Inventory.Of(player.Id).Items);
        Assert.Empty(Services.Messages.Of(player.Id));
        Assert.Empty(Services.Support.TicketsOf(player.Id));

        // The same builders now send exactly the limit, which together with the refusals at limit
        // + 1 pins the boundary from both sides.
        await Stranger.Post("/analytics", Events(AnalyticsService.EventsPerBatch)).Ok();
        await player.Post("/inventory", Upload(InventoryService.ItemsPerUpload)).Ok();
        Assert.Equal(AnalyticsService.EventsPerBatch, Services.Analytics.Events().Count);
        Assert.Equal(InventoryService.ItemsPerUpload, Services.Inventory.Of(player.Id).Items.Count);
    }

    // An upload is written a few hundred items at a time, so that other requests can go between.
    [Fact]
    public async Task AnUploadOfManyItemsArrivesWholeAndInOrderOrNotAtAll()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        // This revision stays pending until an upload that names it succeeds, which makes it a
        // second witness of whether an upload took effect.
        var revision = Services.Inventory.ReviseQuantity(player.Id, "item_0", 5);
        // Each quantity is the item's own index except the last, which is given as raw JSON:
        // Items(3, "1.5") ends in "item_2":{"quantity":1.5}.
        string Items(int count, string last) => "{" + string.Join(',', Enumerable.Range(0, count)
            .Select(i => $"\"item_{i}\":{{\"quantity\":{(i == count - 1 ? last : $"{i}")}}}")) + "}";

        // The bad quantity sits in the very last item, so an upload written piece by piece would
        // already have stored the items before it when the fault is met.
        await player.Upload(token, Items(1000, "1.5"), revision).Fails(400);
        Assert.Empty(Services.Inventory.Of(player.Id).Items);
        Assert.Single(Services.Inventory.PendingRevisions(player.Id));

        await player.Upload(token, Items(1000, "999"), revision).Ok();
        var stored = Services.Inventory.Of(player.Id);
        // Order is checked by number, which a store sorted by text would fail, since it puts
        // item_10 before item_2.
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => $"item_{i}"), stored.Items.Keys);
        Assert.Equal(999, stored.QuantityOf("item_999"));
        Assert.Empty(Services.Inventory.PendingRevisions(player.Id));
    }

    // Each upload is bounded, but uploads add up, and a player's whole inventory is read at once at every start.
    [Fact]
    public async Task TheItemsKeptForAPlayerAreBoundedAcrossUploads()
    {
        const int most = InventoryService.ItemsPerPlayer;
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        static string Items(int first, int count) =>
            "{" + string.Join(',', Enumerable.Range(first, count).Select(i => $"\"item_{i}\":{{\"quantity\":1}}")) + "}";

        await player.Upload(token, Items(0, most)).Ok();
        // The first item, item_{most - 1}, is already stored and only item_{most} is new, so this
        // goes over the limit by exactly one.
        await player.Upload(token, Items(most - 1, 2)).Fails(413);
        // Sending stored items again adds none, so a full inventory must still accept updates.
        await player.Upload(token, Items(0, most)).Ok();
        // Deleting one item frees one place, and the upload refused above then has to pass
        // unchanged.
        await player.Send("DELETE", $"/inventory?token={token}&item_reference=item_0").Ok();
        await player.Upload(token, Items(most - 1, 2)).Ok();

        var stored = Services.Inventory.Of(player.Id).Items;
        Assert.Equal((most, false, true), (stored.Count, stored.ContainsKey("item_0"), stored.ContainsKey($"item_{most}")));
    }

    /// <summary>
    /// All notes go into the single item "ore" under new member names, so the item count stays at
    /// one and only the byte limit can stop the uploads.
    /// </summary>
    [Fact]
    public async Task TheBytesKeptForAPlayerAreBoundedAcrossUploadsThatKeepAddingToOneItem()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        var note = new string('x', 3_000_000);
        var (uploads, status) = (0, HttpStatusCode.OK);
        // The cap of 20 ends the loop should no upload ever be refused; the status check below
        // then fails.
        while (status == HttpStatusCode.OK && uploads < 20)
        {
            using var sent = await player.Upload(token, $$$"""{"ore":{"note_{{{uploads++}}}":"{{{note}}}"}}""");
            status = sent.StatusCode;
        }

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
        // The counter includes the refused upload. At least one note must fit, hence 2, and at
        // most limit / 3,000,000 can: a limit of 10,000,000, for instance, would take three notes
        // and refuse the fourth, giving 4.
        Assert.InRange(uploads, 2, (InventoryService.ItemBytesPerPlayer / note.Length) + 1);
        // A player at the limit must still be able to make a small change.
        await player.Upload(token, """{"ore":{"quantity":5}}""").Ok();
        Assert.InRange(Services.Inventory.Of(player.Id).Items["ore"].GetRawText().Length, 0, InventoryService.ItemBytesPerPlayer);
    }
}
