using Quarn.Game.Core.Timing;
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leaderboards;

/// <summary>A leaderboard that repeats on a schedule. Each window is a board of its own, named "parent|start".</summary>
public sealed class LeaderboardDefinition
{
    public const char LEADERBOARD_SEPARATOR = '|';

    private const double c_leastHoursKept = 24;
    private const double c_hoursKeptPerTenfoldLength = 125;

    /// <summary>The record that owns the leaderboard.</summary>
    public readonly string m_parentReference;

    /// <summary>Nothing sets it: a board's times come from its schedule.</summary>
    public readonly int m_startTimeInUnixSeconds;

    public readonly string m_leaderboardSource;

    /// <summary>Null for a definition that was read from a reply.</summary>
    public readonly EventSchedule? m_leaderboardSchedule;

    public readonly bool m_isValid;

    /// <summary>As of the last refresh, so perhaps that of a past window.</summary>
    public string m_leaderboardName;

    private LeaderboardDefinition(string? parentReference, string? source, EventSchedule? schedule, string? name, bool isValid) =>
        (m_parentReference, m_leaderboardSource, m_leaderboardSchedule, m_leaderboardName, m_isValid) =
        (parentReference ?? "", source ?? "", schedule, name ?? "", isValid);

    public static LeaderboardDefinition CreateLeaderboardDefinitionFromRefData(
        string? parentReference, string leaderboardSource, EventSchedule? leaderboardSchedule)
    {
        var definition = new LeaderboardDefinition(
            parentReference, leaderboardSource, leaderboardSchedule, name: "",
            isValid: leaderboardSchedule is not null && !string.IsNullOrEmpty(parentReference));
        definition.RefreshLeaderboardName();
        return definition;
    }

    public static LeaderboardDefinition CreateLeaderboardDefinitionFromRemote(string? leaderboardName, string? leaderboardSource)
    {
        var parent = ParentIn(leaderboardName);
        return new(parent, leaderboardSource, schedule: null, leaderboardName, isValid: parent is not null);
    }

    /// <summary>The parent reference in a board's name, or the whole name if it has none.</summary>
    public static string? LeaderboardNameStripped(string? leaderboardName) => ParentIn(leaderboardName) ?? leaderboardName;

    /// <summary>How long the service should keep the current board: the longer it ran, the longer after its end.</summary>
    public static DateTime GetLeaderboardExpiry(EventSchedule schedule)
    {
        var end = schedule.EndTime();
        if (end == DateTime.MinValue)
            return DateTime.MaxValue;

        var hours = (end - schedule.StartTime()).TotalHours;
        return end + TimeSpan.FromHours(Math.Max(c_leastHoursKept, c_hoursKeptPerTenfoldLength * Math.Log10(hours) + c_leastHoursKept));
    }

    public void RefreshLeaderboardName()
    {
        if (m_leaderboardSchedule is { } schedule && m_parentReference != "")
        {
            m_leaderboardName =
                FormattableString.Invariant($"{m_parentReference}{LEADERBOARD_SEPARATOR}{schedule.GetStartTimeInUnixSeconds()}");
        }
    }

    public string GetRefreshedLeaderboardName()
    {
        RefreshLeaderboardName();
        return m_leaderboardName;
    }

    /// <summary>The board of the current window, of a definition from the reference data.</summary>
    public ScoreboardDefinition ToScoreboardDefinition() => new(
        GetRefreshedLeaderboardName(),
        m_leaderboardSchedule!.StartTime(),
        m_leaderboardSchedule.EndTime(),
        GetLeaderboardExpiry(m_leaderboardSchedule),
        m_leaderboardSource);

    private static string? ParentIn(string? name) => name?.IndexOf(LEADERBOARD_SEPARATOR) is > 0 and var end ? name[..end] : null;
}
