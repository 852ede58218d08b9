namespace Quarn.Game.Social.Leaderboards;

/// <summary>The board last fetched for each entity and parent reference, so a new window's board replaces the old one.</summary>
public sealed class LeaderboardEntries
{
    private readonly Dictionary<(string EntityID, string? ParentReference), Leaderboard> m_leaderboardsByName = [];

    public void AddLeaderboards(string entityID, IEnumerable<Leaderboard> leaderboards)
    {
        foreach (var board in leaderboards)
            m_leaderboardsByName[(entityID, LeaderboardDefinition.LeaderboardNameStripped(board.LeaderboardName))] = board;
    }

    public Leaderboard? GetLeaderboard(string entityID, string parentReference) =>
        m_leaderboardsByName.GetValueOrDefault((entityID, parentReference));
}
