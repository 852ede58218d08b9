namespace Quarn.Game.Social.Scoreboards;

// A member that a reply leaves out keeps its default, and one that it sends as null is null.

/// <summary>One board as one entity sees it.</summary>
public sealed class ScoreboardScoreData
{
    public ScoreboardDefinition? leaderboard = new();
    public List<ScoreboardEntity?>? topEntities = [];
    public List<ScoreboardEntity?>? aboveEntities = [];
    public List<ScoreboardEntity?>? belowEntities = [];
    public ScoreboardEntity? selfEntity = new();
}

/// <summary>For each entity, its view of every board that was asked for, in the caller's order.</summary>
public sealed class ScoreboardScoreQueryResponse
{
    public Dictionary<string, List<ScoreboardScoreData?>?>? entityResults = [];
}

/// <summary>Where a post has left the entity on one board.</summary>
public sealed class ScoreboardPostScoreData
{
    public ScoreboardDefinition? leaderboard = new();
    public ScoreboardEntity? entity = new();
}

/// <summary>The boards that a post has reached.</summary>
public sealed class ScoreboardPostScoreResponse
{
    public List<ScoreboardPostScoreData?> scoreboards = [];
}

/// <summary>An entity's final place on a board that has ended.</summary>
public sealed class ScoreboardResult
{
    public ScoreboardDefinition? leaderboard = new();
    public ScoreboardEntity? selfEntity = new();

    /// <summary>The board's name up to its last "_", or null when nothing stands before one.</summary>
    public string? GetLeaderboardReference() =>
        leaderboard?.name is { } name && name.LastIndexOf('_') is > 0 and var end ? name[..end] : null;
}

/// <summary>The boards that have ended since the last result time, and the time to ask from next.</summary>
public sealed class ScoreboardResultResponse
{
    public const double NO_LAST_RESULT_TIME = -1;

    public List<ScoreboardResult?>? leaderboards = [];
    public double lastResultTime = NO_LAST_RESULT_TIME;
}

/// <summary>The service's reply about the sizes of boards.</summary>
public sealed class ScoreboardTotalEntitiesData
{
    public List<ScoreboardDefinition?>? leaderboards = [];
}

/// <summary>How many entities each board has, by its name.</summary>
public sealed class ScoreboardTotalEntitiesQueryResponse
{
    public Dictionary<string, int> scoreboardEntityTotals = [];
}

/// <summary>What the client keeps between runs.</summary>
public sealed class ScoreboardSaveData
{
    /// <summary>
    /// Unix seconds. Boards that ended by then have been reported, so this alone keeps a prize from being paid twice.
    /// </summary>
    public int m_lastResultTime;
}
