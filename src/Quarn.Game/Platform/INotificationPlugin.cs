namespace Quarn.Game.Platform;

/// <summary>The way to the platform's plug-in for notifications.</summary>
public interface INotificationHost
{
    /// <summary>The platform's handle on the running game, if it has one now.</summary>
    object? CurrentActivity { get; }

    /// <summary>The one instance of a plug-in class, or null where that is not installed.</summary>
    INotificationPlugin? Instance(string className);
}

/// <summary>Shows notifications while the game is away. Disposing releases the handle, and leaves the schedule in force.</summary>
public interface INotificationPlugin : IDisposable
{
    void SetContext(object activity);

    /// <summary>Replaces any that is waiting under the same id.</summary>
    /// <param name="message">Form-encoded UTF-8.</param>
    void Schedule(int notificationId, string message, string groupId, long millisecondsSinceEpoch);

    /// <summary>Answers whether one was waiting.</summary>
    bool Cancel(int notificationId);

    /// <summary>Reports each notification that has fallen due to the <see cref="INotificationReceiver"/>, once.</summary>
    void FlushQueue();
}

/// <summary>The component that the plug-in calls, on the frame thread and with texts only.</summary>
public interface INotificationReceiver
{
    /// <param name="booleanString">"true" when there is something to flush.</param>
    void SetShouldCheckForNotifications(string booleanString);

    void ReceiveNotification(string notificationIdString);
}
