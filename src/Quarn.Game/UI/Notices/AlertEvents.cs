namespace Quarn.Game.UI.Notices;

/// <summary>Makes the alert events of the reference data, anew at each request.</summary>
public sealed class AlertEvents(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private CasualGame m_game = null!;

    public override void Initialize()
    {
        m_game = CasualGame.Get;
        base.Initialize();
    }

    /// <summary>Null without a record, or if one of its segments does not exist.</summary>
    public AlertEvent? Get(string? reference)
    {
        if (CasualData.AlertEvents.Get(reference) is not { } record)
            return null;

        var alert = m_game.alerts.Get(record.alertReference);
        var schedule = m_game.casualDataCacheController.GetEventSchedule(record.eventSchedule);
        return AlertAudience.Resolve(record.userSegments, m_game) is { } audience
            ? new(record, alert, audience, schedule, m_game)
            : null;
    }

    public List<AlertEvent> GetActiveEvents()
    {
        if (!m_game.IsOnlineAndTimeValid())
            return [];

        var all = CasualData.AlertEvents.GetDocuments().Select(record => Get(record.reference)).OfType<AlertEvent>();
        return [.. all.Where(each => each.IsResourceActive())];
    }
}
