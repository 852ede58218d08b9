/*
 * Posts scores, fetches the results of ended boards and counts entities, each through a request
 * whose reply comes back to a callback. Posts wait in a queue that Update empties a few at a time,
 * while the other requests go to webHandler at once. The last result time is the state that lasts
 * between runs: LoadSaveData restores it, each results query sends it, and a readable reply
 * replaces it and saves it.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Scoreboards;

/// <summary>The client of the scoreboard service. It knows boards only by their definitions, and retries nothing.</summary>
public sealed partial class ScoreboardController(
    Action<WebRequest> webHandler,
    string baseURL,
    Action<ScoreboardSaveData> saveDataFunc,
    Func<ScoreboardSaveData> loadDataFunc,
    Func<double> getUnixTimeFunc) : BrelkController
{
    public const int MaxActivePosts = 3;

    /// <summary>
    /// With one post in flight and five waiting, the next Update sends two.
    /// </summary>
    private readonly PostQueue m_postQueue = new(webHandler, MaxActivePosts);
    private bool m_isReady;
    private bool m_isQueryingResults;

    /// <inheritdoc cref="ScoreboardSaveData.m_lastResultTime"/>
    public int m_lastResultTime { get; private set; }

    public override void Update(float deltaTime) => m_postQueue.SendNext();

    /// <summary>Until this has run, posts and queries of entries and results fail.</summary>
    public void LoadSaveData() => (m_lastResultTime, m_isReady) = (loadDataFunc().m_lastResultTime, true);

    public void SaveData()
    {
        // Before loading, m_lastResultTime is still 0, and saving it would overwrite the stored
        // time.
        if (CheckReady())
            saveDataFunc(new() { m_lastResultTime = m_lastResultTime });
    }

    public void PostEvent(
        ScoreboardDefinition scoreboard,
        string entityID,
        string entityData,
        long value,
        Action<bool, ScoreboardPostScoreResponse?>? onComplete,
        bool absolute) => PostEvent([scoreboard], entityID, entityData, value, onComplete, absolute, segments: null);

    /// <summary>Queues the post for a later frame.</summary>
    /// <param name="absolute">Whether the value replaces the score, and is not added to it.</param>
    public void PostEvent(
        IEnumerable<ScoreboardDefinition> scoreboards,
        string entityID,
        string entityData,
        long value,
        Action<bool, ScoreboardPostScoreResponse?>? onComplete,
        bool absolute,
        IEnumerable<string>? segments)
    {
        if (!CheckReady())
        {
            onComplete?.Invoke(false, null);
            return;
        }

        var entity = new ScoreboardEntity(entityID, entityData);
        // Must come before the request is built, since the request copies the score out of the
        // entity in its constructor.
        entity.SetSubmissionScore(value);
        m_postQueue.Enqueue(new ScoreboardPostScoreRequest(
            baseURL, [.. scoreboards], entity, absolute, [.. segments ?? []], response => OnPosted(response, entityID, onComplete)),
            freeFirst: false);
    }

    /// <summary>Asks for the boards that have ended since the last answer. Each is reported only once, ever.</summary>
    public void QueryResults(IEnumerable<string> entityIDs, Action<bool, ScoreboardResultResponse?>? onComplete)
    {
        if (onComplete is null)
            return;

        if (!CheckReady() || IsDuplicateResultsQuery())
        {
            onComplete(false, null);
            return;
        }

        // Set before sending, because OnResults clears it and would do so too early if the handler
        // replied within the call.
        m_isQueryingResults = true;
        webHandler(new ScoreboardResultRequest(
            baseURL, [.. entityIDs], m_lastResultTime, response => OnResults(response, onComplete)));
    }

    /// <summary>A board that the reply does not cover counts as empty.</summary>
    public void QueryTotalEntities(
        IEnumerable<ScoreboardDefinition> scoreboards, Action<bool, ScoreboardTotalEntitiesQueryResponse>? onComplete)
    {
        var names = scoreboards.Select(board => board.name!).ToList();
        // Starts each board at 0. Names are made distinct because ToDictionary throws on a
        // repeated key.
        var totals = names.Distinct().ToDictionary(name => name, _ => 0);
        webHandler(new ScoreboardTotalEntitiesQuery(baseURL, names, response =>
        {
            foreach (var board in response.Read<ScoreboardTotalEntitiesData>()?.leaderboards ?? [])
            {
                // Boards that were not asked for are ignored.
                if (totals.ContainsKey(board!.name!))
                    totals[board.name!] = board.numberOfEntities;
            }
            onComplete?.Invoke(response.Success, new() { scoreboardEntityTotals = totals });
        }));
    }

    private void OnPosted(WebResponse response, string entityID, Action<bool, ScoreboardPostScoreResponse?>? onComplete)
    {
        // The boards sit under one key of the reply; a missing key or an unreadable body counts as
        // none reached.
        var reached = response.Read<Dictionary<string, List<ScoreboardPostScoreData?>?>>()
            ?.GetValueOrDefault("leaderboardsScore") ?? [];
        onComplete?.Invoke(response.Success, response.Success ? new() { scoreboards = reached } : null);
        // The post has changed this entity's score, so its cached views of these boards are out of
        // date. Those of other entities are left alone.
        foreach (var name in reached.Select(score => score?.leaderboard?.name).OfType<string>())
            m_queryCache.GetValueOrDefault(entityID)?.Remove(name);
    }

    private void OnResults(WebResponse response, Action<bool, ScoreboardResultResponse?> onComplete)
    {
        var reply = response.Read<ScoreboardResultResponse>();
        if (reply is not null)
        {
            // Saturates instead of wrapping: 3000000000 becomes 2147483647. The time is saved
            // before the callback, so that results once handed out are not asked for again after a
            // restart.
            m_lastResultTime = int.CreateSaturating(reply.lastResultTime);
            SaveData();
        }
        onComplete(reply is not null, reply);
        // Cleared last, so a results query made from within the callback is refused as a
        // duplicate.
        m_isQueryingResults = false;
    }

    private bool IsDuplicateResultsQuery()
    {
        if (m_isQueryingResults)
            EngineLog.Error("Prevented duplicate QueryResults request.");
        return m_isQueryingResults;
    }

    private bool CheckReady()
    {
        if (!m_isReady)
            EngineLog.Error("Scoreboard data has not been loaded.");
        return m_isReady;
    }
}
