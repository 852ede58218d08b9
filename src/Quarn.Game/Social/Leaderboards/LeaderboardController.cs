using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leaderboards;

/// <summary>Maps scheduled leaderboards to the service's boards, keeps their latest entries and hands out their results.</summary>
public sealed class LeaderboardController(ScoreboardController scoreboardController) : BrelkController
{
    public const int DEFAULT_TOP_USERS_TO_GET = 20;
    public const int DEFAULT_ABOVE_USERS_TO_GET = 0;
    public const int DEFAULT_BELOW_USERS_TO_GET = 0;

    private readonly List<ILeaderboardResultsListener> m_listeners = [];
    private readonly ScoreboardController m_scoreboardController = scoreboardController;
    private readonly LeaderboardEntries m_latestBoardEntries = new();

    public void RegisterListener(ILeaderboardResultsListener? listener)
    {
        if (listener is not null && !m_listeners.Contains(listener))
            m_listeners.Add(listener);
    }

    public void UnregisterListener(ILeaderboardResultsListener listener) => m_listeners.Remove(listener);

    /// <summary>The feature switch. It stops every query here, but it is for those who post to ask it.</summary>
    public bool CanPostToLeaderboards() => CasualGame.Get.features.GetValue("Leaderboards");

    /// <summary>Adds the value to the entity's score in the current window.</summary>
    public void PostEvent(LeaderboardDefinition definition, string entityID, string entityData, long value) =>
        m_scoreboardController.PostEvent(
            definition.ToScoreboardDefinition(), entityID, entityData, value, onComplete: null, absolute: false);

    /// <param name="onComplete">Gets the store of all latest entries, or null after a failure; perhaps within this call.</param>
    public void QueryEntriesForLeaderboards(
        IEnumerable<LeaderboardDefinition> leaderboards,
        IReadOnlyList<string> entityIDs,
        Action<LeaderboardEntries?>? onComplete,
        int top = DEFAULT_TOP_USERS_TO_GET,
        int above = DEFAULT_ABOVE_USERS_TO_GET,
        int below = DEFAULT_BELOW_USERS_TO_GET)
    {
        if (!CanPostToLeaderboards())
        {
            onComplete?.Invoke(new());
            return;
        }

        var boards = CurrentBoardsOf(leaderboards);
        m_scoreboardController.QueryScoreboards(boards, entityIDs, top, above, below, (success, response) =>
        {
            var rows = success ? response?.entityResults : null;
            foreach (var (entityID, row) in rows ?? [])
            {
                var fetched = row!.Zip(boards, (data, board) => new Leaderboard(data!, board));
                m_latestBoardEntries.AddLeaderboards(entityID, fetched);
            }
            onComplete?.Invoke(rows is null ? null : m_latestBoardEntries);
        });
    }

    /// <param name="onComplete">Gets the number of entities by board name, or null after a failure.</param>
    public void QueryTotalEntitiesForLeaderboards(
        IEnumerable<LeaderboardDefinition> leaderboards, Action<Dictionary<string, int>?>? onComplete)
    {
        if (!CanPostToLeaderboards())
        {
            onComplete?.Invoke([]);
            return;
        }

        m_scoreboardController.QueryTotalEntities(
            CurrentBoardsOf(leaderboards),
                (success, response) => onComplete?.Invoke(success ? response?.scoreboardEntityTotals : null));
    }

    /// <param name="leaderboardName">The parent reference, without a window.</param>
    public Leaderboard? GetLatestLeaderboardEntries(string entityID, string leaderboardName) =>
        m_latestBoardEntries.GetLeaderboard(entityID, leaderboardName);

    public void CheckForLeaderboardResults(string userID)
    {
        if (CanPostToLeaderboards())
            m_scoreboardController.QueryResults([userID], (_, response) => response?.leaderboards?.ForEach(Announce));
    }

    private static List<ScoreboardDefinition> CurrentBoardsOf(IEnumerable<LeaderboardDefinition> leaderboards) =>
        [.. leaderboards.Select(definition => definition.ToScoreboardDefinition())];

    private void Announce(ScoreboardResult? result)
    {
        var board = result!.leaderboard!;
        var definition = LeaderboardDefinition.CreateLeaderboardDefinitionFromRemote(board.name, board.source);
        if (!definition.m_isValid)
            return;

        foreach (var listener in m_listeners)
            listener.LeaderboardResultsReceived(definition, result.selfEntity);
    }
}
