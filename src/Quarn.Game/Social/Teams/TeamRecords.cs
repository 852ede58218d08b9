namespace Quarn.Game.Social.Teams;

/// <summary>How a request for a team ended.</summary>
public enum TeamErrorCode
{
    Ok = 0,
    ExpiredEvent = 1,
    InvalidTeam = 2,
    Unknown = 9999,
}

/// <summary>The strategies by which the service fills teams.</summary>
public enum TeamAssignmentMethod
{
    EVEN_DISTRIBUTION,
    FILL_IN,
}

/// <summary>An event that is played in teams. Its times are Unix seconds.</summary>
public sealed class TeamEventInfo
{
    public string? eventId;

    /// <summary>When the service may forget the assignment.</summary>
    public int expireTime;

    public int startTime;
    public int endTime;
    public string? strategy;
    public int teamCount;

    /// <summary>The size of a full team.</summary>
    public int maxEntityCount;
}

/// <summary>The team that an entity is on.</summary>
public sealed class TeamResponse
{
    public string? eventId;
    public int teamIndex = -1;
    public string? userId;

    /// <summary>Whether it was this request that put the entity there.</summary>
    public bool newAssignment;
}
