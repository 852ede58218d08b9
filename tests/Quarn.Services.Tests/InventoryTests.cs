/*
 * Tests how a player's inventory is uploaded, read, revised and deleted through the HTTP API, with
 * Services.Inventory used to look at the stored result. A player first asks for an inventory
 * token; a newer one replaces it, and changes to items need the current one. Uploads patch what is
 * stored, and those with a sequence number must also move forward. The number, mark and play
 * figures of the last numbered upload come back with the token, along with some of those of the
 * upload it replaced.
 */
using Microsoft.Data.Sqlite;

namespace Quarn.Services.Tests;

public sealed class InventoryTests : ServicesFixture
{
    [Fact]
    public async Task UploadsPatchItemsAndTraitsComeBackExactly()
    {
        var player = await LogIn();
        await player.Get("/inventory/token").Answers("""{"token":null,"upload_sequence":0}""");
        var token = await player.NewInventoryToken();
        await player.Get("/inventory").Answers($$"""{"token":"{{token}}","items":[],"upload_sequence":0}""");

        // Values chosen to break a careless round trip: the largest long, 2.0 that must not turn
        // into 2, an empty text, and 9007199254740993, which is 2^53 + 1 and has no exact double.
        // isDirty and dirty_traits are accepted but do not come back.
        await player.Upload(token, """
            {"ore":{"quantity":9223372036854775807,"item_type":"Tag","rate":2.0,"active":true,"note":"","isDirty":true},
             "'; DROP TABLE items":{"quantity":-3,"reference":"other","dirty_traits":["x"],"stamp":9007199254740993}}
            """).Answers("{}");
        // Sending the patch twice must give the same result as once. Zero and false are values to
        // store, not signs of absence, and the traits that the patch leaves out keep what they
        // had.
        for (var repeat = 0; repeat < 2; repeat++)
            await player.Upload(token, """{"ore":{"quantity":0,"active":false,"tiny":1e-320}}""").Ok();

        await player.Get("/inventory").Answers($$"""
            {"token":"{{token}}","items":[
                {"reference":"ore","quantity":0,"item_type":"Tag","rate":2.0,"active":false,"note":"","tiny":1e-320},
                {"reference":"\u0027; DROP TABLE items","quantity":-3,"stamp":9007199254740993}],"upload_sequence":0}
            """);
    }

    [Fact]
    public async Task OnlyTheCurrentTokenChangesItems()
    {
        var (player, other) = (await LogIn(), await LogIn());
        const string wipe = """{"ore":{"quantity":0}}""";
        // No token has been issued yet, so neither a made-up one nor a missing one may pass.
        await player.Upload("default", wipe).Fails(403);
        await player.Upload(null!, wipe).Fails(403);

        var stale = await player.NewInventoryToken();
        await player.Upload(stale, """{"ore":{"quantity":7}}""").Ok();
        // From here on the first token is stale for uploads and deletions alike. The new one works
        // only for its own account: in the hands of the other player it is refused.
        var current = await player.NewInventoryToken();
        await player.Upload(stale, wipe).Fails(403);
        await player.Send("DELETE", $"/inventory?token={stale}&item_reference=ore").Fails(403);
        await other.Upload(current, wipe).Fails(403);
        // Succeeds, but reaches only the other player's own items; the player's ore is still 7
        // below.
        await other.Send("DELETE", $"/inventory?token={await other.NewInventoryToken()}&item_reference=ore").Ok();

        Assert.Equal(current, (await player.Get("/inventory/token").Ok()).Text("token"));
        Assert.Equal(7, Services.Inventory.Of(player.Id).QuantityOf("ore"));
        Assert.Empty((await other.Get("/inventory").Ok()).List("items"));
    }

    // Only a token that the services issued and have since replaced tells of another device.
    [Fact]
    public async Task ARefusedUploadSaysTheAccountIsInUseElsewhereOnlyWhenAnotherDeviceTookTheToken()
    {
        var player = await LogIn();
        const string wipe = """{"ore":{"quantity":0}}""";
        Assert.Null(await InUseElsewhere(player.Upload("default", wipe)));
        Assert.Null(await InUseElsewhere(player.Upload("never issued", wipe)));

        // The second request replaces the first token, which makes it one that was issued and then
        // taken over.
        var stale = await player.NewInventoryToken();
        await player.NewInventoryToken();
        Assert.Equal("VIOLATION", await InUseElsewhere(player.Upload(stale, wipe)));
        Assert.Null(await InUseElsewhere(player.Upload("default", wipe)));

        // Expects 403 in each case, so the header alone tells the two kinds of refusal apart; null
        // means it was absent.
        static async Task<string?> InUseElsewhere(Task<HttpResponseMessage> upload)
        {
            using var response = await upload;
            Assert.Equal(403, (int)response.StatusCode);
            return response.Headers.TryGetValues("Brelk-Device-Mutex", out var values) ? values.Single() : null;
        }
    }

    // A game that kept an older save than this copy numbers its next upload no higher than the last one taken.
    [Fact]
    public async Task AnUploadNumberedNoHigherThanTheLastOneTakenIsRefusedUnlessItIsTheSameOneAgain()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        await player.Upload(token, """{"ore":{"quantity":1}}""").Ok();
        await player.Upload(token, """{"ore":{"quantity":4}}""", sequence: 4).Ok();
        // The helper marks both uploads "upload 4", so this counts as the same one again and is
        // taken, even though its content differs: ore goes from 4 to 5.
        await player.Upload(token, """{"ore":{"quantity":5}}""", sequence: 4).Ok();

        // The same number under another mark is a different upload, and a lower number is refused
        // as well. Neither may touch the ore, which stays 5.
        await player.Upload(token, """{"ore":{"quantity":2}}""", sequence: 4, mark: "another upload 4").Fails(403);
        await player.Upload(token, """{"ore":{"quantity":3}}""", sequence: 3).Fails(403);
        Assert.Equal(5, Services.Inventory.Of(player.Id).QuantityOf("ore"));
        await player.Get("/inventory/token").Answers($$"""{"token":"{{token}}","upload_sequence":4,"upload_mark":"upload 4"}""");

        await player.Upload(token, """{"ore":{"quantity":6}}""", sequence: 5).Ok();
        // A new token does not start the numbering again: 5 and its mark stay. The replaced mark
        // is "upload 4", as upload 5 took its place.
        var taken = await player.NewInventoryToken();
        await player.Get("/inventory")
            .Answers($$"""
                {"token":"{{taken}}","items":[{"reference":"ore","quantity":6}],"upload_sequence":5,"upload_mark":"upload 5",
                 "replaced_mark":"upload 4"}
                """);
    }

    // A game tells by it which of two copies of different histories is the newer. A clock that runs ahead must not make a
    // copy pass for the newest for as long; and a database from before the times were kept answers without one.
    [Fact]
    public async Task AnUploadsTimeOfChangeComesBackWithItsNumberNoLaterThanTheServicesClock()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        // Taken from the test clock, so the answers can be compared to the exact millisecond.
        var now = Time.GetUtcNow().ToUnixTimeMilliseconds();
        await player.Upload(token, """{"ore":{"quantity":1}}""", sequence: 1, changedAt: now - 5000).Ok();
        await player.Get("/inventory/token")
            .Answers($$"""{"token":"{{token}}","upload_sequence":1,"upload_mark":"upload 1","upload_changed_at":{{now - 5000}}}""");

        // One hour ahead of the services' clock, so it must come back cut down to now, while the
        // earlier time, 5 seconds in the past, came back unchanged.
        await player.Upload(token, """{"ore":{"quantity":2}}""", sequence: 2, changedAt: now + 3_600_000).Ok();
        await player.Get("/inventory").Answers($$"""
            {"token":"{{token}}","items":[{"reference":"ore","quantity":2}],"upload_sequence":2,"upload_mark":"upload 2",
             "upload_changed_at":{{now}},"replaced_mark":"upload 1"}
            """);

        // The column is dropped while the services are stopped, so that they start on a database
        // without it.
        Restart(whileStopped: () =>
        {
            using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
            database.Open();
            using var dropping = new SqliteCommand("ALTER TABLE inventory_uploads DROP COLUMN changed_at", database);
            dropping.ExecuteNonQuery();
        });
        await player.Get("/inventory/token")
            .Answers($$"""{"token":"{{token}}","upload_sequence":2,"upload_mark":"upload 2","replaced_mark":"upload 1"}""");
        // A time is stored again after the start, so the missing column must have been put back.
        await player.Upload(token, """{"ore":{"quantity":3}}""", sequence: 3, changedAt: now).Ok();
        await player.Get("/inventory/token").Answers(
            $$"""{"token":"{{token}}","upload_sequence":3,"upload_mark":"upload 3","upload_changed_at":{{now}},"replaced_mark":"upload 2"}""");
    }

    // By them a game tells which of two copies that parted holds more of the player's play, and whether the other holds play
    // of its own; and one whose upload heard no answer learns from the copy that replaced it that it arrived. Play by computer
    // that is not whole milliseconds is not kept. A database from before they were kept answers without.
    [Fact]
    public async Task AnUploadsPlayAndPrestigesComeBackWithThoseOfTheUploadItReplaced()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        for (var repeat = 0; repeat < 2; repeat++) // the same upload again replaces nothing
            await player.Upload(
                token, """{"ore":{"quantity":1}}""", sequence: 1, played: 60_000, prestiges: 2, playedBy: new { one = -1 }).Ok();
        // The play of -1 for "one" is left out, but the upload is still taken and its other
        // figures are kept. There is no replaced mark, although the upload was sent twice.
        await player.Get("/inventory/token").Answers(
            $$"""{"token":"{{token}}","upload_sequence":1,"upload_mark":"upload 1","upload_played_ms":60000,"upload_prestiges":2}""");

        // The two computers add up to the 90,000 that the upload gives as its whole play. The
        // 60,000 that comes back as replaced is the whole play of upload 1.
        var playedBy = new { one = 30_000, two = 60_000 };
        await player.Upload(token, """{"ore":{"quantity":2}}""", sequence: 2, played: 90_000, prestiges: 3, playedBy: playedBy).Ok();
        await player.Get("/inventory").Answers($$"""
            {"token":"{{token}}","items":[{"reference":"ore","quantity":2}],"upload_sequence":2,"upload_mark":"upload 2",
             "upload_played_ms":90000,"upload_prestiges":3,"upload_played_by":{"one":30000,"two":60000},
             "replaced_mark":"upload 1","replaced_played_ms":60000}
            """);

        Restart(whileStopped: () =>
        {
            using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
            database.Open();
            // SQLite drops one column per statement.
            foreach (var column in new[] { "played_ms", "prestiges", "played_by", "replaced_mark", "replaced_played_ms" })
            {
                using var dropping = new SqliteCommand($"ALTER TABLE inventory_uploads DROP COLUMN {column}", database);
                dropping.ExecuteNonQuery();
            }
        });
        await player.Get("/inventory/token").Answers($$"""{"token":"{{token}}","upload_sequence":2,"upload_mark":"upload 2"}""");
        await player.Upload(token, """{"ore":{"quantity":3}}""", sequence: 3, played: 120_000).Ok();
        // Upload 2 lost its play with the dropped column, so only its mark comes back as replaced.
        // This upload gave no prestiges, so none are answered.
        await player.Get("/inventory/token").Answers(
            $$"""{"token":"{{token}}","upload_sequence":3,"upload_mark":"upload 3","upload_played_ms":120000,"replaced_mark":"upload 2"}""");
    }

    [Fact]
    public async Task RevisionsAreOfferedUntilAnAcceptedUploadRetiresThem()
    {
        var (player, other) = (await LogIn(), await LogIn());
        var token = await player.NewInventoryToken();
        var first = Services.Inventory.ReviseQuantity(player.Id, "ore", -5, reason: 3);
        var second = Services.Inventory.ReviseTrait(player.Id, "ore", "rate", 2.0);
        // The refused call must leave nothing behind: the list below holds just the two revisions
        // made before it.
        Assert.Throws<ArgumentException>(() => Services.Inventory.ReviseTrait(player.Id, "ore", "Quantity", long.MaxValue));

        // Neither upload may retire the revision: the first is refused for its token, and the
        // second is accepted but belongs to another player.
        await player.Upload("stale", "{}", first).Fails(403);
        await other.Upload(await other.NewInventoryToken(), "{}", first).Ok();
        await player.Get("/revisions").Answers($$"""
            {"token":"{{token}}","revisions":[
                {"id":"{{first}}","item_reference":"ore","attribute":"quantity","value":-5,"reason":3},
                {"id":"{{second}}","item_reference":"ore","attribute":"rate","value":2.0,"reason":0}]}
            """);

        // An id that matches no revision does no harm, and the known one beside it is still
        // retired.
        await player.Upload(token, "{}", first, "unknown").Ok();
        Assert.Equal(second, Assert.Single(Services.Inventory.PendingRevisions(player.Id)).id);
        // Revisions are only offered to the game. The services do not apply them, so with empty
        // uploads there is still no item.
        Assert.Empty(Services.Inventory.Of(player.Id).Items);
    }

    [Fact]
    public async Task DeletesTheNamedItemsFiftyAtATime()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        await player.Upload(token, """{"a/b c":{"quantity":0},"kept":{"quantity":1}}""").Ok();
        // The address already names "unknown" once, so 49 repeats make fifty references and 50
        // make fifty-one.
        string Deleting(string reference, int times) =>
            $"/inventory?token={token}&item_reference=unknown"
            + string.Concat(Enumerable.Repeat($"&item_reference={reference}", times));

        // One too many, so the whole request is refused and "kept" survives. In the next line %2f
        // and + stand for the slash and the space of "a/b c"; unknown and repeated names are no
        // error.
        await player.Send("DELETE", Deleting("kept", 50)).Fails(400);
        await player.Send("DELETE", Deleting("a%2fb+c", 49)).Ok();

        Assert.Equal(["kept"], Services.Inventory.Of(player.Id).Items.Keys);
    }

    [Fact]
    public async Task ConcurrentUploadsLoseNoTrait()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();

        // Twenty uploads at once each add a trait of their own, t0 to t19, to the same item. If
        // two of them read the item before either wrote it back, one trait would be lost and the
        // count would fall short of 20.
        await Task.WhenAll(Enumerable.Range(0, 20).Select(i => player.Upload(token, $$$"""{"ore":{"t{{{i}}}":true}}""").Ok()));

        Assert.Equal(20, Services.Inventory.Of(player.Id).Items["ore"].EnumerateObject().Count(member => member.Name[0] == 't'));
    }
}
