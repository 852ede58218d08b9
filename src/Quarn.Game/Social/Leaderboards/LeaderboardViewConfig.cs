namespace Quarn.Game.Social.Leaderboards;

/// <summary>The settings of a leaderboard screen.</summary>
[Obsolete("The screens read what they show from a GlobalLeaderboard.")]
public sealed record LeaderboardViewConfig(
    string m_title,
    string m_objectiveName,
    string m_description,
    string m_entityTypeName,
    Leaderboard m_leaderboardData,
    string m_relationalPayoutButtonText,
    bool m_canUserPost);
