/*
 * Tests the services as one running host: open pages, restarts, damaged or unreadable storage,
 * file permissions, failed starts and refused input. Most tests log in, change something, then
 * read it back over HTTP or from Services. Restart stops and starts the services on the same
 * folder, and its whileStopped callback is where a test alters files that the running services
 * would hold open. Errors collects what the services report, so tests check both that real faults
 * appear there and that bad requests do not.
 */
using System.Runtime.Versioning;
using System.Text;
using Microsoft.Data.Sqlite;
using Quarn.Services.Messages;

namespace Quarn.Services.Tests;

public sealed class HostTests : ServicesFixture
{
    [Fact]
    public async Task TheOpenServicesAnswerAStranger()
    {
        await Stranger.Get("/status").Ok();
        await Stranger.Post("/refdata", """{"depots":["Recipes_9_3"],"alt_value_drivers":{}}""").Answers("{}");
        await Stranger.Post("/ab/assignments/roll_all/entities/USER/abc", """{"filter_criteria":{}}""").Answers("[]");
        foreach (var (path, promise) in new[] { ("/privacy", "stays on this machine"), ("/terms", "No money is charged") })
        {
            using var page = await Stranger.Get(path);
            Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
            Assert.Contains(promise, await page.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task ARestartKeepsTokensAndData()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        await player.Upload(token, """{"ore":{"quantity":70}}""").Ok();
        Services.Purchases.Grant(player.Id, "gems", "{}");
        Services.Messages.Send(player.Id, new Message("Hello", "there"));
        // Reads the three stores with the access token from before the restart, so equal answers
        // afterwards also show that this token is still accepted.
        async Task<string[]> Everything() => await Task.WhenAll(
            ((string[])["/inventory", "/purchases/unclaimed", "/messages"]).Select(async path => $"{await player.Get(path).Ok()}"));
        var before = await Everything();

        Restart();

        Assert.Equal(before, await Everything());
        // The inventory token has to outlive the restart too, or a game still running would have
        // its next upload refused.
        await player.Upload(token, "{}").Ok();
        Assert.Empty(Errors);
    }

    /// <summary>
    /// With 0 the damage covers the start of the file, where SQLite keeps its header. With 4096 the
    /// header stays sound and the damage begins after it, so the file still looks like a database
    /// at first glance.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public async Task ADamagedDatabaseIsMovedAsideAndThePlayerKeepsTheirId(int soundBytes)
    {
        var player = await LogIn();
        await player.NewInventoryToken();
        byte[] damaged = [];

        Restart(whileStopped: () =>
        {
            // The bytes are kept in the outer variable to compare them with the file moved aside.
            // The file must hold at least soundBytes + 4096 bytes, or AsSpan throws.
            damaged = File.ReadAllBytes(DatabasePath);
            damaged.AsSpan(soundBytes, 4096).Fill(0x55);
            File.WriteAllBytes(DatabasePath, damaged);
        });

        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath + ".damaged-1"));
        Assert.Contains("damaged", Assert.Single(Errors));
        // The old access token is refused, but the credential still leads to the same id, twice
        // over. The account behind it starts afresh, with no inventory token.
        await player.Get("/inventory/token").Fails(401);
        var returned = await LogIn(player.Credential);
        Assert.Equal(player.Id, returned.Id);
        Assert.Equal(player.Id, (await LogIn(player.Credential)).Id);
        await returned.Get("/inventory/token").Answers("""{"token":null,"upload_sequence":0}""");
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task OnlyTheOwnerCanReadTheDatabaseAndItsFolder()
    {
        if (OperatingSystem.IsWindows())
            return;

        // Read and write for the owner, read for group and others (0644).
        const UnixFileMode everyoneReads = (UnixFileMode)0b110_100_100;
        async Task AssertOwnerOnly()
        {
            await LogIn();
            Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(Options.Folder));
            var files = Directory.GetFiles(Options.Folder);
            Assert.Contains(DatabasePath + "-wal", files);
            // Each mode is paired with its file name so that a failure shows which file is too
            // open.
            Assert.All(files, file => Assert.Equal((file, (UnixFileMode)0b110_000_000), (file, File.GetUnixFileMode(file))));
        }

        await AssertOwnerOnly();

        // As an earlier version left them.
        Restart(whileStopped: () =>
        {
            // The owner needs the execute bit on a folder to reach the files in it. The empty
            // -journal file is made before the loop, so it gets the wide mode as well and a
            // leftover file is covered, not only the database.
            File.SetUnixFileMode(Options.Folder, everyoneReads | UnixFileMode.UserExecute);
            File.WriteAllBytes(DatabasePath + "-journal", []);
            foreach (var file in Directory.GetFiles(Options.Folder))
                File.SetUnixFileMode(file, everyoneReads);
        });
        await AssertOwnerOnly();
    }

    [Fact]
    public async Task AnUnreadableStoreIsAServerErrorAndNeverAnEmptyInventory()
    {
        var player = await LogIn();
        // Removes a column under the running services, so their next query for the token fails.
        // Without pooling, disposing of the connection really closes the file.
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = new SqliteCommand("ALTER TABLE accounts DROP COLUMN inventory_token", connection);
            command.ExecuteNonQuery();
        }

        await player.Get("/inventory/token").Fails(500);

        // The fault is reported once, and the report must not give away the player's access token.
        Assert.DoesNotContain(player.AccessToken!, Assert.Single(Errors));
    }

    [Fact]
    public void AnUnusablePortOrFolderIsReportedAsAnIOException()
    {
        // The port is already held by the running services; the folder in the next line is the
        // path of an existing file.
        Assert.Throws<IOException>(() => LocalServices.Start(Options with { Port = Services.Port }));
        Assert.Throws<IOException>(() => LocalServices.Start(Options with { Folder = DatabasePath }));
    }

    [Fact]
    public async Task BadInputIsRefusedAndChangesNothing()
    {
        var player = await LogIn();
        var token = await player.NewInventoryToken();
        // Puts a valid item beside the bad one, so the empty inventory at the end shows that an
        // upload is refused whole. Among the bad items are 9223372036854775808, one more than a
        // long holds, half of a surrogate pair, and an é in Latin-1, which is not valid UTF-8.
        string UploadOf(string item) => $$$"""{"token":"{{{token}}}","updates":{"fine":{"quantity":1},"bad":{{{item}}}}}""";
        (string Path, object Body)[] requests =
        [
            ("/login/guest", "{"), ("/login/guest", "null"), ("/login/guest", """{"credential":5}"""), ("/refresh", "[]"),
            ("/inventory/token", "nonsense"), ("/refdata", "{"), ("/inventory", """{"updates":null}"""),
            ("/inventory", UploadOf("5")), ("/inventory", UploadOf("""{"quantity":"5"}""")),
            ("/inventory", UploadOf("""{"quantity":1.5}""")), ("/inventory", UploadOf("""{"quantity":9223372036854775808}""")),
            ("/inventory", UploadOf("""{"half":"\ud83d"}""")), ("/inventory", Encoding.Latin1.GetBytes(UploadOf("""{"a":"é"}"""))),
            ("/purchases/register", """{"vendor_id":"gems","custom_payload":"{}","transaction_id":""}"""),
            ("/purchases/cancel", """{"transaction_ids":[null]}"""), ("/purchases/finalize", "{}"),
            ("/scoreboard/getscore", """{"leaderboards":[null],"entityIDs":["a"]}"""),
            ("/analytics", """{"events":{}}"""), ("/support", """{"text":null}"""),
        ];

        foreach (var (path, body) in requests)
            await player.Post(path, body).Fails(400);
        // Well formed and with the right token, so only its size, just over 4 MiB, can be the
        // reason for the refusal.
        await player.Post("/inventory", UploadOf($$"""{"text":"{{new string('x', 4 << 20)}}"}""")).Fails(413);

        await player.Get("/inventory").Answers($$"""{"token":"{{token}}","items":[],"upload_sequence":0}""");
        // The malformed guest logins must not have created accounts.
        Assert.Equal([player.Id], Services.Accounts.UserIds());
        Assert.Empty(Errors);
    }
}
