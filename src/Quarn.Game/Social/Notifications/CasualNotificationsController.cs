namespace Quarn.Game.Social.Notifications;

/// <summary>Gives the manager its reference data. It exists only in runs that start after notifications were unlocked.</summary>
public sealed class CasualNotificationsController(CasualGame game, NotificationManager manager) : NotificationsController(manager)
{
    public const string c_unlockedNotifications = "unlock_notifications";

    private readonly CasualGame m_game = game;

    public static bool UnlockedNotifications() => Preferences.GetInt(c_unlockedNotifications) > 0;

    public static void UnlockNotifications() => Preferences.SetInt(c_unlockedNotifications, 1);

    public override void OnDataUpdated()
    {
        if (m_NotificationManager is CasualNotification manager && m_game.timeController is not null)
            manager.Initialize(m_game.timeController, m_game.localNotificationEvents, m_game.localNotifications);
        base.OnDataUpdated();
    }
}
