using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leaderboards;

/// <summary>A board that has ended, to be shown to the player. Its rewards are in the inventory already.</summary>
public sealed record LeaderboardResultsMessage(
    GlobalLeaderboard globalLeaderboard,
    LeaderboardDefinition leaderboardDefinition,
    ScoreboardEntity entity,
    IReadOnlyDictionary<string, long> rewardsTransaction);
