namespace Quarn.Game.UI.Notices;

/// <summary>Makes the alerts of the reference data, and keeps each for the whole run.</summary>
public sealed class Alerts(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private readonly Dictionary<string, Alert> m_alertCache = [];
    private CasualGame m_game = null!;

    public override void Initialize()
    {
        m_game = CasualGame.Get;
        base.Initialize();
    }

    /// <summary>Null without a record, or if one of its segments does not exist.</summary>
    public Alert? Get(string? reference)
    {
        // An event ticket need not name an alert, and a missing name cannot be looked up in the cache: the game would crash
        // when it opens the alerts after a purchase. It is taken as the name of no record.
        if (m_alertCache.TryGetValue(reference ??= "", out var cached))
            return cached;
        if (CasualData.Alerts.Get(reference) is not { } record)
            return null;

        var schedule = m_game.casualDataCacheController.GetEventSchedule(record.eventSchedule);
        if (AlertAudience.Resolve(record.userSegments, m_game) is not { } audience)
            return null;

        return m_alertCache[reference] = new(record, audience, schedule, m_game.timeController);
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
}
