namespace Quarn.Game.Social.Notifications;

/// <summary>A notification that the game may schedule, and cancels when the player is back.</summary>
public sealed record Notification(string reference, int notificationID);

/// <summary>What a notification says, and when.</summary>
public sealed record NotificationData(string m_message, long m_millisecondsSinceEpoch);
