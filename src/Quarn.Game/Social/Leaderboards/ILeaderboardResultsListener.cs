using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leaderboards;

/// <summary>Hears, once for each, of the boards that have ended.</summary>
public interface ILeaderboardResultsListener
{
    void LeaderboardResultsReceived(LeaderboardDefinition leaderboard, ScoreboardEntity? entity);
}
