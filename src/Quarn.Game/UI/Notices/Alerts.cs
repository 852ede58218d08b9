using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Notices;

/// <summary>Makes the alerts of the reference data, and keeps each for the whole run.</summary>
public sealed class Alerts(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private readonly Dictionary<string, Alert> m_alertCache = [];
    private CasualGame m_game = null!;
    private SharedDataCacheController m_dataCacheController = null!;
    private UserSegments m_userSegments = null!;
    private UserProfiler m_userProfiler = null!;
    private BrelkTimeController m_time = null!;

    public override void Initialize()
    {
        m_game = CasualGame.Get;
        m_dataCacheController = QuarnGame.Get().dataCacheController;
        (m_userSegments, m_userProfiler, m_time) = (m_game.userSegments, m_game.userProfiler, m_game.timeController);
        base.Initialize();
    }

    /// <summary>Null without a record, or if one of its segments does not exist.</summary>
    public Alert? Get(string? reference)
    {
        if (m_alertCache.TryGetValue(reference!, out var cached))
            return cached;
        if (CasualData.Alerts.Get(reference) is not { } record)
            return null;

        var schedule = m_dataCacheController.GetEventSchedule(record.eventSchedule);
        if (ResolveSegments(m_userSegments, record.userSegments!) is not { } segments)
            return null;

        return m_alertCache[record.reference] = new(record, segments, m_userProfiler, schedule, m_time);
    }

    /// <summary>Marks those that it returns as shown in this run.</summary>
    public List<Alert> GetAlertsToShow()
    {
        if (!m_game.IsOnlineAndTimeValid())
            return [];

        List<Alert> due = [];
        foreach (var record in CasualData.Alerts.GetDocuments())
        {
            if (Get(record.reference) is { } alert && alert.CanShowUser())
            {
                alert.MarkShown(true);
                due.Add(alert);
            }
        }
        return due;
    }

    /// <summary>In the order of the references; null if any of them names no segment.</summary>
    internal static List<UserSegment>? ResolveSegments(UserSegments userSegments, List<string> references)
    {
        List<UserSegment> segments = [];
        foreach (var reference in references)
        {
            if (userSegments.FindOrCreate(reference) is not { } segment)
                return null;
            segments.Add(segment);
        }
        return segments;
    }
}
