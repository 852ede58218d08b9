/*
 * Sends score posts and standings queries to the league service through the given web handler.
 * Posts wait in a queue that Update drains, so Update must keep being called; queries go to the
 * handler at once. Replies are read into the league records and passed to the caller's callback.
 * QueryResults alone allows just one call at a time, which it tracks in m_resultRequest.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Leagues;

/// <summary>The client of the league service, where entities collect points over seasons and move between tiers.</summary>
public sealed class LeagueServiceController(Action<WebRequest> webHandler, string baseURL) : BrelkController
{
    public const int MAX_ACTIVE_POSTS = 3;

    private readonly Action<WebRequest> m_webHandler = webHandler;
    private readonly string m_baseURL = baseURL;
    private readonly PostQueue m_postQueue = new(webHandler, MAX_ACTIVE_POSTS);
    /// <summary>
    /// Set from the start of a results query until its reply, and null otherwise. It is shared, so
    /// a query for another entity or league is refused meanwhile too.
    /// </summary>
    private WebRequest? m_resultRequest;

    public override void Update(float deltaTime) => m_postQueue.SendNext();

    /// <summary>Queues the post for a later frame.</summary>
    public void PostScore(string entityId, string entityData, int value, Action<bool>? onComplete) => m_postQueue.Enqueue(
        new LeagueServicePostScoreRequest(m_baseURL, entityId, entityData, value, response => onComplete?.Invoke(response.Success)),
        freeFirst: true);

    public void QueryTier(
        string entityId, string leagueId, int tierIndex, int above, int below, int top,
        bool previous, bool queryOverallRank, bool topQueryForSelfTierOnly, bool withEntityData,
        Action<bool, LeagueServiceGetTierResponse?>? onComplete)
    {
        // The arguments are positional, with runs of int and of bool, so swapping two of them
        // would still compile.
        StandingsQuery query =
            new(entityId, leagueId, above, below, top, previous, queryOverallRank, topQueryForSelfTierOnly, withEntityData);
        // Without a callback nobody would get the reply, so nothing is sent.
        if (onComplete is not null)
            m_webHandler(new LeagueServiceGetTierRequest(m_baseURL, query, tierIndex, ReadInto(onComplete)));
    }

    public void QueryLeague(
        string entityId, string leagueId, int above, int below, int top,
        bool previous, bool queryOverallRank, bool querySelfTierOnly, bool withEntityData,
        Action<bool, LeagueServiceGetLeagueResponse?>? onComplete)
    {
        StandingsQuery query =
            new(entityId, leagueId, above, below, top, previous, queryOverallRank, querySelfTierOnly, withEntityData);
        if (onComplete is not null)
            m_webHandler(new LeagueServiceGetLeagueRequest(m_baseURL, query, ReadInto(onComplete)));
    }

    /// <summary>
    /// Asks about the running season; QueryResults sends the same request with previous set to
    /// true.
    /// </summary>
    public void QuerySeason(string entityId, string leagueId, Action<bool, LeagueServiceGetSeasonResponse?>? onComplete)
    {
        if (onComplete is not null)
            m_webHandler(new LeagueServiceGetSeasonRequest(m_baseURL, entityId, leagueId, previous: false, ReadInto(onComplete)));
    }

    /// <summary>Asks how the last season ended. It fails at once while an earlier call is in flight.</summary>
    public void QueryResults(string entityId, string leagueId, Action<bool, LeagueServiceGetSeasonResponse?>? onComplete)
    {
        // A missing callback also ends here, with nothing sent.
        if (onComplete is null || m_resultRequest is not null)
        {
            onComplete?.Invoke(false, null);
            return;
        }

        // The field is set before the handler gets the request, so even a reply within that call
        // clears it for good.
        m_resultRequest = new LeagueServiceGetSeasonRequest(m_baseURL, entityId, leagueId, previous: true, response =>
        {
            // Cleared before the callback runs, so the callback may start the next results query
            // itself.
            m_resultRequest = null;
            // Stricter than ReadInto: a reply that can't be read or lacks its league counts as a
            // failure, so on success the caller can rely on both.
            var result = response.Read<LeagueServiceGetSeasonResponse>() is { league: not null } reply ? reply : null;
            onComplete(result is not null, result);
        });
        m_webHandler(m_resultRequest);
    }

    // A call that went through but whose reply cannot be read is still a success, with no record.
    private static Action<WebResponse> ReadInto<T>(Action<bool, T?> onComplete) where T : class => response =>
        onComplete(response.Success, response.Read<T>());
}
