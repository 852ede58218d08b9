using System.Diagnostics.CodeAnalysis;

namespace Quarn.Engine.Storage;

/// <summary>
/// Files that could not be read are copied beside the original (see <see cref="AtomicFile.KeepAside"/>), never lost, and
/// the player hears of it once: each message waits until something shows it, and is not queued twice meanwhile.
/// </summary>
public static class KeptAside
{
    private static readonly RuntimeLocal<List<string>> s_untold = new(() => []);

    /// <summary>
    /// Copies aside each of the files that is there. Returns whether every one was copied: one that could not be, locked or
    /// on a full disk, must not be replaced yet.
    /// </summary>
    public static bool Keep(params IEnumerable<string> paths)
    {
        var isEveryOneKept = true;
        foreach (var path in paths.Where(File.Exists))
        {
            try
            {
                EngineLog.Warning($"{path} could not be read, and is kept as {AtomicFile.KeepAside(path)}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"{path} could not be read, nor kept aside: {exception.Message}");
                isEveryOneKept = false;
            }
        }
        return isEveryOneKept;
    }

    /// <summary>Has the player told, unless the same message is waiting already.</summary>
    public static void Tell(string message)
    {
        if (!s_untold.Value.Contains(message))
            s_untold.Value.Add(message);
    }

    /// <summary>The oldest message that the player has not been shown, which is then off the list.</summary>
    public static bool TryTakeUntold([NotNullWhen(true)] out string? message)
    {
        var untold = s_untold.Value;
        message = untold is [var oldest, ..] ? oldest : null;
        if (message is not null)
            untold.RemoveAt(0);
        return message is not null;
    }
}
