namespace Quarn.Game.Social.Leagues;

/// <summary>One entity's standing in a league.</summary>
public sealed class LeagueServiceEntity
{
    public string? entityId;
    public string? entityData;
    public int point;
    public int rank;
}

/// <summary>A league's tiers, and the rules of its seasons.</summary>
public sealed class LeagueServiceLeague
{
    [Obsolete("Use the season.")]
    public int curEndTime;

    [Obsolete("Use the season.")]
    public int curStartTime;

    public string? postRolloverStrategy;
    public string? preRolloverStrategy;
    public string? id;
    public string? leagueType;
    public string? name;
    public LeagueServiceSeason? season;
    public List<LeagueServiceTier>? tiers;
}

/// <summary>When a league's seasons run.</summary>
public sealed class LeagueServiceSeason
{
    public long duration;
    public long initTime;
    public bool repeat;
}

/// <summary>One tier of a league, and how entities move up and down from it.</summary>
public sealed class LeagueServiceTier
{
    public int index;
    public long bucketCapacity;
    public long lowerBound;
    public long upperBound;
    public string? name;
    public string? runtimeDemote;
    public string? runtimePromote;
    public string? seasonEndDemote;
    public string? seasonEndPromote;
    public Dictionary<string, string>? strategyOptions;

    public enum RuntimeStrategy
    {
        UNKNOWN,
        POINT_STRATEGY,
    }

    public enum SeasonEndStrategy
    {
        UNKNOWN,
        POINT_STRATEGY,
        RANK_STRATEGY,
        RANK_PERCENTAGE_STRATEGY,
    }

    public enum StrategyOption
    {
        UNKNOWN,
        RANK_STRATEGY_TOP,
        RANK_STRATEGY_BOTTOM,
    }
}

/// <summary>The top of a tier, and the entries around one entity.</summary>
public sealed class LeagueServiceGetTierResponse
{
    public List<LeagueServiceEntity>? topEntities;
    public List<LeagueServiceEntity>? aboveEntities;
    public List<LeagueServiceEntity>? belowEntities;
    public LeagueServiceEntity? selfEntity;
    public int tierIndex;
}

/// <summary>The entries of a tier or of a whole league, and how many there are in all.</summary>
public sealed class LeagueServiceRank
{
    public int tierIndex;
    public LeagueServiceEntity? selfEntity;
    public List<LeagueServiceEntity>? aboveEntities;
    public List<LeagueServiceEntity>? belowEntities;
    public List<LeagueServiceEntity>? topEntities;
    public int totalEntityNumber;
}

/// <summary>A whole league as one entity sees it.</summary>
public sealed class LeagueServiceGetLeagueResponse
{
    public int entityTierIndex;
    public string? leagueId;
    public LeagueServiceLeague? league;
    public LeagueServiceRank? overallRank;
    public List<LeagueServiceRank>? tierRanks;
}

/// <summary>How an entity stands, or stood, in one season.</summary>
public sealed class LeagueServiceGetSeasonResponse
{
    public string? entityId;
    public string? entityData;
    public int latestRank;
    public int latestScore;
    public LeagueServiceLeague? league;
    public LeagueServiceTier? tier;
}
