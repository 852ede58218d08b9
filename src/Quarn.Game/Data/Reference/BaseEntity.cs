namespace Quarn.Game.Data.Reference;

/// <summary>One entry of a depot, whatever its kind of record.</summary>
public interface IBaseEntity
{
    BaseEntityDocument? GetDocument();

    bool IsEnabled(VersionPlatform platform, Version currentVersion);
}

/// <summary>One entry of a depot: a record, its alternative values, and whether this build may see it.</summary>
public sealed class BaseEntity<T> : IBaseEntity where T : BaseEntityDocument
{
    private Dictionary<VersionPlatform, Version>? m_minimumVersions;
    private Dictionary<VersionPlatform, Version>? m_maximumVersions;
    private bool m_limitsRead;

    public T? document { get; set; }

    public List<RDAltValue> alt_values { get; set => field = value ?? []; } = [];

    public BaseEntityDocument? GetDocument() => document;

    /// <summary>The limits are read at the first check and kept.</summary>
    public bool IsEnabled(VersionPlatform platform, Version currentVersion)
    {
        if (document is not { enabled: true })
            return false;

        if (!m_limitsRead)
        {
            m_maximumVersions = ReadLimits(document.maximum_version);
            m_minimumVersions = ReadLimits(document.minimum_version);
            m_limitsRead = true;
        }

        return IsWithinLimits(platform, currentVersion) && IsWithinLimits(VersionPlatform.all, currentVersion);
    }

    private bool IsWithinLimits(VersionPlatform platform, Version version) =>
        (m_minimumVersions?.GetValueOrDefault(platform) is not { } minimum || version >= minimum)
        && (m_maximumVersions?.GetValueOrDefault(platform) is not { } maximum || version <= maximum);

    /// <summary>The first limit of each platform counts.</summary>
    private static Dictionary<VersionPlatform, Version>? ReadLimits(List<VersionRecord>? limits)
    {
        if (limits is null)
            return null;

        var byPlatform = new Dictionary<VersionPlatform, Version>();
        foreach (var limit in limits)
            byPlatform.TryAdd(limit.Platform, Version.Parse(limit.Version!));
        return byPlatform;
    }
}
