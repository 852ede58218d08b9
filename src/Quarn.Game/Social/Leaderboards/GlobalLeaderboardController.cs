/*
 * Links inventory gains to leaderboards in one direction and final ranks to rewards in the other.
 * PostLoadContent indexes the definitions by tracked item, and TrackProgress uses that index to
 * post each gain through LeaderboardController. It posts nothing until both PostLoadContent and
 * SetAllowedToTrack have run. Results arrive in LeaderboardResultsReceived, which grants the
 * rewards and queues a message for ConsumeLeaderboardResults to hand over.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leaderboards;

/// <summary>Posts the player's gains of tracked items to the running leaderboards, and pays the rewards for a final rank.</summary>
public sealed class GlobalLeaderboardController(
    SharedDataCacheController dataCache, LeaderboardController leaderboardController, CasualTallex tallex)
    : BrelkController, IInventoryProgressTracker, ILeaderboardResultsListener
{
    public const string COLLECTION_EVENT_USER_LEADERBOARD_SOURCE = "collection_user";
    public const string GLOBAL_LEADERBOARDS_SOURCE = "global";

    private readonly EventQueueable<LeaderboardResultsMessage> m_resultMessages = new();
    /// <summary>
    /// Several boards may track the same item, so one gain can lead to several posts.
    /// </summary>
    private readonly Dictionary<string, List<LeaderboardDefinition>> m_leaderboardsByTrackedItem = [];
    /// <summary>
    /// Holds the same definition objects as the index above, as a flat list for the queries that
    /// don't start from an item.
    /// </summary>
    private readonly List<LeaderboardDefinition> m_allLeaderboards = [];
    private bool m_leaderboardAllowedToTrack;

    private static string UserID => CasualGame.Get.GetUserID();

    /// <summary>
    /// Must run once: it appends to both collections without clearing them, so a second run would
    /// list each board twice and post each gain twice.
    /// </summary>
    public override bool PostLoadContent()
    {
        foreach (var record in dataCache.GetAllGlobalLeaderboards())
        {
            var definition = record.GetLeaderboard();
            if (!m_leaderboardsByTrackedItem.TryGetValue(record.trackedItem!, out var tracking))
                m_leaderboardsByTrackedItem[record.trackedItem!] = tracking = [];
            tracking.Add(definition);
            m_allLeaderboards.Add(definition);
        }
        return base.PostLoadContent();
    }

    /// <summary>What the inventory gains before this, while the game loads, is not the player's doing.</summary>
    public void SetAllowedToTrack() => m_leaderboardAllowedToTrack = true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        // Only gains count: after a gain of 50 and a loss of 30, the boards have received 50. An
        // item that no board tracks ends here too.
        if (delta <= 0 || !m_leaderboardAllowedToTrack || !m_leaderboardsByTrackedItem.TryGetValue(reference, out var leaderboards))
            return;

        foreach (var leaderboard in leaderboards)
        {
            // The schedule is checked at the moment of the gain, and a gain outside the window is
            // dropped, not kept for the next one.
            if (IsActive(leaderboard))
                PostProgressForLeaderboard(leaderboard, delta);
        }
    }

    /// <summary>
    /// The progress is an amount to add, not a new total, because PostEvent posts it with absolute
    /// set to false. Neither the schedule nor the tracking switch is checked here; TrackProgress
    /// does that first.
    /// </summary>
    public void PostProgressForLeaderboard(LeaderboardDefinition leaderboard, long progress) =>
        leaderboardController.PostEvent(leaderboard, UserID, CasualGame.Get.GetScoreboardUserData(), progress);

    public GlobalLeaderboard? Get(string? reference) => dataCache.GetGlobalLeaderboard(reference);

    /// <summary>The board as it was last fetched, if it has been.</summary>
    public Leaderboard? GetLeaderboardEntries(GlobalLeaderboard globalLeaderboard) =>
        leaderboardController.GetLatestLeaderboardEntries(UserID, globalLeaderboard.reference);

    public List<LeaderboardDefinition> GetActiveLeaderboards() => m_allLeaderboards.FindAll(IsActive);

    /// <summary>
    /// The callback gets the store of all latest entries, not just this board's, and null after a
    /// failure. By then the fetched board is in the store, so GetLeaderboardEntries finds it.
    /// </summary>
    public void QueryActiveGLobalLeaderboard(GlobalLeaderboard globalLeaderboard, Action<LeaderboardEntries?>? onComplete) =>
        leaderboardController.QueryEntriesForLeaderboards([globalLeaderboard.GetLeaderboard()], [UserID], onComplete);

    /// <summary>
    /// With no callback, the outcome can only be read later, through GetLeaderboardEntries.
    /// </summary>
    public void QueryAllActiveGlobalLeaderboards() =>
        leaderboardController.QueryEntriesForLeaderboards(GetActiveLeaderboards(), [UserID], onComplete: null);

    public void LeaderboardResultsReceived(LeaderboardDefinition leaderboard, ScoreboardEntity? entity)
    {
        // The order matters: GrantRewards pays out, so it comes last, once there is an entry, a
        // source handled here and a known record. If it returns null, nothing is queued or logged.
        if (entity is null
            || leaderboard.m_leaderboardSource is not (COLLECTION_EVENT_USER_LEADERBOARD_SOURCE or GLOBAL_LEADERBOARDS_SOURCE)
            || Get(leaderboard.m_parentReference) is not { } record
            || record.GrantRewards(leaderboard, entity.rank) is not { } granted)
        {
            return;
        }

        m_resultMessages.AddEvent(new(record, leaderboard, entity, granted));
        tallex.LogLeaderboardPlacement(leaderboard.m_parentReference, entity.rank, QuarnGame.Get().GetUserName(), entity.score);
    }

    // Every definition here is made from a record, with its schedule.
    private static bool IsActive(LeaderboardDefinition leaderboard) => leaderboard.m_leaderboardSchedule!.IsActive();

    /// <summary>Hands over the results that have not been shown: the newest ten at most.</summary>
    public Queue<LeaderboardResultsMessage> ConsumeLeaderboardResults() => m_resultMessages.ConsumeEvents();
}
