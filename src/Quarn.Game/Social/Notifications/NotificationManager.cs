/*
 * Registers notifications by id and, at each pause or resume, schedules or cancels them through
 * the plug-in. Create makes the component, Initialize lets the subclass register in
 * SetupNotifications, and after that OnPauseChanged leads through ConfigureLocalNotifications to
 * Schedule or Cancel. Quitting is handled as a pause. News from outside arrives as strings:
 * SetShouldCheckForNotifications sets a flag that OnFrame acts on, and ReceiveNotification parses
 * an id.
 */
using System.Globalization;
using Quarn.Game.Platform;

namespace Quarn.Game.Social.Notifications;

/// <summary>Schedules notifications when the game is suspended or closed, and cancels them when it resumes.</summary>
public abstract partial class NotificationManager : Component, INotificationReceiver
{
    public const string c_enabledKey = "brelk_local_notifications";

    private const string c_objectName = "Brelk.Library.LocalNotificationManager";
    private const string c_configuring = "LocalNotificationManager.ConfigureLocalNotification";

    private readonly OrderedDictionary<int, Notification?>? registeredNotifications = [];
    private bool m_checkForNotifications;
    private bool m_bInitialized;

    public bool m_bEnableLocalNotifications { get; private set; }

    public static T Create<T>() where T : NotificationManager, new()
    {
        // An object of this name that can already be found is reused. Initialize is left to the
        // caller.
        var carrier = SceneLoader.Find(c_objectName) ?? new SceneObject(c_objectName, hasRect: false).AddToScene();
        carrier.KeepAcrossScenes();
        return carrier.Add<T>();
    }

    /// <summary>Only the first call counts.</summary>
    public void Initialize()
    {
        if (m_bInitialized)
            return;

        m_bInitialized = true;
        // The preference is read once here; later changes come through
        // SetLocalNotificationsEnabled.
        m_bEnableLocalNotifications = LocalPlayerPrefEnabled();
        SetupNotifications();
        CheckForNotifications();
    }

    public void SetLocalNotificationsEnabled(bool bEnable)
    {
        m_bEnableLocalNotifications = bEnable;
        BrelkPreferences.SetBool(c_enabledKey, bEnable);
        Preferences.Save();
    }

    public bool CanScheduleLocalNotifications() => m_bEnableLocalNotifications;

    public void RegisterNotification(Notification notification)
    {
        // The first registration of an id stays: a second one with id 7 is logged and dropped.
        if (!registeredNotifications!.TryAdd(notification.notificationID, notification))
            EngineLog.Error("Error duplicate notification id was registered: " + notification.reference);
    }

    /// <summary>
    /// Only the exact text "true" sets the flag; "True" or null clears it.
    /// </summary>
    public void SetShouldCheckForNotifications(string booleanString) => m_checkForNotifications = booleanString == "true";

    public void ReceiveNotification(string notificationIdString)
    {
        if (int.TryParse(notificationIdString, CultureInfo.InvariantCulture, out var id))
            OnReceiveNotification(id);
        else
            EngineLog.Warning("LocalNotificationManager.ReceiveNotification: Notification did not have a valid notificationId.");
    }

    protected virtual void OnReceiveNotification(int nType) =>
        EngineLog.Warning("Receive Local Notification Callback fired with notificationType: " + nType);

    /// <summary>Where a subclass registers its notifications.</summary>
    protected abstract void SetupNotifications();

    /// <summary>
    /// The default of 1 means enabled until a choice is stored.
    /// </summary>
    protected virtual bool LocalPlayerPrefEnabled() => Preferences.GetInt(c_enabledKey, 1) > 0;

    /// <summary>
    /// An override can put its own work first: CasualNotification handles its dated events, then
    /// calls this base, which on resume cancels every registered id.
    /// </summary>
    protected virtual void ConfigureLocalNotifications(bool paused)
    {
        foreach (var id in registeredNotifications!.Keys)
            ConfigureLocalNotification(id, paused);
    }

    protected void ConfigureLocalNotification(int notificationId, bool paused)
    {
        // A resume cancels without looking at the registration. On a pause, null data leaves the
        // id alone, so what CasualNotification has just scheduled for it stays.
        if (!paused)
            Cancel(notificationId);
        else if (!CanScheduleLocalNotifications())
            EngineLog.Warning("Local Notifications are disabled");
        else if (registeredNotifications is null)
            EngineLog.Warning("No create notification Functions registered");
        else if (!registeredNotifications.TryGetValue(notificationId, out var notification))
            EngineLog.Warning($"{c_configuring}: {notificationId} does not have a registered create function");
        else if (notification is null)
            EngineLog.Warning($"Registered create function for {notificationId} is null");
        else if (GetNotificationData(notification) is { } data)
            Schedule(notificationId, data.m_message, GetNotificationGroup(notificationId), data.m_millisecondsSinceEpoch);
    }

    /// <summary>For a notification whose text and time depend on the state of the game. Null schedules nothing.</summary>
    protected virtual NotificationData? GetNotificationData(Notification notification) => null;

    protected abstract string GetNotificationGroup(int localNotificationId);

    protected override void OnFrame()
    {
        if (m_checkForNotifications)
            CheckForNotifications();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (CanScheduleLocalNotifications())
            ConfigureLocalNotifications(paused);
        // Scheduling comes before CleanPlugin; the other way round, Schedule would fetch the
        // plug-in again and leave it held.
        if (paused)
            CleanPlugin();
    }

    protected override void OnQuit() => OnPauseChanged(true);

    protected override void OnDestroyed() => CleanPlugin();

    private void CheckForNotifications()
    {
        // Cleared before the plug-in is sought, so a missing one is not looked for again each
        // frame.
        m_checkForNotifications = false;
        if (!AndroidPluginExists())
            return;

        EngineLog.Error("Flush Queue");
        m_androidPlugin.FlushQueue();
    }
}
