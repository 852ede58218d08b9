/*
 * Fills the stores past their limits and checks what is dropped, what is refused and what must
 * survive. Events, scores, tickets and messages make room by losing the oldest, while purchases
 * under way are refused once there are too many. The last test fills the whole database, after
 * restarting the services with a small size limit, and checks that known players can still sign
 * in.
 */
using System.Text;
using Quarn.Services.Analytics;

namespace Quarn.Services.Tests;

/// <summary>What anyone may store: bounded in bytes and in number for each sender, and never in the way of a sign-in.</summary>
public sealed class StorageTests : ServicesFixture
{
    [Fact]
    public async Task BulkyEventsAreTakenButEachSenderKeepsOnlyItsNewestBytes()
    {
        var (player, stranger) = (await LogIn(), Stranger);
        // The player's event is the oldest stored, so it would be the first to go if senders
        // shared one allowance.
        await player.Post("/analytics", new { events = new[] { new { event_id = "mine", user = new { id = player.Id } } } }).Ok();
        object Bulky(string id, int bytes) => new { events = new[] { new { event_id = id, data = new string('x', bytes) } } };

        // Each of these is larger than a single event may be: it is answered with success but not
        // kept.
        for (var i = 0; i < 20; i++)
            await stranger.Post("/analytics", Bulky($"huge {i}", 3_500_000)).Ok();
        Assert.Equal(["mine"], Ids());

        // The 100 bytes leave room for the JSON around the data, so the whole event stays within
        // the limit for one.
        const int bytes = AnalyticsService.MostEventBytes - 100;
        // Rounding down and adding one always sends more than twice what is kept: with 1000 kept
        // and 300 bytes each, 2000 / 300 + 1 = 7 events, or 2100 bytes.
        const int count = (2 * AnalyticsService.EventBytesKept / bytes) + 1;
        for (var i = 0; i < count; i++)
            await stranger.Post("/analytics", Bulky($"{i}", bytes)).Ok();

        var kept = Services.Analytics.Events();
        // Dropping whole events can leave the total short of the limit, but by no more than one
        // event.
        Assert.InRange(
            kept.Sum(sent => Encoding.UTF8.GetByteCount(sent.GetRawText())),
            AnalyticsService.EventBytesKept - AnalyticsService.MostEventBytes,
            AnalyticsService.EventBytesKept);
        Assert.Equal("mine", Ids()[0]);
        Assert.Equal($"{count - 1}", Ids()[^1]);
    }

    [Fact]
    public async Task EachPlayerKeepsOnlyTheirNewestScoresTicketsAndMessagesAndAThousandPurchasesUnderWay()
    {
        var (player, friend) = (await LogIn(), await LogIn());
        // 101 rounds to 11 inboxes make 1111 messages from one sender, while no inbox reaches its
        // own limit of a hundred, so only the sender's limit of 1000 is at work.
        var inboxes = await Task.WhenAll(Enumerable.Range(0, 11).Select(_ => LogIn()));
        for (var i = 0; i < 101; i++)
        {
            await player.Post("/support", new { text = $"{i}" }).Ok();
            await player.Post("/messages", new { user_ids_to = inboxes.Select(inbox => inbox.Id), sender_name = "", subject = $"{i}", message = "" }).Ok();
        }
        var boards = Enumerable.Range(0, 201).Select(i => new { name = $"board {i}", endTime = i });
        // A request may name at most 100 boards, so the 201 go in three.
        foreach (var some in boards.Chunk(100))
            await player.Post("/scoreboard/score", new { leaderboards = some, entity = new { entityId = player.Id }, score = 1 }).Ok();

        Assert.Equal(Enumerable.Range(1, 100).Select(i => $"{i}"), Services.Support.TicketsOf(player.Id).Select(t => t.text));
        Assert.Equal(1000, inboxes.Sum(inbox => Services.Messages.Of(inbox.Id).Count));
        // The 111 oldest are gone: rounds 0 to 9 in all 11 inboxes, which is 110, and one more
        // from round 10 in the first inbox. That inbox therefore starts at 11 and the second at
        // 10.
        Assert.Equal(["11", "10"], inboxes[..2].Select(inbox => Services.Messages.Of(inbox.Id)[0].Content.Subject));
        Assert.Equal(200, Services.Scoreboard.BoardsOf(player.Id).Count);
        Assert.Equal("board 1", Services.Scoreboard.BoardsOf(player.Id)[0].name);

        Task<HttpResponseMessage> Register(int i) =>
            friend.Post("/purchases/register", new { vendor_id = "gems", custom_payload = "{}", transaction_id = $"{i}" });
        for (var i = 0; i < 1000; i++)
            await Register(i).Ok();
        // Purchases still open are not pushed out by newer ones; the new one is refused until
        // another has ended.
        await Register(1000).Fails(413);
        await friend.Post("/purchases/finalize", new { transaction_id = "7" }).Ok();
        await Register(1000).Ok();
        var purchases = Services.Purchases.Of(friend.Id);
        Assert.Equal(1000, purchases.Count);
        // The finalized purchase made way for number 1000.
        Assert.DoesNotContain(purchases, purchase => purchase.TransactionId == "7");
    }

    [Fact]
    public async Task AFullDatabaseRefusesToStoreMoreOrToMakeAccountsButStillSignsPlayersIn()
    {
        var returning = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => LogIn()));
        // One comes back to an id that is no longer there: erased, as it would be by a lost database.
        await returning[^1].Post("/scrub/me", new { game_id = "quarn", user_id = returning[^1].Id }).Ok();
        // The limits are lowered only now, so that the 40 accounts exist before space runs out.
        Restart(options => options with { MostStoredBytes = 1 << 20, RoomForSignIns = 64 << 10 });
        var room = Path.Combine(Options.Folder, "room-for-sign-ins");
        Assert.Equal(64 << 10, new FileInfo(room).Length);

        // Filled to the last page, with ever smaller events.
        object Event(int bytes) => new { events = new[] { new { event_id = $"{Guid.NewGuid()}", data = new string('x', bytes) } } };
        // When an event of one size no longer fits, a smaller one still may, so each size is sent
        // until it is refused with 507.
        foreach (var bytes in (int[])[60_000, 4000, 300, 10])
        {
            HttpResponseMessage sent;
            while ((sent = await Stranger.Post("/analytics", Event(bytes))).IsSuccessStatusCode)
                sent.Dispose();
            // The response is already here, so it is wrapped in a task to suit Fails.
            await Task.FromResult(sent).Fails(507);
        }

        // A guest without a credential needs a new account, which a full database must refuse.
        await Stranger.Post("/login/guest", new { credential = "" }).Fails(507);
        // Three rounds of 40 make 120 sign-ins, and the erased player has to get the same id back
        // each time.
        for (var round = 0; round < 3; round++)
        {
            foreach (var player in returning)
                Assert.Equal(player.Id, (await LogIn(player.Credential)).Id);
        }
        var again = await LogIn(returning[0].Credential);
        await again.Post("/refresh", new { refresh_token = again.Login.Text("refresh_token") }).Ok();
        // The room given up for signing in must not be open to other data, so a ticket is still
        // refused.
        await again.Post("/support", new { text = new string('x', 20_000) }).Fails(507);
        // The reserve file existed after the restart; its absence and the logged error show that
        // it was used up to let players in.
        Assert.False(File.Exists(room));
        Assert.Contains(Errors, error => error.Contains("room kept for signing in"));
    }

    private List<string> Ids() => [.. Services.Analytics.Events().Select(sent => sent.Text("event_id"))];
}
