using System.Globalization;

namespace Quarn.Game.Social.Scoreboards;

/// <summary>How an entity is shown on a board, written as two fields with a comma between them.</summary>
public abstract class ScoreboardEntityData(string first, string second, string error)
{
    protected string First { get; set; } = first;

    protected string Second { get; set; } = second;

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
    public string m_facebookID
    {
        get => First;
        set => First = value;
    }

    public string m_dauberName
    {
        get => Second;
        set => Second = value;
    }
}

/// <summary>How a club is shown on a board.</summary>
public sealed class ClubScoreboardData(string clubName = "", string dauberIconPath = "")
    : ScoreboardEntityData(clubName, dauberIconPath, "Invalid club scoreboard data.")
{
    public string m_clubName
    {
        get => First;
        set => First = value;
    }

    public string m_dauberIconPath
    {
        get => Second;
        set => Second = value;
    }
}

/// <summary>How a team is shown on a board.</summary>
public sealed class TeamScoreboardData(string eventTeamConfigReference = "", int eventTeamIndex = -1) : ScoreboardEntityData(
    eventTeamConfigReference, eventTeamIndex.ToString(CultureInfo.InvariantCulture), "Invalid team scoreboard data.")
{
    public string m_eventTeamConfigReference
    {
        get => First;
        set => First = value;
    }

    /// <summary>0 when what was read is no number.</summary>
    public int m_eventTeamIndex
    {
        get => int.TryParse(Second, CultureInfo.InvariantCulture, out var index) ? index : 0;
        set => Second = value.ToString(CultureInfo.InvariantCulture);
    }

    public override string Serialize() => FormattableString.Invariant($"{First},{m_eventTeamIndex}");
}
