namespace Quarn.Game.Social.Scoreboards;

/// <summary>How many entries a query wants from the top of a board, and from either side of the entity.</summary>
internal readonly record struct EntryCounts(int Top, int Above, int Below);

/// <summary>The boards lately fetched for one entity, by name. Times are Unix seconds.</summary>
internal sealed class QueryCache
{
    private readonly Dictionary<string, CacheEntry> m_entries = [];

    /// <summary>An entry that has expired, or was fetched with other counts, is dropped.</summary>
    public ScoreboardScoreData? Find(string? boardName, EntryCounts counts, double now)
    {
        if (boardName is null || !m_entries.TryGetValue(boardName, out var entry))
            return null;
        if (entry.MetaData.Expiry > now && entry.MetaData.Counts == counts)
            return entry.Data;

        Remove(boardName);
        return null;
    }

    /// <summary>Files the data under the name that it gives itself. Without a duration it only drops what is there.</summary>
    public void Store(ScoreboardScoreData? data, EntryCounts counts, double now, double duration)
    {
        if (data?.leaderboard?.name is not { } name)
            return;

        if (duration > 0)
            m_entries[name] = new(data, new(now + duration, counts));
        else
            Remove(name);
    }

    public void Remove(string boardName) => m_entries.Remove(boardName);

    private readonly record struct EntryMetaData(double Expiry, EntryCounts Counts);

    private readonly record struct CacheEntry(ScoreboardScoreData Data, EntryMetaData MetaData);
}
