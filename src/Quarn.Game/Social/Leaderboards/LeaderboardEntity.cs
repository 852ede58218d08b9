/*
 * Reads through to the scoreboard entry it wraps without copying it, and takes its type from the
 * parent board, so a board's entries share one type.
 */
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leaderboards;

/// <summary>One entry of a <see cref="Leaderboard"/>.</summary>
public sealed class LeaderboardEntity(ScoreboardEntity entity, Leaderboard parent)
{
    public long Rank => entity.rank;

    public long Score => entity.score;

    public string? EntityId => entity.entityId;

    public string? EntityData => entity.data;

    public LeaderboardType GetEntityType() => parent.Type;

    public Leaderboard GetLeaderboard() => parent;
}
