namespace Quarn.Game.Store.Catalogue;

/// <summary>Builds an object for a reference when first asked, and keeps it. A failure is tried again next time.</summary>
public abstract class CachingDepotController<T>(DataStoreController dataStoreController) : DepotController(dataStoreController)
    where T : class
{
    private readonly Dictionary<string, T> m_cache = [];

    /// <summary>Null when the record is missing, or anything that it needs.</summary>
    public T? Get(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return null;

        if (!m_cache.TryGetValue(reference, out var built) && (built = Build(reference)) is not null)
            m_cache[reference] = built;
        return built;
    }

    protected abstract T? Build(string reference);

    protected void ClearCache() => m_cache.Clear();
}
