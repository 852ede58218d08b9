namespace Quarn.Game.Data.Caches;

/// <summary>Makes the wrappers of one depot's records on demand and keeps them. It never notices a change of the depot.</summary>
public class RuntimeDataCache<T, U>(DepotEntity<U> depot)
    where T : RuntimeData<U>, new()
    where U : BaseEntityDocument
{
    private List<T>? m_allCached;
    private List<string>? m_allKeysCached;

    protected bool m_initializeCalled;

    protected readonly OrderedDictionary<string, T> m_runtimeDatas = [];

    protected readonly DepotEntity<U> m_depot = depot;

    /// <summary>
    /// Makes a wrapper for every enabled record, once, and forgets those made before, also one that an earlier wrapper asked
    /// for while it linked itself. Most look-ups call this, so an override that must run once checks
    /// <see cref="m_initializeCalled"/> first.
    /// </summary>
    public virtual void Initialize()
    {
        if (m_initializeCalled)
            return;

        m_initializeCalled = true;
        m_runtimeDatas.Clear();
        HashSet<string> seen = [];
        foreach (var record in m_depot.GetDocuments())
        {
            // Every record is wrapped in turn; of a reference given twice, the later record's wrapper takes the place.
            if (!seen.Add(record.reference))
                EngineLog.Error($"A {typeof(U).Name} reference \"{record.reference}\" is given twice; the later record counts");
            CreateRuntimeData(record.reference, record);
        }
    }

    /// <summary>Looks among all wrappers, filling the cache first.</summary>
    public T? GetFromCached(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return null;

        Initialize();
        return m_runtimeDatas.GetValueOrDefault(reference);
    }

    /// <summary>Makes no more than the one wrapper. If the cache is filled later, it gets a new one in its place.</summary>
    public T? FindOrCreate(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return null;

        if (m_runtimeDatas.TryGetValue(reference, out var cached))
            return cached;
        return m_depot.Get(reference) is { } record ? CreateRuntimeData(reference, record) : null;
    }

    /// <summary>Always the same list: do not change it.</summary>
    public List<T> GetAllCached()
    {
        Initialize();
        return m_allCached ??= [.. m_runtimeDatas.Values];
    }

    /// <inheritdoc cref="GetAllCached"/>
    public List<string> GetAllKeysCached()
    {
        Initialize();
        return m_allKeysCached ??= [.. m_runtimeDatas.Keys];
    }

    /// <summary>A new list in the order of the references, without those that have no record.</summary>
    public List<T> GetAllFromCollection(IEnumerable<string?>? references) =>
        references is null ? [] : [.. references.Select(FindOrCreate).OfType<T>()];

    /// <summary>The number of wrappers made so far.</summary>
    public int GetCount() => m_runtimeDatas.Count;

    protected virtual T CreateRuntimeData(string reference, U referenceData)
    {
        var runtimeData = new T();
        runtimeData.Initialize(referenceData);
        m_runtimeDatas[reference] = runtimeData;
        return runtimeData;
    }
}
