/*
 * Drives sign-in, linking, refresh and erasure through the services' routes, and checks who a
 * credential or platform identity leads to afterwards. Most tests sign in one or more players,
 * change something, and then sign in again to compare ids or expect a 401. Several delete the
 * database while the services are stopped. What survives is a text file of proofs beside it, from
 * which a returning credential or identity can bring its player back. The last helpers open the
 * SQLite file directly, to plant or count rows that the routes do not show.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Quarn.Services.Messages;
using Quarn.Services.Scoreboard;

namespace Quarn.Services.Tests;

/// <summary>
/// xUnit makes a new instance for each test and each InlineData row. Assertions on the whole list
/// of user ids count on no accounts being there at the start.
/// </summary>
public sealed class AccountTests : ServicesFixture
{
    /// <summary>
    /// Each entry is a method and a path with one space between, which the test of bad tokens
    /// splits. A new route that needs a token is covered there only once it is listed here.
    /// </summary>
    private static readonly string[] s_signedRoutes =
    [
        "POST /link/guest", "POST /link/google_play", "POST /unlink/guest", "POST /unlink/google_play", "POST /unlink/all",
        "POST /scrub/me", "GET /inventory/token", "POST /inventory/token", "GET /inventory", "POST /inventory",
        "DELETE /inventory", "GET /revisions", "GET /messages", "POST /messages", "POST /messages/1/read",
        "POST /purchases/register", "POST /purchases/cancel", "GET /purchases/unclaimed", "POST /purchases/finalize",
        "POST /scoreboard/score", "POST /scoreboard/getscore", "POST /scoreboard/getresult", "POST /support",
    ];

    [Fact]
    public async Task AGuestComesBackAsTheSamePlayerAndOnlyTheTimestampIsInMilliseconds()
    {
        var first = await LogIn();
        Time.Advance(TimeSpan.FromMilliseconds(100_250));
        var again = await LogIn(first.Credential);

        Assert.Equal((first.Id, first.Credential), (again.Id, again.Credential));
        // The clock starts at 1,700,000,000 s and moves by 100.250 s. The timestamp keeps the
        // milliseconds, while iat drops the fraction to 1,700,000,100 and exp lies 3,600 s later.
        Assert.Equal("1700000100250", again.Login.Text("timestamp"));
        Assert.Equal(1_700_000_000, again.Login.Number("userCreationDateTime"));
        Assert.Equal((1_700_000_100, 1_700_003_700), (again.Claims.Number("iat"), again.Claims.Number("exp")));
        Assert.NotEqual(first.Id, (await LogIn()).Id);
    }

    [Fact]
    public async Task AWrongCredentialNeitherSignsInNorMakesAnAccount()
    {
        var player = await LogIn();
        var secret = new string('a', 64);
        // In order: the right id with a wrong secret, the same with the id in upper case, an id
        // with no secret, a refresh token, a new id with a short secret, and a path in place of an
        // id.
        string[] wrong =
        [
            $"{player.Id}.{secret}", $"{player.Id.ToUpperInvariant()}.{secret}", player.Id, player.Login.Text("refresh_token"),
            $"{Guid.NewGuid()}.weak", $"/etc/passwd.{secret}",
        ];

        foreach (var credential in wrong)
            await Stranger.Post("/login/guest", new { credential }).Fails(401);
        await Stranger.Post("/login/google_play", new { auth_code = "" }).Fails(401);
        // The reverse of the refresh token above: a guest credential must not pass as a refresh
        // token either.
        await Stranger.Post("/refresh", new { refresh_token = player.Credential }).Fails(401);

        // Some of the refused attempts named ids that had no account, so a list of one id shows
        // that none was created on the way.
        Assert.Equal([player.Id], Services.Accounts.UserIds());
    }

    [Theory]
    [InlineData("erased")]
    [InlineData("database lost")]
    public async Task OnlyTheOriginalCredentialBringsAnIdBackAndNoTokenFromBefore(string loss)
    {
        // The other player supplies a genuine secret that belongs to a different id, to be tried
        // below beside a made-up one.
        var (player, other) = (await LogIn(), await LogIn());
        var refreshToken = player.Login.Text("refresh_token");
        if (loss == "erased")
            await player.Post("/scrub/me", new { game_id = "quarn", user_id = player.Id }).Ok();
        else
            Restart(whileStopped: () => File.Delete(DatabasePath));

        // Any player reads ids off the scoreboard.
        foreach (var secret in (string[])[new string('a', 64), other.Credential.Split('.')[1]])
            await Stranger.Post("/login/guest", new { credential = $"{player.Id}.{secret}" }).Fails(401);
        // Checked before the true owner returns, as that sign-in puts the id back in the list.
        Assert.DoesNotContain(player.Id, Services.Accounts.UserIds());

        var returned = await LogIn(player.Credential);
        Assert.Equal(player.Id, returned.Id);
        // The id exists again by now and the test has not moved the clock, so neither a missing
        // account nor expiry explains the 401: the access token from before the loss must itself
        // be shut out.
        foreach (var route in (string[])["GET /inventory/token", "POST /unlink/all", "POST /scrub/me"])
            await player.Send(route.Split(' ')[0], route.Split(' ')[1], "{}").Fails(401);
        await Stranger.Post("/refresh", new { refresh_token = refreshToken }).Fails(401);
        // Only the id comes back. The inventory token and upload sequence start afresh.
        await returned.Get("/inventory/token").Answers("""{"token":null,"upload_sequence":0}""");
        Assert.Equal(player.Id, (await LogIn(player.Credential)).Id);
    }

    [Fact]
    public async Task AnAccountFromBeforeIdsCameFromSecretsKeepsSigningInAndComesBackOnlyForACredentialSeenBefore()
    {
        // Both ids are random and not derived from their secrets, so an id alone cannot show that
        // its secret belongs to it. Only the first credential is ever planted and used before the
        // loss.
        var (credential, unseen) = ($"{Guid.NewGuid()}.{new string('b', 64)}", $"{Guid.NewGuid()}.{new string('c', 64)}");
        var userId = credential.Split('.')[0];
        Restart(whileStopped: () =>
        {
            // Without pooling, disposing the connection closes the file, so the services can open
            // it on restart and it can be deleted later.
            using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False;Foreign Keys=True");
            connection.Open();
            // Dropping the column gives the table its older shape, which the services must cope
            // with when they start. The insert into secrets names no columns, so it depends on
            // their order: kind, hash, user.
            using var command = new SqliteCommand("""
                ALTER TABLE accounts DROP COLUMN generation;
                INSERT INTO accounts (id, created_at) VALUES ($id, 1600000000);
                INSERT INTO secrets VALUES ('guest', $hash, $id);
                """, connection);
            command.Parameters.AddWithValue("$id", userId);
            // The hash covers the whole credential, with the id and the dot, not just the part
            // after the dot.
            command.Parameters.AddWithValue("$hash", SHA256.HashData(Encoding.UTF8.GetBytes(credential)));
            command.ExecuteNonQuery();
        });

        var player = await LogIn(credential);
        Assert.Equal((userId, 1_600_000_000), (player.Id, player.Login.Number("userCreationDateTime")));
        await player.Get("/inventory/token").Ok();
        var refreshed = Bearing((await Stranger.Post("/refresh", new { refresh_token = player.Login.Text("refresh_token") }).Ok())
            .Text("access_token"));
        await refreshed.Post("/inventory/token").Ok();

        Restart(whileStopped: () => File.Delete(DatabasePath));
        // The first attempt has a known id with another secret, the second a credential that never
        // signed in. Both fail, while the one that signed in before the loss succeeds below.
        await Stranger.Post("/login/guest", new { credential = $"{userId}.{new string('d', 64)}" }).Fails(401);
        await Stranger.Post("/login/guest", new { credential = unseen }).Fails(401);
        Assert.Empty(Services.Accounts.UserIds());
        Assert.Equal(userId, (await LogIn(credential)).Id);
        await player.Get("/inventory/token").Fails(401);
    }

    [Fact]
    public async Task AMissingForgedOrExpiredTokenOpensNoRoute()
    {
        var expired = await LogIn();
        // Advances by exactly the lifetime, so the token must already be refused at the moment of
        // its expiry. The two players below sign in afterwards and hold fresh tokens.
        Time.Advance(Options.AccessTokenLifetime);
        var (victim, forger) = ((await LogIn()).AccessToken!.Split('.'), (await LogIn()).AccessToken!.Split('.'));
        var unsigned = Base64Url.EncodeToString("""{"alg":"none"}"""u8);
        // The fourth token joins one player's header and claims to a signature that is genuine but
        // was made for another's. The fifth claims to need no signature and leaves it empty.
        string?[] tokens = [null, "junk", expired.AccessToken, $"{victim[0]}.{victim[1]}.{forger[2]}", $"{unsigned}.{victim[1]}."];

        foreach (var token in tokens)
        {
            foreach (var route in s_signedRoutes.Select(route => route.Split(' ')))
                await Bearing(token).Send(route[0], route[1]).Fails(401);
        }
    }

    [Fact]
    public async Task AnExpiredTokenCanBeRefreshedEvenAfterAnotherDeviceLoggedIn()
    {
        var player = await LogIn();
        await LogIn(player.Credential);
        // Far beyond the hour that an access token lasts, so the refresh below is sent with an
        // expired one.
        Time.Advance(TimeSpan.FromDays(30));

        var reply = await player.Post("/refresh", new { refresh_token = player.Login.Text("refresh_token") }).Ok();

        var refreshed = Bearing(reply.Text("access_token"));
        Assert.Equal(player.Id, refreshed.Id);
        await refreshed.Get("/inventory").Ok();
    }

    [Fact]
    public async Task APlatformIdentityLeadsToOnePlayerAtATime()
    {
        var code = new { auth_code = "identity" };
        Task<Caller> LogInByPlatform() => LogIn("/login/google_play", code);
        var (owner, other) = (await LogInByPlatform(), await LogIn());

        await other.Post("/link/google_play", code).Fails(409);
        // Unlinking an identity that leads to someone else is answered with Ok but changes
        // nothing, as the platform sign-in two steps on still finds the owner.
        await other.Post("/unlink/google_play", code).Ok();
        await owner.Post("/link/google_play", code).Ok();
        var secondDevice = await LogInByPlatform();
        Assert.Equal(owner.Id, secondDevice.Id);
        Assert.Equal(owner.Id, (await LogIn(secondDevice.Credential)).Id);
        Assert.Equal(owner.Id, (await LogIn(owner.Credential)).Id);

        await other.Post("/link/google_play", new { code.auth_code, force = true }).Ok();
        Assert.Equal(other.Id, (await LogInByPlatform()).Id);

        foreach (var unlink in (string[])["/unlink/google_play", "/unlink/all"])
        {
            // The first pass unlinks the player who took the identity by force. Its last platform
            // sign-in makes a new player, and that one is unlinked in the second pass. The guest
            // credential from the platform sign-in keeps working each time.
            var linked = await LogInByPlatform();
            await linked.Post(unlink, code).Ok();
            Assert.NotEqual(linked.Id, (await LogInByPlatform()).Id);
            Assert.Equal(linked.Id, (await LogIn(linked.Credential)).Id);
        }
    }

    // The identity goes to another player by force, is brought back, and leads to whom it was with last each time.
    [Fact]
    public async Task APlatformIdentityLeadsToItsLatestPlayerAfterTheDatabaseIsLost()
    {
        var code = new { auth_code = "identity" };
        Task<Caller> LogInByPlatform() => LogIn("/login/google_play", code);
        var (player, other) = (await LogInByPlatform(), await LogIn());
        await other.Post("/link/google_play", new { code.auth_code, force = true }).Ok();

        Restart(whileStopped: () => File.Delete(DatabasePath));
        Assert.Equal(other.Id, (await LogInByPlatform()).Id);
        var returned = await LogIn(player.Credential);
        // Force is needed because the sign-in after the first loss tied the identity to the other
        // player again.
        await returned.Post("/link/google_play", new { code.auth_code, force = true }).Ok();

        Restart(whileStopped: () => File.Delete(DatabasePath));
        Assert.Equal(player.Id, (await LogInByPlatform()).Id);
        Assert.NotEqual(player.Id, (await LogIn("/login/google_play", new { auth_code = "unseen" })).Id);
    }

    [Fact]
    public async Task ALinkedGuestCredentialWorksUntilItsOwnerUnlinksIt()
    {
        var (player, other) = (await LogIn(), await LogIn());
        var credential = (await player.Post("/link/guest").Ok()).Text("credential");

        // Naming the owner's id is refused with 403. Naming one's own id is accepted, but leaves
        // the credential of another player in force.
        await other.Post("/unlink/guest", new { credential, user_id = player.Id }).Fails(403);
        await other.Post("/unlink/guest", new { credential, user_id = other.Id }).Ok();
        Assert.Equal(player.Id, (await LogIn(credential)).Id);

        await player.Post("/unlink/guest", new { credential, user_id = player.Id }).Ok();
        await Stranger.Post("/login/guest", new { credential }).Fails(401);
    }

    // A credential that a player unlinked, or a platform identity, or all of an erased player, must stay shut out when the
    // database that held the unlinking is lost.
    [Theory]
    [InlineData("/unlink/guest")]
    [InlineData("/unlink/google_play")]
    [InlineData("/unlink/all")]
    [InlineData("/scrub/me")]
    public async Task WhatAPlayerShutOutStaysOutAfterTheDatabaseIsLost(string route)
    {
        var code = new { auth_code = "identity" };
        var player = await LogIn("/login/google_play", code);
        var credential = (await player.Post("/link/guest").Ok()).Text("credential");
        // A second credential, to show that unlinking one leaves the rest alone. Only erasure
        // shuts this one out.
        var kept = (await player.Post("/link/guest").Ok()).Text("credential");
        // The cast gives the switch a common type, since the anonymous objects in its arms have
        // different ones.
        await player.Post(route, route switch
        {
            "/unlink/guest" => new { credential, user_id = player.Id },
            "/scrub/me" => new { game_id = "quarn", user_id = player.Id },
            _ => (object)code,
        }).Ok();
        // Only erasure takes out every line of the player. After an unlink at least one is left.
        Assert.Equal(route == "/scrub/me", File.ReadAllLines(ProofPath).All(line => !line.StartsWith(player.Id, StringComparison.Ordinal)));

        // Another player's links write the file again, shortened: what was forgotten stays so.
        var other = await LogIn();
        // More links than the 65 lines that the next test allows one id, so the file has to be
        // shortened within the loop.
        for (var i = 0; i < 70; i++)
            await other.Post("/link/guest").Ok();
        Restart(whileStopped: () => File.Delete(DatabasePath));

        // Unlinking all cuts off platform identities but no guest credentials, so it shares the
        // last arm with the platform's own route.
        var (isGuestOut, isPlatformOut, isKeptOut) = route switch
        {
            "/unlink/guest" => (true, false, false),
            "/scrub/me" => (true, true, true),
            _ => (false, true, false),
        };
        Assert.Equal(isGuestOut, await IsRefused(credential));
        Assert.Equal(isKeptOut, await IsRefused(kept));
        Assert.Equal(isPlatformOut, (await LogIn("/login/google_play", code)).Id != player.Id);
    }

    // The file of proofs lies outside the database and its bound, and a line was added for every credential handed out.
    [Fact]
    public async Task ProofsBesideTheDatabaseKeepTheNewestOfEachId()
    {
        var code = new { auth_code = "identity" };
        var player = await LogIn("/login/google_play", code);
        var credentials = new List<string>();
        for (var i = 0; i < 100; i++)
        {
            credentials.Add((await player.Post("/link/guest").Ok()).Text("credential"));
            credentials.Add((await LogIn("/login/google_play", code)).Credential);
        }

        // The loop hands out 200 credentials. The lower bound equals the 32 credentials and one
        // identity that must still work below, and the upper leaves some slack before the file is
        // shortened.
        Assert.InRange(File.ReadAllLines(ProofPath).Count(line => line.StartsWith(player.Id, StringComparison.Ordinal)), 33, 65);
        Restart(whileStopped: () => File.Delete(DatabasePath));
        await Stranger.Post("/login/guest", new { credential = credentials[0] }).Fails(401);
        // The newest 32 are the last 16 rounds, each with one credential from a link and one from
        // a platform sign-in.
        foreach (var credential in credentials[^32..])
            Assert.Equal(player.Id, (await LogIn(credential)).Id);
        Assert.Equal(player.Id, (await LogIn("/login/google_play", code)).Id);
    }

    // Each link, and each sign-in through the platform, hands out a secret: asked over and over, they filled the database.
    [Fact]
    public async Task APlayerKeepsOnlyTheNewestSecretsOfEachKind()
    {
        var player = await LogIn("/login/google_play", new { auth_code = "identity" });
        var credentials = new List<string>();
        for (var i = 0; i < 100; i++)
        {
            credentials.Add((await player.Post("/link/guest").Ok()).Text("credential"));
            await player.Post("/link/google_play", new { auth_code = $"identity {i}" }).Ok();
        }
        // Takes the refresh tokens past their limit of 8. It also adds 20 guest credentials after
        // the last linked one, which stays well within the newest 64.
        for (var i = 0; i < 20; i++)
            Assert.Equal(player.Id, (await LogIn("/login/google_play", new { auth_code = "identity 99" })).Id);

        // Rows that record an unlinking are left out of the count. The expected order is
        // alphabetical, as the query sorts by kind.
        Assert.Equal(
            [("guest", 64), ("platform", 16), ("refresh", 8)],
            SecretsOf(player.Id).Where(kind => kind.Kind != "unlinked guest" && kind.Kind != "unlinked platform"));
        await Stranger.Post("/login/guest", new { credential = credentials[0] }).Fails(401);
        Assert.Equal(player.Id, (await LogIn(credentials[^1])).Id);
    }

    // Once the file is full, what it holds stays and every sign-in still works; only the newest proofs are not noted.
    [Fact]
    public async Task ProofsBesideTheDatabaseStayWithinTheirBytes()
    {
        Restart(options => options with { MostVouchedBytes = 4096 });
        var linked = new List<(string Id, string Credential)>();
        for (var i = 0; i < 60; i++)
        {
            var player = await LogIn();
            linked.Add((player.Id, (await player.Post("/link/guest").Ok()).Text("credential")));
        }
        // The lower bound shows that the file really filled up, so that the refusal of the last
        // credential below comes from the limit.
        Assert.InRange(new FileInfo(ProofPath).Length, 3000, 4096);

        Restart(whileStopped: () => File.Delete(DatabasePath));
        Assert.Equal(linked[0].Id, (await LogIn(linked[0].Credential)).Id);
        await Stranger.Post("/login/guest", new { credential = linked[^1].Credential }).Fails(401);
    }

    /// <summary>
    /// Not a mere query: a credential that is accepted signs its player in, and may bring back a
    /// lost account. Any status other than 401 counts as not refused.
    /// </summary>
    private async Task<bool> IsRefused(string credential) =>
        (await Stranger.Post("/login/guest", new { credential })).StatusCode == System.Net.HttpStatusCode.Unauthorized;

    /// <summary>
    /// Lies outside the database file, so it outlasts the deletions in these tests. Each proof's
    /// line starts with the player's id, which the tests use to count them.
    /// </summary>
    private string ProofPath => Path.Combine(Options.Folder, "vouched-credentials.txt");

    [Fact]
    public async Task SecretsAreNotStoredInTheClear()
    {
        const string identity = "an-unguessable-local-identity";
        var player = await LogIn("/login/google_play", new { auth_code = identity });
        Services.Dispose();

        // Latin-1 turns every byte into one character, so text can be searched for in a binary
        // file without decoding errors.
        var stored = File.ReadAllText(DatabasePath, Encoding.Latin1);

        // Finding the id shows that the search works on this file, without which the absences
        // below would prove little.
        Assert.Contains(player.Id, stored);
        Assert.All([identity, player.Credential[^32..], player.Login.Text("refresh_token")],
            secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task ErasureRemovesEveryRowOfThePlayerAndNobodyElses()
    {
        var other = await LogIn();
        // Fills the tables for the other player before counting, so that erasing too much would
        // show as well as erasing too little.
        await FillEveryTable(other, writeTo: other);
        var before = CountRows();
        var player = await LogIn("/login/google_play", new { auth_code = "identity" });
        await FillEveryTable(player, writeTo: other);
        // Guards the helper: a table added later that it does not fill fails here by name. The
        // signing key belongs to no player and need not grow.
        Assert.All(CountRows(), table => Assert.True(table.Key == "signing_key" || table.Value > before[table.Key], table.Key));

        await other.Post("/scrub/me", new { game_id = "quarn", user_id = player.Id }).Fails(403);
        await player.Post("/scrub/me", new { game_id = "quarn", user_id = player.Id }).Ok();
        // With the account gone, unlinking still answers Ok to the old token, while the inventory
        // refuses it.
        await player.Post("/unlink/all").Ok();
        await player.Post("/inventory/token").Fails(401);

        Assert.Equal(before, CountRows());
    }

    /// <summary>
    /// Leaves rows in the player's name in every table but the signing key's. The message goes to
    /// writeTo, so erasure must also reach what the player left with others. The upload's sequence
    /// is fixed at 1, which suits a player who has not uploaded yet.
    /// </summary>
    private async Task FillEveryTable(Caller player, Caller writeTo)
    {
        await player.Upload(await player.NewInventoryToken(), """{"ore":{"quantity":1}}""", sequence: 1).Ok();
        await player.Post("/support", new { text = "Help" }).Ok();
        await player.Post("/messages", new { user_ids_to = new[] { writeTo.Id }, sender_name = "", subject = "", message = "" }).Ok();
        await player.Post("/analytics", new { events = new[] { new { user = new { id = player.Id } } } }).Ok();
        Services.Inventory.ReviseQuantity(player.Id, "ore", 1);
        Services.Purchases.Grant(player.Id, "gems", "{}");
        Services.Messages.Send(player.Id, new Message("Hello", "there"));
        Services.Scoreboard.SetScore(player.Id, new Board("ore_1"), 1);
    }

    private List<(string Kind, long Count)> SecretsOf(string userId)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(
            "SELECT kind, count(*) FROM secrets WHERE user_id = $id GROUP BY kind ORDER BY kind", connection);
        command.Parameters.AddWithValue("$id", userId);
        using var reader = command.ExecuteReader();
        var counts = new List<(string, long)>();
        while (reader.Read())
            counts.Add((reader.GetString(0), reader.GetInt64(1)));
        return counts;
    }

    /// <summary>
    /// Reads the table names from the schema, so new tables are counted with no change here. A name
    /// cannot be a query parameter and is therefore put into the text. SQLite returns counts as
    /// boxed longs, which must be unboxed as long.
    /// </summary>
    private Dictionary<string, long> CountRows()
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        object Ask(string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            return command.ExecuteScalar()!;
        }

        var tables = (string)Ask("SELECT group_concat(name) FROM sqlite_schema WHERE type = 'table'");
        return tables.Split(',').ToDictionary(table => table, table => (long)Ask($"SELECT count(*) FROM {table}"));
    }
}
