/*
 * Remembers the current and previous seasons and the end time of the last result, and derives from
 * them whether results should be queried. UpdateCurrentSeason moves the seasons along,
 * UpdateLastResultEndTime records that a result was had, and ShouldQueryResults only compares.
 */
namespace Quarn.Game.Social.Leagues;

/// <summary>Which seasons the player has taken part in, and of which they have had the result. Times are Unix seconds.</summary>
public sealed class LeagueSavedData
{
    public const string LEAGUE_METADATA_ITEM = "league_metadata";
    public const string PREV_END_TIME_TRAIT_KEY = "prev_season_end_time";
    public const string PREV_LEAGUE_ID_TRAIT_KEY = "prev_league_id";
    public const string CURR_END_TIME_TRAIT_KEY = "curr_season_end_time";
    public const string CURR_LEAGUE_ID_TRAIT_KEY = "curr_league_id";
    public const string LAST_RESULT_END_TIME_TRAIT_KEY = "last_result_end_time";

    private double m_prevSeasonEndTime;
    private string? m_prevLeagueId;
    private double m_currSeasonEndTime;
    private string? m_currLeagueId;
    private double m_lastResultEndTime;

    /// <summary>
    /// Starts with zero times and null ids, so ShouldQueryResults is true for any league id.
    /// </summary>
    public LeagueSavedData()
    {
    }

    public LeagueSavedData(
        double prevSeasonEndTime, string? prevLeagueId, double currSeasonEndTime, string? currLeagueId, double lastResultEndTime) =>
        (m_prevSeasonEndTime, m_prevLeagueId, m_currSeasonEndTime, m_currLeagueId, m_lastResultEndTime) =
        (prevSeasonEndTime, prevLeagueId, currSeasonEndTime, currLeagueId, lastResultEndTime);

    public double PrevSeasonEndTime => m_prevSeasonEndTime;

    public string? PrevLeagueId => m_prevLeagueId;

    public double CurrSeasonEndTime => m_currSeasonEndTime;

    public string? CurrLeagueId => m_currLeagueId;

    public double LastResultEndTime => m_lastResultEndTime;

    /// <summary>The current season becomes the previous one only if it is over, and the new one ends later.</summary>
    public void UpdateCurrentSeason(string newLeagueId, double newEndTime, double currTime)
    {
        // Must run before the next line overwrites the current season. With a current end of 1000
        // and a new end of 2000, a call at 1500 makes 1000 the previous end; a call at 900
        // replaces the current season and leaves the previous one as it was.
        if (m_currSeasonEndTime < newEndTime && m_currSeasonEndTime <= currTime)
            (m_prevLeagueId, m_prevSeasonEndTime) = (m_currLeagueId, m_currSeasonEndTime);
        (m_currLeagueId, m_currSeasonEndTime) = (newLeagueId, newEndTime);
    }

    public void UpdateLastResultEndTime(double newResultEndTime) => m_lastResultEndTime = newResultEndTime;

    /// <summary>
    /// One reason is enough: another league, a saved season that is over, or a previous season
    /// without its result. If that season ended at 1000 and the last result is 0, this stays true
    /// until UpdateLastResultEndTime gets at least 1000.
    /// </summary>
    public bool ShouldQueryResults(string newLeagueId, double currTime) =>
        newLeagueId != CurrLeagueId || CurrSeasonEndTime < currTime || LastResultEndTime < PrevSeasonEndTime;
}
