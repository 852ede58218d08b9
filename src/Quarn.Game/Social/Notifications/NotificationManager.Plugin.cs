/*
 * Passes notifications to the Android plug-in. Schedule and Cancel both go through
 * AndroidPluginExists, which keeps the held instance or fetches one, so after CleanPlugin the next
 * use fetches afresh. Without a plug-in nothing is scheduled and Cancel returns false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text.RegularExpressions;
using Quarn.Game.Platform;

namespace Quarn.Game.Social.Notifications;

// The plug-in is fetched when it is needed, and let go whenever the game leaves the foreground.
public abstract partial class NotificationManager
{
    private const string c_pluginClass = "com.brelk.servicesplugin.LocalNotificationManager";

    private INotificationPlugin? m_androidPlugin;

    /// <param name="message">May hold escapes such as "\n".</param>
    public void Schedule(int notificationId, string message, string groupId, long millisecondsSinceEpoch)
    {
        // Unescaping comes before the URL encoding: a backslash and n become a line break, which
        // then travels as %0A.
        message = Regex.Unescape(message);
        if (AndroidPluginExists())
            m_androidPlugin.Schedule(notificationId, WebUtility.UrlEncode(message), groupId, millisecondsSinceEpoch);
        EngineLog.Info(
            $"LocalNotificationManager: Scheduled notification with id: {notificationId} at device date: {millisecondsSinceEpoch}");
    }

    public bool Cancel(int notificationId) => AndroidPluginExists() && m_androidPlugin.Cancel(notificationId);

    public void CleanPlugin()
    {
        m_androidPlugin?.Dispose();
        // Cleared so that AndroidPluginExists does not go on using the disposed instance.
        m_androidPlugin = null;
    }

    [MemberNotNullWhen(true, nameof(m_androidPlugin))]
    private bool AndroidPluginExists()
    {
        if (m_androidPlugin is not null)
            return true;

        // Nothing is remembered about a failure, so the next call looks for the host again.
        if (EngineRuntime.Current.FindService<INotificationHost>() is not { CurrentActivity: { } activity } host)
        {
            EngineLog.Error("can't get current activity");
            return false;
        }

        m_androidPlugin = host.Instance(c_pluginClass);
        if (m_androidPlugin is null)
            EngineLog.Error("Invalid plugin instance");
        m_androidPlugin?.SetContext(activity);
        return m_androidPlugin is not null;
    }
}
