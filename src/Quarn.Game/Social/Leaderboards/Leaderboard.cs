/*
 * Turns the service's data for one board into a view that is fixed once constructed. The
 * constructor picks the definition, derives the type and times from it, and wraps each entry in a
 * LeaderboardEntity that points back to this board. IsSelf then finds the viewing entity among
 * those entries.
 */
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leaderboards;

/// <summary>The kind of entity that a board ranks.</summary>
public enum LeaderboardType
{
    User,
    Club,
    Team,
}

/// <summary>The entries of one board as one entity sees them.</summary>
public sealed class Leaderboard
{
    /// <param name="requested">Stands in for a definition that the reply lacks; such a board has no entries.</param>
    public Leaderboard(ScoreboardScoreData data, ScoreboardDefinition requested)
    {
        var definition = data.leaderboard ?? requested;
        LeaderboardName = definition.name;
        Type = TypeOf(definition.source!);
        StartTime = DateTime.UnixEpoch.AddSeconds(definition.startTime);
        EndTime = DateTime.UnixEpoch.AddSeconds(definition.endTime);
        if (data.leaderboard is null)
            return;

        // Reached only when the reply has a definition; it must then carry the three lists too, as
        // Wrap doesn't accept null.
        Self = new(data.selfEntity!, this);
        (Top, Above, Below) = (Wrap(data.topEntities), Wrap(data.aboveEntities), Wrap(data.belowEntities));
    }

    public LeaderboardEntity? Self { get; }

    public IReadOnlyList<LeaderboardEntity> Top { get; } = [];

    public IReadOnlyList<LeaderboardEntity> Above { get; } = [];

    public IReadOnlyList<LeaderboardEntity> Below { get; } = [];

    /// <summary>
    /// Depends on how many top entries were asked for: with 20 fetched, an entity ranked 21st gives
    /// false.
    /// </summary>
    public bool IsSelfTopRanked => Top.Any(IsSelf);

    public DateTime StartTime { get; }

    public DateTime EndTime { get; }

    public string? LeaderboardName { get; }

    public LeaderboardType Type { get; }

    /// <summary>
    /// Compares ids because Self and the same entity's entry in Top are separate wrappers.
    /// </summary>
    public bool IsSelf(LeaderboardEntity entity) => Self is not null && Self.EntityId == entity.EntityId;

    public double GetTimeIntervalInSeconds() => (EndTime - StartTime).TotalSeconds;

    /// <summary>
    /// The first match wins and case counts: "collection_user" gives User, while "global" matches
    /// nothing and falls through to User.
    /// </summary>
    private static LeaderboardType TypeOf(string source) =>
        source.Contains("user") ? LeaderboardType.User
        : source.Contains("team") ? LeaderboardType.Team
        : source.Contains("club") ? LeaderboardType.Club
        : LeaderboardType.User;

    private List<LeaderboardEntity> Wrap(List<ScoreboardEntity?>? entities) =>
        [.. entities!.Select(entity => new LeaderboardEntity(entity!, this))];
}
