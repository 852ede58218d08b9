namespace Quarn.Game.Social.Leaderboards;

/// <summary>The board last fetched for each entity and parent reference, so a new window's board replaces the old one.</summary>
public sealed class LeaderboardEntries
{
    private readonly Dictionary<string, LeaderboardsByName> m_leaderboardsByEntity = [];

    public void AddLeaderboards(string entityID, IEnumerable<Leaderboard> leaderboards)
    {
        if (!m_leaderboardsByEntity.TryGetValue(entityID, out var byName))
            m_leaderboardsByEntity[entityID] = byName = new();
        foreach (var board in leaderboards)
            byName[LeaderboardDefinition.LeaderboardNameStripped(board.LeaderboardName)!] = board;
    }

    public Leaderboard? GetLeaderboard(string entityID, string parentReference) =>
        m_leaderboardsByEntity.GetValueOrDefault(entityID)?.GetValueOrDefault(parentReference);

    /// <summary>One entity's boards, by parent reference.</summary>
    public sealed class LeaderboardsByName : Dictionary<string, Leaderboard>;
}
