using System.Globalization;

namespace Quarn.Game.Social.Scoreboards;

// Each record is written as its two members with a comma between them. A member that a text lacks keeps its value, and
// further fields are ignored.

/// <summary>How a player is shown on a board.</summary>
public sealed class UserScoreboardData
{
    [Obsolete("Boards no longer show pictures from the social network.")]
    public string m_facebookID = "";

    public string m_dauberName = "";

    public UserScoreboardData()
    {
    }

    // The record still reads and writes the id, which older boards hold.
#pragma warning disable CS0618
    public UserScoreboardData(string facebookID, string dauberName) => (m_facebookID, m_dauberName) = (facebookID, dauberName);

    public string Serialize() => $"{m_facebookID},{m_dauberName}";

    public void Deserialize(string? csvText)
    {
        if (EntityDataText.Split(csvText, "Invalid user scoreboard data.") is not { } fields)
            return;

        m_facebookID = fields[0];
        if (fields.Length > 1)
            m_dauberName = fields[1];
    }
#pragma warning restore CS0618
}

/// <summary>How a club is shown on a board.</summary>
public sealed class ClubScoreboardData
{
    public string m_clubName = "";
    public string m_dauberIconPath = "";

    public ClubScoreboardData()
    {
    }

    public ClubScoreboardData(string clubName, string dauberIconPath) =>
        (m_clubName, m_dauberIconPath) = (clubName, dauberIconPath);

    public string Serialize() => $"{m_clubName},{m_dauberIconPath}";

    public void Deserialize(string? csvText)
    {
        if (EntityDataText.Split(csvText, "Invalid club scoreboard data.") is not { } fields)
            return;

        m_clubName = fields[0];
        if (fields.Length > 1)
            m_dauberIconPath = fields[1];
    }
}

/// <summary>How a team is shown on a board.</summary>
public sealed class TeamScoreboardData
{
    public string m_eventTeamConfigReference = "";
    public int m_eventTeamIndex = -1;

    public TeamScoreboardData()
    {
    }

    public TeamScoreboardData(string eventTeamConfigReference, int eventTeamIndex) =>
        (m_eventTeamConfigReference, m_eventTeamIndex) = (eventTeamConfigReference, eventTeamIndex);

    public string Serialize() => FormattableString.Invariant($"{m_eventTeamConfigReference},{m_eventTeamIndex}");

    /// <summary>An index that is no number is read as 0.</summary>
    public void Deserialize(string? csvText)
    {
        if (EntityDataText.Split(csvText, "Invalid team scoreboard data.") is not { } fields)
            return;

        m_eventTeamConfigReference = fields[0];
        if (fields.Length > 1)
            m_eventTeamIndex = int.TryParse(fields[1], CultureInfo.InvariantCulture, out var index) ? index : 0;
    }
}

internal static class EntityDataText
{
    /// <summary>The fields of a text, or null after logging the error for an empty one.</summary>
    public static string[]? Split(string? csvText, string error)
    {
        if (!string.IsNullOrEmpty(csvText))
            return csvText.Split(',');

        EngineLog.Error(error);
        return null;
    }
}
