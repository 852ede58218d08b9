namespace Quarn.Game.Social.Notifications;

/// <summary>This game's notifications, which have a group and a switch of their own.</summary>
public sealed class GDNotificationManager : CasualNotification
{
    private const string c_keyPrefix = "gd_notifications_";

    /// <summary>The kinds that can be switched off. Their numbers end the keys of their preferences.</summary>
    public enum ENotificationType
    {
        Local,
        Push,
    }

    protected override bool LocalPlayerPrefEnabled() =>
        base.LocalPlayerPrefEnabled() && Preferences.GetInt(c_keyPrefix + (int)ENotificationType.Local, 1) > 0;

    protected override string GetNotificationGroup(int localNotificationId) => "Quarn";
}
