namespace Quarn.Game.Social.Leagues;

/// <summary>Which seasons the player has taken part in, and of which they have had the result. Times are Unix seconds.</summary>
public sealed class LeagueSavedData(
    double prevSeasonEndTime = 0,
    string? prevLeagueId = null,
    double currSeasonEndTime = 0,
    string? currLeagueId = null,
    double lastResultEndTime = 0)
{
    public const string LEAGUE_METADATA_ITEM = "league_metadata";
    public const string PREV_END_TIME_TRAIT_KEY = "prev_season_end_time";
    public const string PREV_LEAGUE_ID_TRAIT_KEY = "prev_league_id";
    public const string CURR_END_TIME_TRAIT_KEY = "curr_season_end_time";
    public const string CURR_LEAGUE_ID_TRAIT_KEY = "curr_league_id";
    public const string LAST_RESULT_END_TIME_TRAIT_KEY = "last_result_end_time";

    public double PrevSeasonEndTime { get; private set; } = prevSeasonEndTime;

    public string? PrevLeagueId { get; private set; } = prevLeagueId;

    public double CurrSeasonEndTime { get; private set; } = currSeasonEndTime;

    public string? CurrLeagueId { get; private set; } = currLeagueId;

    public double LastResultEndTime { get; private set; } = lastResultEndTime;

    /// <summary>The current season becomes the previous one only if it is over, and the new one ends later.</summary>
    public void UpdateCurrentSeason(string newLeagueId, double newEndTime, double currTime)
    {
        if (CurrSeasonEndTime < newEndTime && CurrSeasonEndTime <= currTime)
            (PrevLeagueId, PrevSeasonEndTime) = (CurrLeagueId, CurrSeasonEndTime);
        (CurrLeagueId, CurrSeasonEndTime) = (newLeagueId, newEndTime);
    }

    public void UpdateLastResultEndTime(double newResultEndTime) => LastResultEndTime = newResultEndTime;

    public bool ShouldQueryResults(string newLeagueId, double currTime) =>
        newLeagueId != CurrLeagueId || CurrSeasonEndTime < currTime || LastResultEndTime < PrevSeasonEndTime;
}
