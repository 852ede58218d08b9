using System.Text.Json;

namespace Quarn.Desktop.Hosting;

/// <summary>Where the window stood and how large it was when the player last closed it, in the desktop's units.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool IsMaximised)
{
    public const string FileName = "window.json";

    /// <summary>The same window moved and shrunk, as little as it takes, to lie wholly within the given room.</summary>
    public WindowPlacement Within(int roomX, int roomY, int roomWidth, int roomHeight, int smallestWidth, int smallestHeight)
    {
        var width = Math.Clamp(Width, Math.Min(smallestWidth, roomWidth), roomWidth);
        var height = Math.Clamp(Height, Math.Min(smallestHeight, roomHeight), roomHeight);
        var x = Math.Clamp(X, roomX, roomX + roomWidth - width);
        var y = Math.Clamp(Y, roomY, roomY + roomHeight - height);
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>The placement kept in the folder; null where there is none, or it cannot be read.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, FileName)));
            var root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.TryGetProperty("maximised", out var maximised) && maximised.GetBoolean());
            return placement is { Width: > 0, Height: > 0 } ? placement : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
                                              or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Replaces the kept placement. A window that cannot be remembered is no reason to fail a quit.</summary>
    public void Save(string folder)
    {
        var file = Path.Combine(folder, FileName);
        var written = file + ".new";
        try
        {
            using (var stream = File.Create(written))
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteNumber("x", X);
                json.WriteNumber("y", Y);
                json.WriteNumber("width", Width);
                json.WriteNumber("height", Height);
                json.WriteBoolean("maximised", IsMaximised);
                json.WriteEndObject();
            }

            File.Move(written, file, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The window's place could not be kept: {exception.Message}");
        }
    }
}
