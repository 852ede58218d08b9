/*
 * Gives out notification texts and dates from the reference data. Each OnDataUpdated has the
 * depotIn function pick the subclass's depot from CasualData, and all reads go through Depot,
 * which logs an error and returns null until that has happened.
 */
namespace Quarn.Game.Social.Notifications;

/// <summary>Hands out one depot's records, and reports a request that comes before the reference data.</summary>
public abstract class NotificationDepot<T>(
    DataStoreController dataStore, string kind, Func<CasualDataStoreModel, DepotEntity<T>> depotIn)
    : DepotController(dataStore) where T : BaseEntityDocument
{
    private DepotEntity<T>? m_depot;

    public override void OnDataUpdated()
    {
        m_depot = depotIn(CasualData);
        base.OnDataUpdated();
    }

    public T? Get(string reference) => Depot(": " + reference)?.Get(reference);

    /// <summary>
    /// The detail only lengthens the log line: Get adds a colon and the reference, the full lists
    /// add nothing.
    /// </summary>
    protected DepotEntity<T>? Depot(string detail = "")
    {
        if (m_depot is null)
            EngineLog.Error($"{kind} depot is not available{detail}");
        return m_depot;
    }
}

/// <summary>The texts of notifications.</summary>
public sealed class LocalNotifications(DataStoreController dataStore)
    : NotificationDepot<RDLocalNotification>(dataStore, "LocalNotification", data => data.LocalNotifications)
{
    /// <summary>
    /// An empty list before the data arrives lets SetupNotifications loop without a null check.
    /// </summary>
    public List<RDLocalNotification> GetAll() => Depot()?.GetDocuments() ?? [];
}

/// <summary>The dates of notifications.</summary>
public sealed class LocalNotificationEvents(DataStoreController dataStore)
    : NotificationDepot<RDLocalNotificationEvent>(dataStore, "LocalNotificationEvent", data => data.LocalNotificationEvents)
{
    public List<RDLocalNotificationEvent> GetAllEvents() => Depot()?.GetDocuments() ?? [];
}
