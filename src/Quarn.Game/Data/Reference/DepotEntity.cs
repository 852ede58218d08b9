/*
 * Holds the entries read for one depot and answers lookups and listings from them. Read or
 * SetDocuments replaces the entries as a whole, and the index behind Get is built from them at the
 * first lookup. Disabled entries stay in both, since platform and version are checked on each
 * query through the parent model, which needs its controller registered by then.
 */
using System.Text.Json;

namespace Quarn.Game.Data.Reference;

/// <summary>All records of one kind, of which it hands out those enabled for its model's platform and version.</summary>
public sealed class DepotEntity<T>(StoreModel parentModel, bool countsTowardsInventoryLimits, string? requiredReferencePrefix)
    : IBaseDepotEntity where T : BaseEntityDocument
{
    public DepotEntity(StoreModel parentModel)
        : this(parentModel, false, null)
    {
    }

    private ILookup<string?, BaseEntity<T>>? m_byReference;

    /// <summary>The entries in document order; null when the document did not have this depot.</summary>
    public IReadOnlyList<BaseEntity<T>>? entities
    {
        get;
        // Dropping the index together with the old entries keeps Get from answering out of a
        // replaced list.
        private set => (field, m_byReference) = (value, null);
    }

    public StoreModel m_parentModel { get; } = parentModel;

    public bool countsTowardsInventoryLimits { get; } = countsTowardsInventoryLimits;

    public string? m_requiredReferencePrefix { get; } = requiredReferencePrefix;

    public DataSource m_dataSource { get; private set; }

    public Type RecordType => typeof(T);

    /// <summary>The first enabled record with exactly this reference.</summary>
    public T? Get(string? reference)
    {
        if (string.IsNullOrEmpty(reference) || entities is null)
            return null;

        m_byReference ??= entities.ToLookup(entity => entity.document?.reference);
        // The cast avoids an enumerator; an unknown reference gives an empty list, not an
        // exception.
        var candidates = (IList<BaseEntity<T>>)m_byReference[reference];
        // References may repeat: if the first of two entries named "a" is disabled, the second is
        // returned.
        for (var i = 0; i < candidates.Count; i++)
        {
            if (IsEnabled(candidates[i]))
                return candidates[i].document;
        }

        return null;
    }

    public BaseEntityDocument? GetBaseEntityDocument(string? reference) => Get(reference);

    /// <summary>A new list of the enabled records, in document order.</summary>
    public List<T> GetDocuments() => entities is null ? [] : [.. entities.Where(IsEnabled).Select(entity => entity.document!)];

    public IReadOnlyList<BaseEntityDocument> GetBaseDocuments() => GetDocuments();

    public void SetDocuments(IEnumerable<T> documents) =>
        entities = [.. documents.Select(document => new BaseEntity<T> { document = document })];

    public bool IsValid() => entities is { Count: > 0 };

    public string ClassName() => typeof(T).Name;

    public void SetDataSource(DataSource dataSource) => m_dataSource = dataSource;

    /// <summary>
    /// RegisterDepot calls this, so parsed records are processed when the live model takes over
    /// their depot.
    /// </summary>
    public void PostProcessData()
    {
        foreach (var entity in entities ?? [])
            entity.document?.PostProcessData();
    }

    public Type DocumentType => typeof(DepotObject);

    /// <summary>
    /// A JSON null, or an object without entries, leaves null here, so IsValid fails and TakeOver
    /// keeps the old depot.
    /// </summary>
    public void Read(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        entities = JsonSerializer.Deserialize<DepotObject>(ref reader, options)?.entities;

    private bool IsEnabled(BaseEntity<T> entity) => entity.IsEnabled(m_parentModel.GetPlatform(), m_parentModel.GetVersion());

    internal sealed record DepotObject(BaseEntity<T>[]? entities);
}
