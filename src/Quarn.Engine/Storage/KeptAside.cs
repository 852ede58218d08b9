using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Engine.Storage;

/// <summary>
/// Files that could not be read are copied beside the original (see <see cref="AtomicFile.KeepAside"/>), never lost, and
/// the player hears of it once: each message waits until the player has read it, through later starts too, and is not
/// queued twice meanwhile.
/// </summary>
public static partial class KeptAside
{
    // A message used to be off the list once it was shown, and a game that ended before the player had read it, or whose toast
    // closed by itself, never said it again: the file it spoke of was repaired by then. The list is now kept on disk until the
    // player presses on.
    private static readonly RuntimeLocal<List<string>> s_untold = new(Load);

    private static string FilePath => Path.Combine(EngineRuntime.Current.Options.DataFolder, "untold.json");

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
        if (s_untold.Value.Contains(message))
            return;

        s_untold.Value.Add(message);
        Store();
    }

    /// <summary>The oldest message that the player has not read yet. It stays on the list until <see cref="Heard"/>.</summary>
    public static bool TryPeekUntold([NotNullWhen(true)] out string? message)
    {
        message = s_untold.Value is [var oldest, ..] ? oldest : null;
        return message is not null;
    }

    /// <summary>The player has read the message, which is then off the list for good.</summary>
    public static void Heard(string message)
    {
        if (s_untold.Value.Remove(message))
            Store();
    }

    private static List<string> Load()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), UntoldJson.Default.ListString) ?? []
                : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // The messages are the game's own texts, and the files that they speak of are kept aside already.
            EngineLog.Warning($"The messages for the player could not be read, and are dropped: {exception.Message}");
            return [];
        }
    }

    // A disk that refuses the list leaves it in memory: the player still hears it in this run.
    private static void Store()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(s_untold.Value, UntoldJson.Default.ListString));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not keep the messages for the player: {exception.Message}");
        }
    }

    [JsonSerializable(typeof(List<string>))]
    private sealed partial class UntoldJson : JsonSerializerContext;
}
