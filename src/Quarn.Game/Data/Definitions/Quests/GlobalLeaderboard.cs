using Quarn.Game.Core.Timing;
using Quarn.Game.Social.Leaderboards;

namespace Quarn.Game.Data.Definitions.Quests;

/// <summary>Ranks players by their gains of one item in each window of a schedule, and rewards them by rank.</summary>
public sealed class GlobalLeaderboard : RuntimeData<RDGlobalLeaderboard>
{
    public EventSchedule? repeatingSchedule { get; set; }

    public RewardScaleSet? rewards { get; set; }

    /// <summary>The event that names this leaderboard.</summary>
    public EventQuest? eventQuest { get; set; }

    public string? trackedItem => m_referenceData.trackedItem;

    public string description => m_referenceData.description;

    public string howToPlace => m_referenceData.howToPlace;

    public override void Initialize(RDGlobalLeaderboard referenceData)
    {
        base.Initialize(referenceData);
        var caches = QuarnGame.Get().dataCacheController;
        repeatingSchedule = caches.GetEventSchedule(referenceData.repeatingSchedule);
        rewards = caches.GetRewardScaleSet(referenceData.rewards);
    }

    public LeaderboardDefinition GetLeaderboard() => LeaderboardDefinition.CreateLeaderboardDefinitionFromRefData(
        reference, GlobalLeaderboardController.COLLECTION_EVENT_USER_LEADERBOARD_SOURCE, repeatingSchedule);

    /// <summary>A key of its own for each window; between windows it ends in -1.</summary>
    public string GetScoreboardKey() =>
        repeatingSchedule is null
            ? reference + "_invalid"
            : FormattableString.Invariant($"{reference}_{repeatingSchedule.GetCurrentIteration()}");

    /// <param name="leaderboard">The board whose result this is; the grant does not depend on it.</param>
    /// <returns>What was granted, or null when the rank earns nothing.</returns>
    public OrderedDictionary<string, long>? GrantRewards(LeaderboardDefinition leaderboard, int rank)
    {
        var granted = rewards?.BuildTransactionForBoundsValue(rank);
        if (granted is not null)
            QuarnGame.Get().inventoryController.Transaction(granted, "leaderboard_reward", reference);
        return granted;
    }
}
