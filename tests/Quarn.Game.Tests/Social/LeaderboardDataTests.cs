/*
 * Checks the leaderboard data without a whole game: how long a board is kept after its end, and
 * how a scoreboard reply becomes a Leaderboard. The replies are parsed from JSON text as the game
 * would parse them, so absent and null fields are covered too.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Records;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Tests.Social;

/// <summary>Times are hours from the start of June 2026.</summary>
public sealed class LeaderboardDataTests : IDisposable
{
    private static readonly DateTime s_june = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData(0.5, 24)]
    [InlineData(24, 196.53)]
    [InlineData(72, 256.17)]
    [InlineData(168, 302.16)]
    public void TheLongerABoardRunsTheLongerItIsKeptAfterItsEnd(double length, double hoursKept)
    {
        // Halfway through the board's run, so that the expiry is asked of a board that is running.
        m_rig.Time.SetUtcNow(s_june.AddHours(length / 2));
        var end = s_june.AddHours(length);
        var expiry = LeaderboardDefinition.GetLeaderboardExpiry(new([new(s_june, end)], new()));
        // The time kept grows more slowly than the length: from 24 to 168 hours the board runs
        // seven times as long, but is kept only about 106 hours longer.
        Assert.Equal(hoursKept, (expiry - end).TotalHours, precision: 2);
    }

    [Fact]
    public void AReplyItemWithoutADefinitionTakesTheRequestedOneAndHasNoEntries()
    {
        var reply = JSONHelper.Parse<ScoreboardScoreData>("""
            {"leaderboard": {"name": "rush|1"}, "topEntities": [{"entityId": "you"}, {"entityId": "me"}], "selfEntity": {"entityId": "me"}}
            """)!;
        var board = new Leaderboard(reply, new());
        Assert.Equal(["you", "me"], board.Top.Select(entry => entry.EntityId));
        // "me" is second in the top list, and being anywhere in that list counts as top ranked.
        Assert.Equal(("me", true), (board.Self!.EntityId, board.IsSelfTopRanked));

        var bare = JSONHelper.Parse<ScoreboardScoreData>("""{"leaderboard": null, "topEntities": [{"entityId": "me"}]}""")!;
        var missing = new Leaderboard(bare, new() { name = "rush|2", source = "team" });
        // Name and type come from the requested definition, "team" giving Team. The entry that the
        // reply did list is dropped, as it belongs to no stated board.
        Assert.Equal(("rush|2", LeaderboardType.Team, 0, null), (missing.LeaderboardName, missing.Type, missing.Top.Count, missing.Self));
    }
}
