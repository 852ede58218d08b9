namespace Quarn.Game.Social.Leaderboards;

/// <summary>The board last fetched for each entity and parent reference, so a new window's board replaces the old one.</summary>
public sealed class LeaderboardEntries
{
    private readonly Dictionary<string, LeaderboardsByName> m_leaderboardsByEntity = [];

    public void AddLeaderboards(string entityID, IEnumerable<Leaderboard> leaderboards)
    {
        if (!m_leaderboardsByEntity.TryGetValue(entityID, out var byName))
            m_leaderboardsByEntity[entityID] = byName = new();
        // A reply from the scoreboard service may send a board's name as null, which as a key would throw in the middle of
        // the reply and leave the popup waiting; such a board is kept under no name.
        foreach (var board in leaderboards)
            byName[LeaderboardDefinition.LeaderboardNameStripped(board.LeaderboardName) ?? ""] = board;
    }

    public Leaderboard? GetLeaderboard(string entityID, string parentReference) =>
        m_leaderboardsByEntity.GetValueOrDefault(entityID)?.GetValueOrDefault(parentReference);

    /// <summary>One entity's boards, by parent reference.</summary>
    public sealed class LeaderboardsByName : Dictionary<string, Leaderboard>;
}
