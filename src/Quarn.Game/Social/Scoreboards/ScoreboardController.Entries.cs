/*
 * Answers queries for board entries from a cache held per entity, and asks the service for what
 * the cache lacks. QueryScoreboards makes an EntriesQuery, lets FillFromCache fill its table
 * column by column, and sends one request for the columns left in Missing. FillFromReply checks
 * the reply's shape, completes the table and refreshes the cache, and ToResponse turns the table
 * into the caller's answer. These requests go straight to webHandler, not through the post queue.
 */
using EntryRows = System.Collections.Generic.Dictionary<
    string, System.Collections.Generic.List<Quarn.Game.Social.Scoreboards.ScoreboardScoreData?>?>;

namespace Quarn.Game.Social.Scoreboards;

// An answer is a table with a row for each entity and a column for each board. Only the columns not cached are asked for.
public sealed partial class ScoreboardController
{
    /// <summary>In seconds.</summary>
    public const int DefaultCacheDuration = 120;

    /// <summary>
    /// By entity id, then by board name within each QueryCache. OnPosted drops boards from here
    /// when a post has reached them.
    /// </summary>
    private readonly Dictionary<string, QueryCache> m_queryCache = [];

    public void QueryScoreboard(
        ScoreboardDefinition scoreboard, string entityID, int top, int above, int below,
        Action<bool, ScoreboardScoreQueryResponse?>? onComplete, double cacheDuration = DefaultCacheDuration) =>
        QueryScoreboards([scoreboard], [entityID], top, above, below, onComplete, cacheDuration);

    public void QueryScoreboard(
        ScoreboardDefinition scoreboard, IReadOnlyList<string> entityIDs, int top, int above, int below,
        Action<bool, ScoreboardScoreQueryResponse?>? onComplete, double cacheDuration = DefaultCacheDuration) =>
        QueryScoreboards([scoreboard], entityIDs, top, above, below, onComplete, cacheDuration);

    /// <summary>Completes within this call when everything is cached.</summary>
    /// <param name="cacheDuration">In seconds. At 0 or less the cache is not used.</param>
    public void QueryScoreboards(
        IReadOnlyList<ScoreboardDefinition> scoreboards, IReadOnlyList<string> entityIDs, int top, int above, int below,
        Action<bool, ScoreboardScoreQueryResponse?>? onComplete, double cacheDuration = DefaultCacheDuration)
    {
        if (onComplete is null)
            return;

        if (!CheckReady())
        {
            onComplete(false, null);
            return;
        }

        var query = new EntriesQuery([.. entityIDs], scoreboards.Count, new(top, above, below), cacheDuration);
        // With boards A, B and C and only B cached for every entity, Missing becomes [0, 2]. With
        // no boards it stays empty, and the query succeeds at once.
        query.Missing.AddRange(
            Enumerable.Range(0, scoreboards.Count).Where(column => !FillFromCache(query, column, scoreboards[column])));
        if (query.Missing.Count == 0)
        {
            onComplete(true, query.ToResponse());
            return;
        }

        var boards = query.Missing.ConvertAll(column => scoreboards[column]);
        webHandler(new ScoreboardScoreQueryRequest(baseURL, boards, entityIDs, query.Counts, response =>
        {
            // A failed request gives an empty response, an unusable reply gives null.
            if (!response.Success)
                onComplete(false, new());
            else if (FillFromReply(query, response.Read<ScoreboardScoreQueryResponse>()?.entityResults))
                onComplete(true, query.ToResponse());
            else
                onComplete(false, null);
        }));
    }

    private static bool Reject(string reason)
    {
        EngineLog.Error("Received Invalid Scoreboard Query Response: " + reason);
        return false;
    }

    private bool FillFromCache(EntriesQuery query, int column, ScoreboardDefinition board)
    {
        if (query.CacheDuration <= 0)
            return false;

        foreach (var (row, entityID) in query.EntityIDs.Index())
        {
            // One miss sends the whole column to the service; cells already filled from the cache
            // are then overwritten by the reply.
            if (CacheOf(entityID).Find(board.name, query.Counts, getUnixTimeFunc()) is not { } cached)
                return false;
            query.Table[row][column] = cached;
        }
        return true;
    }

    private bool FillFromReply(EntriesQuery query, EntryRows? reply)
    {
        if (reply is null)
            return Reject("Response could not be parsed or was missing critical fields!");
        // The reply is keyed by entity, so the ids asked for must be distinct to match this count.
        if (reply.Count != query.EntityIDs.Length)
            return Reject("Missing data for requested entities!");

        foreach (var (row, entityID) in query.EntityIDs.Index())
        {
            if (reply.GetValueOrDefault(entityID) is not { } items || items.Count != query.Missing.Count)
                return Reject("Response entity did not contain data for all requested scoreboards!");

            // Items are taken in the order of Missing, not of the caller's boards: with Missing
            // [0, 2], the second item goes to column 2.
            foreach (var (column, item) in query.Missing.Zip(items))
            {
                query.Table[row][column] = item;
                // The duration runs from the reply's arrival. At 0 or less, Store drops the older
                // entry instead.
                CacheOf(entityID).Store(item, query.Counts, getUnixTimeFunc(), query.CacheDuration);
            }
        }
        return true;
    }

    private QueryCache CacheOf(string entityID) => m_queryCache.GetValueOrDefault(entityID) ?? (m_queryCache[entityID] = new());

    private sealed record EntriesQuery(string[] EntityIDs, int Columns, EntryCounts Counts, double CacheDuration)
    {
        public ScoreboardScoreData?[][] Table { get; } = [.. EntityIDs.Select(_ => new ScoreboardScoreData?[Columns])];

        /// <summary>The columns that the service is asked for.</summary>
        public List<int> Missing { get; } = [];

        public ScoreboardScoreQueryResponse ToResponse()
        {
            EntryRows rows = [];
            // The lists are new, but the data objects may be shared with the cache, so a caller's
            // change to one can show in later answers.
            foreach (var (entityID, row) in EntityIDs.Zip(Table))
                rows[entityID] = [.. row];
            return new() { entityResults = rows };
        }
    }
}
