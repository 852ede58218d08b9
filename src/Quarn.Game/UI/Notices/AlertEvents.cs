/*
 * Builds each event by joining its record to an alert from Alerts, a schedule from the data cache
 * and the segments that it names. Initialize must run first, because it fetches the controllers
 * that Get and GetActiveEvents use.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Notices;

/// <summary>Makes the alert events of the reference data, anew at each request.</summary>
public sealed class AlertEvents(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private CasualGame m_game = null!;
    private SharedDataCacheController m_dataCacheController = null!;
    private UserSegments m_userSegments = null!;
    private UserProfiler m_userProfiler = null!;
    private BrelkTimeController m_time = null!;
    private Alerts m_alerts = null!;

    public override void Initialize()
    {
        m_game = CasualGame.Get;
        m_dataCacheController = QuarnGame.Get().dataCacheController;
        (m_userSegments, m_userProfiler, m_time) = (m_game.userSegments, m_game.userProfiler, m_game.timeController);
        m_alerts = m_game.alerts;
        base.Initialize();
    }

    /// <summary>Null without a record, or if one of its segments does not exist.</summary>
    public AlertEvent? Get(string? reference)
    {
        if (CasualData.AlertEvents.Get(reference) is not { } record)
            return null;

        // A missing alert or schedule does not stop the event from being made. Alerts keeps its
        // instances, so events made anew from one record share the alert and its shown state.
        var alert = m_alerts.Get(record.alertReference);
        var schedule = m_dataCacheController.GetEventSchedule(record.eventSchedule);
        return Alerts.ResolveSegments(m_userSegments, record.userSegments!) is { } segments
            ? new(record, alert, schedule, m_time, segments, m_userProfiler, m_game)
            : null;
    }

    public List<AlertEvent> GetActiveEvents()
    {
        if (!m_game.IsOnlineAndTimeValid())
            return [];

        // OfType drops the nulls that Get returns for records with an unknown segment. The
        // player's segments are not evaluated here.
        var all = CasualData.AlertEvents.GetDocuments().Select(record => Get(record.reference)).OfType<AlertEvent>();
        return [.. all.Where(each => each.IsResourceActive())];
    }
}
