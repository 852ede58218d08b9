using System.Globalization;

namespace Quarn.Game.Social.Scoreboards;

/// <summary>How an entity is shown on a board, written as two fields with a comma between them.</summary>
public abstract class ScoreboardEntityData(string first, string second, string error)
{
    protected string First { get; private set; } = first;

    protected string Second { get; private set; } = second;

    public virtual string Serialize() => $"{First},{Second}";

    /// <summary>A field that the text lacks keeps its value, and further ones are ignored.</summary>
    public void Deserialize(string? csvText)
    {
        if (string.IsNullOrEmpty(csvText))
        {
            EngineLog.Error(error);
            return;
        }

        var fields = csvText.Split(',');
        (First, Second) = (fields[0], fields.ElementAtOrDefault(1) ?? Second);
    }
}

/// <summary>How a player is shown on a board.</summary>
public sealed class UserScoreboardData(string facebookID = "", string dauberName = "")
    : ScoreboardEntityData(facebookID, dauberName, "Invalid user scoreboard data.")
{
    [Obsolete("Boards no longer show pictures from the social network.")]
    public string m_facebookID => First;

    public string m_dauberName => Second;
}

/// <summary>How a club is shown on a board.</summary>
public sealed class ClubScoreboardData(string clubName = "", string dauberIconPath = "")
    : ScoreboardEntityData(clubName, dauberIconPath, "Invalid club scoreboard data.")
{
    public string m_clubName => First;

    public string m_dauberIconPath => Second;
}

/// <summary>How a team is shown on a board.</summary>
public sealed class TeamScoreboardData(string eventTeamConfigReference = "", int eventTeamIndex = -1) : ScoreboardEntityData(
    eventTeamConfigReference, eventTeamIndex.ToString(CultureInfo.InvariantCulture), "Invalid team scoreboard data.")
{
    public string m_eventTeamConfigReference => First;

    /// <summary>0 when what was read is no number.</summary>
    public int m_eventTeamIndex => int.TryParse(Second, CultureInfo.InvariantCulture, out var index) ? index : 0;

    public override string Serialize() => FormattableString.Invariant($"{First},{m_eventTeamIndex}");
}
