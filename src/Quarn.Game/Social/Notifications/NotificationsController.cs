namespace Quarn.Game.Social.Notifications;

/// <summary>Ties the notification manager, which lives in the scene, to the root's lifecycle.</summary>
public class NotificationsController(NotificationManager manager) : BrelkController
{
    protected readonly NotificationManager m_NotificationManager = manager;

    public void EnableLocalNotifications(bool enable) => m_NotificationManager.SetLocalNotificationsEnabled(enable);

    public bool LocalNotificationEnabled() => m_NotificationManager.CanScheduleLocalNotifications();

    public override void OnDataUpdated()
    {
        m_NotificationManager.Initialize();
        base.OnDataUpdated();
    }
}
