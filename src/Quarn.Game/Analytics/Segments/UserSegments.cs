namespace Quarn.Game.Analytics.Segments;

/// <summary>Tells whether the player is in a segment. One that has been asked for outlives updates of the reference data.</summary>
public sealed class UserSegments(DataStoreController dataStoreController, Features features, UserProfiler userProfiler)
    : DepotController(dataStoreController)
{
    private readonly Dictionary<string, UserSegment> m_segmentCache = [];
    private readonly UserProfiler m_userProfiler = userProfiler;

    /// <summary>No rule asks for a feature yet.</summary>
    public readonly Features m_features = features;

    public DepotEntity<RDUserSegment> m_UserSegments => CasualData.UserSegments;

    public UserSegment? FindOrCreate(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return null;

        if (!m_segmentCache.TryGetValue(reference, out var segment) && m_UserSegments.Get(reference) is { } record)
            m_segmentCache[reference] = segment = new(record);
        return segment;
    }

    /// <summary>False for a segment that does not exist.</summary>
    public bool Evaluate(string? reference) => FindOrCreate(reference)?.Evaluates(m_userProfiler) ?? false;
}
