/*
 * Tests adding up scores, ranking players and reporting finished boards. Nearly all requests use
 * s_board, whose end lies 100 seconds after the fixture's starting time, so a test decides when it
 * finishes by advancing the clock. Post sends a score over HTTP as a player would;
 * Services.Scoreboard is used directly to set up other entries and to read standings.
 */
using System.Text.Json;
using Quarn.Services.Scoreboard;

namespace Quarn.Services.Tests;

public sealed class ScoreboardTests : ServicesFixture
{
    /// <summary>
    /// Runs to 1,700,000,100, while the fixture's clock starts at 1,700,000,000. Moving either
    /// changes what the test of finished boards sees.
    /// </summary>
    private static readonly Board s_board = new("ore_1", 1_699_999_000, 1_700_000_100, source: "collection_user");

    [Fact]
    public async Task GainsAddUpWithoutOverflowAndNobodyPostsForAnother()
    {
        var (player, other) = (await LogIn(), await LogIn());
        await Post(player, 30).Ok();
        // The score of 42 below, from 30 + 12, also shows that none of these 1000 points were
        // added.
        await Post(other, 1000, entityId: player.Id).Fails(403);

        await Post(player, 12).Answers($$$"""
            {"leaderboardsScore":[{
                "leaderboard":{"name":"ore_1","startTime":1699999000,"endTime":1700000100,"expiresAt":-1,"typeId":"TIME",
                    "source":"collection_user"},
                "entity":{"entityId":"{{{player.Id}}}","data":"Ada","score":42,"rank":1}}]}
            """);
        // 42 + long.MaxValue would wrap to a negative number; the score must stop at the largest
        // value instead.
        await Post(player, long.MaxValue).Ok();
        Assert.Equal(long.MaxValue, Assert.Single(Services.Scoreboard.Standings("ore_1")).score);
        // An absolute score replaces the old one even when it is lower.
        await Post(player, 5, absolute: true).Ok();
        Assert.Equal(5, Assert.Single(Services.Scoreboard.Standings("ore_1")).score);
    }

    [Fact]
    public async Task EveryAskedBoardIsAnsweredInOrderAndTiesGoToWhoGotThereFirst()
    {
        var player = await LogIn();
        await Post(player, 10).Ok();
        foreach (var (name, score) in new[] { ("last", 1), ("early", 50), ("best", 90), ("next", 20) })
            Services.Scoreboard.SetScore(Services.Accounts.Create(), s_board, score, name);
        // The player's 10 + 40 ties with the 50 of "early", who got there first, so the order is
        // best 90, early 50, player 50, next 20, last 1 and the player's rank is 3. Having posted
        // the 10 before anyone else does not count.
        await Post(player, 40).Ok();

        // The unknown board is asked for first and must still be answered in its place, with empty
        // lists and zeros.
        Board[] leaderboards = [new("unknown_1"), s_board];
        var query = new { leaderboards, entityIDs = new[] { player.Id }, top = 2, above = 1, below = 1 };
        var reply = await player.Post("/scoreboard/getscore", query).Ok();

        static string Names(JsonElement view, string list) => string.Join(' ', view.List(list).Select(entry => entry.Text("data")));
        Assert.Equal(
            [("unknown_1", "", "", "", 0, 0), ("ore_1", "best early", "early", "next", 3, 50)],
            reply.GetProperty("entityResults").List(player.Id).Select(view => (
                view.GetProperty("leaderboard").Text("name"),
                Names(view, "topEntities"), Names(view, "aboveEntities"), Names(view, "belowEntities"),
                view.GetProperty("selfEntity").Number("rank"), view.GetProperty("selfEntity").Number("score"))));
    }

    [Fact]
    public async Task AFinishedBoardIsReportedOnceAndOnlyToThoseWhoScored()
    {
        var (player, idler) = (await LogIn(), await LogIn());
        await Post(player, 10).Ok();
        Task<HttpResponseMessage> Results(Caller caller, double lastResultTime, string? of = null) =>
            caller.Post("/scoreboard/getresult", new { entityIDs = new[] { of ?? caller.Id }, lastResultTime });

        // At 1,700,000,099.9 the board is still open and the time is reported rounded down.
        // Rounded up to 100, it would make the client's next request skip the board that ends at
        // 100.
        Time.Advance(TimeSpan.FromSeconds(99.9));
        await Results(player, 0).Answers("""{"leaderboards":[],"lastResultTime":1700000099}""");
        Time.Advance(TimeSpan.FromSeconds(0.1));
        // Sends back the time from the last reply, as a client does, at the exact second the board
        // ends.
        var result = Assert.Single((await Results(player, 1_700_000_099).Ok()).List("leaderboards"));
        Assert.Equal(s_board, result.GetProperty("leaderboard").Deserialize<Board>());
        Assert.Equal(new Standing(player.Id, "Ada", 10, 1), result.GetProperty("selfEntity").Deserialize<Standing>());

        const string nothingNew = """{"leaderboards":[],"lastResultTime":1700000100}""";
        await Results(player, 1_700_000_100).Answers(nothingNew);
        await Results(idler, 0).Answers(nothingNew);
        await Results(idler, 0, of: player.Id).Fails(403);
        // With the clock set back to 1,700,000,040 the reply must still say 1700000100; a lower
        // time would get the board reported again on the next request. AdjustTime is used because
        // SetUtcNow refuses to go backwards.
        Time.AdjustTime(Time.GetUtcNow().AddMinutes(-1));
        await Results(player, 1_700_000_100).Answers(nothingNew);
    }

    /// <summary>
    /// The score is added unless absolute is set, and goes to the caller unless another entityId is
    /// given.
    /// </summary>
    private static Task<HttpResponseMessage> Post(Caller player, long score, bool absolute = false, string? entityId = null) =>
        player.Post("/scoreboard/score", new
        {
            leaderboards = new[] { s_board },
            entity = new Standing(entityId ?? player.Id, "Ada", score),
            score,
            absolute,
            segments = Array.Empty<string>(),
        });
}
