using Quarn.Game.Core.Timing;

namespace Quarn.Game.Social.Notifications;

/// <summary>Schedules the dated notifications of the reference data.</summary>
public abstract class CasualNotification : NotificationManager
{
    private BrelkTimeController? m_time;
    // Given with the time controller, before the manager sets up.
    private LocalNotificationEvents m_localNotificationEvents = null!;
    private LocalNotifications m_localNotifications = null!;

    public void Initialize(BrelkTimeController time, LocalNotificationEvents notificationEvents, LocalNotifications notifications) =>
        (m_time, m_localNotificationEvents, m_localNotifications) = (time, notificationEvents, notifications);

    protected override void SetupNotifications()
    {
        foreach (var record in m_localNotifications.GetAll())
            RegisterNotification(new(record.reference, record.localNotificationId));
    }

    // Of several events for one notification the last decides, even if it has passed.
    protected override void ConfigureLocalNotifications(bool paused)
    {
        if (m_time?.UtcNow() is not { } now)
            return;

        foreach (var each in m_localNotificationEvents.GetAllEvents())
            ScheduleNotification(paused, now, each.scheduledTime, each.localNotifReference);
        base.ConfigureLocalNotifications(paused);
    }

    /// <summary>Goes from the latest event to the earliest, so that the earliest decides a notification that they share.</summary>
    protected void ConfigureEventNotifications(
        bool paused, DateTime now, IEnumerable<(DateTime StartTime, DateTime NotificationTime, string? Reference)> events)
    {
        foreach (var (_, time, reference) in events.OrderByDescending(each => each.StartTime))
        {
            if (time > now && time != DateTime.MaxValue)
                ScheduleNotification(paused, now, time, reference);
        }
    }

    private void ScheduleNotification(bool paused, DateTime now, DateTime scheduledTime, string? reference)
    {
        if (string.IsNullOrEmpty(reference) || m_localNotifications.Get(reference) is not { } record)
            return;

        var fireTime = scheduledTime + TimeSpan.FromMinutes(record.timeOffset);
        var id = record.localNotificationId;
        if (paused && fireTime > now)
            Schedule(id, record.message!, GetNotificationGroup(id), (long)(fireTime - DateTime.UnixEpoch).TotalMilliseconds);
        else
            Cancel(id);
    }
}
