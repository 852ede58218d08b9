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
        if (m_alertCache.TryGetValue(reference ??= "", out var cached))
            return cached;
        if (CasualData.Alerts.Get(reference) is not { } record
            || AlertAudience.Resolve(record.userSegments, m_game) is not { } audience)
            return null;

        var schedule = m_game.casualDataCacheController.GetEventSchedule(record.eventSchedule);
        return m_alertCache[reference] = new(record, audience, schedule, m_game.timeController);
    }

    /// <summary>Marks those that it returns as shown in this run.</summary>
    public List<Alert> GetAlertsToShow()
    {
        if (!m_game.IsOnlineAndTimeValid())
            return [];

        var all = CasualData.Alerts.GetDocuments().Select(record => Get(record.reference)).OfType<Alert>();
        List<Alert> due = [.. all.Where(alert => alert.CanShowUser())];
        due.ForEach(alert => alert.MarkShown(true));
        return due;
    }
}
