/*
 * Plays both the notification host and the plugin it hands out, over one list of entries that is
 * loaded on first use and written back after each change. An entry waits until its time has
 * passed, and then stays in the list as due until FlushQueue reports it. SetContext tells the
 * scene's receiver that something is due, and FlushQueue passes it the ids.
 */
using System.Globalization;
using Quarn.Engine;
using Quarn.Engine.Storage;
using Quarn.Engine.Tree;
using Quarn.Game.Core.IO;
using Quarn.Game.Platform;

namespace Quarn.Platform;

/// <summary>Keeps the schedule of notifications in the platform folder, and reports those that fell due. It shows none.</summary>
public sealed class LocalNotificationPlugin : INotificationHost, INotificationPlugin
{
    /// <summary>
    /// Null means not loaded. Dispose returns to that state, so a later use reads the file again.
    /// </summary>
    private List<Entry>? m_entries;

    public object? CurrentActivity => this;

    /// <summary>Those that are waiting, and those that have fallen due but are not yet reported.</summary>
    public IReadOnlyList<Entry> Scheduled => Entries;

    private static string SchedulePath => Path.Combine(App.PlatformFolder, "notifications.json");

    /// <summary>
    /// Looked up on each use, since the receiver belongs to the loaded scene and may be absent.
    /// </summary>
    private static INotificationReceiver? Receiver => SceneLoader.Find<INotificationReceiver>();

    private List<Entry> Entries => m_entries ??= Load();

    public INotificationPlugin? Instance(string className) => this;

    public void SetContext(object activity)
    {
        if (Entries.Exists(IsDue))
            Receiver?.SetShouldCheckForNotifications("true");
    }

    public void Schedule(int notificationId, string message, string groupId, long millisecondsSinceEpoch)
    {
        // An id has at most one waiting entry, so scheduling it again moves it. A due entry with
        // the same id stays, because it has still to be reported.
        RemoveWaiting(notificationId);
        Entries.Add(new(notificationId, message, groupId, millisecondsSinceEpoch));
        Save();
    }

    public bool Cancel(int notificationId)
    {
        // False for an unknown id and for one that is already due; neither touches the file.
        var wasWaiting = RemoveWaiting(notificationId);
        if (wasWaiting)
            Save();
        return wasWaiting;
    }

    public void FlushQueue()
    {
        // The due entries are fixed once and removed by that list rather than by a second look at
        // the clock, so one that falls due in between is not dropped unreported.
        var due = Entries.FindAll(IsDue);
        if (Entries.RemoveAll(due.Contains) > 0)
            Save();
        // Runs after the removal and the save, over a separate list, so a receiver may schedule or
        // cancel from its callback without disturbing the loop or being told of the same entry
        // twice.
        foreach (var entry in due)
            Receiver?.ReceiveNotification(entry.Id.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose() => m_entries = null;

    /// <summary>
    /// The exact moment counts as due: at 1000 ms since the epoch, an entry for 1000 is due and one
    /// for 1001 is waiting.
    /// </summary>
    private static bool IsDue(Entry entry) => entry.UnixMilliseconds <= (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    private static List<Entry> Load()
    {
        try
        {
            // Null elements in the file are dropped, and a file that parses to null gives an empty
            // schedule.
            return [.. JSONHelper.Parse<List<Entry?>>(File.ReadAllText(SchedulePath))?.OfType<Entry>() ?? []];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A first run ends here as well, since reading a missing file throws an IOException.
            return [];
        }
    }

    private bool RemoveWaiting(int notificationId) => Entries.RemoveAll(entry => entry.Id == notificationId && !IsDue(entry)) > 0;

    private void Save() => EngineLog.Guard(() => AtomicFile.Write(SchedulePath, JSONHelper.ToJson(Entries, Formatting.None), flush: false));

    /// <summary>One notification, with its message still form-encoded.</summary>
    public sealed record Entry(int Id, string Message, string Group, long UnixMilliseconds);
}
