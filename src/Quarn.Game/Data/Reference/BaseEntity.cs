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
    private bool? m_limitsAreReadable;

    public T? document { get; set; }

    public List<RDAltValue> alt_values { get; set => field = value ?? []; } = [];

    public BaseEntityDocument? GetDocument() => document;

    /// <summary>The limits are read at the first check. A record with one that is no version is hidden from everyone.</summary>
    public bool IsEnabled(VersionPlatform platform, Version currentVersion)
    {
        if (document is not { enabled: true })
            return false;

        m_limitsAreReadable ??= TryReadLimits(document.maximum_version, out m_maximumVersions)
            && TryReadLimits(document.minimum_version, out m_minimumVersions);
        return m_limitsAreReadable.Value && IsWithinLimits(platform, currentVersion)
            && IsWithinLimits(VersionPlatform.all, currentVersion);
    }

    private bool IsWithinLimits(VersionPlatform platform, Version version) =>
        (m_minimumVersions?.GetValueOrDefault(platform) is not { } minimum || version >= minimum)
        && (m_maximumVersions?.GetValueOrDefault(platform) is not { } maximum || version <= maximum);

    private bool TryReadLimits(List<VersionRecord>? limits, out Dictionary<VersionPlatform, Version>? byPlatform)
    {
        byPlatform = null;
        if (limits is null)
            return true;

        byPlatform = [];
        foreach (var limit in limits)
        {
            // Parsed as it stands, a limit that is no version would throw at every look-up of the record and take its
            // screen down with it.
            if (!Version.TryParse(limit?.Version, out var version))
            {
                EngineLog.Error($"{typeof(T).Name} {document?.reference} has the unreadable version limit \"{limit?.Version}\"");
                return false;
            }

            byPlatform.TryAdd(limit.Platform, version);
        }

        return true;
    }
}
