using Quarn.Game.Core.IO;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>The random id by which analytics knows this installation, kept in a file until the player's data is deleted.</summary>
public sealed class TallexDeviceId
{
    /// <summary>Whether <see cref="DeviceID"/> holds an id yet.</summary>
    public bool initialized;
    public Guid DeviceID;

    public static string SavePath => App.PersistentFolder + "/tallex_device_id.txt";

    /// <summary>When the file cannot be used, the id lasts for this run only.</summary>
    public string Obtain()
    {
        try
        {
            if (!initialized)
                Load();
            if (!initialized)
                Replace();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"The device id is not stored: {exception.Message}");
        }
        if (!initialized)
            Generate();
        return DeviceID.ToString();
    }

    public Guid Generate()
    {
        DeviceID = Chance.NewGuid();
        initialized = true;
        return DeviceID;
    }

    public void Save()
    {
        if (!initialized)
            return;
        using var writer = new StreamWriter(FileExtensions.SafeOpenWrite(SavePath));
        writer.BaseStream.SetLength(0);
        writer.Write($"{DeviceID}\n");
    }

    public void Load()
    {
        if (!File.Exists(SavePath))
            return;

        if (Guid.TryParse(File.ReadAllText(SavePath), out var stored))
        {
            (DeviceID, initialized) = (stored, true);
            return;
        }

        Logger.Warning(nameof(FormatException) + " - TallexDeviceId couldn't be loaded from disk. Generating a new one.");
        File.Delete(SavePath);
        Replace();
    }

    private void Replace()
    {
        Generate();
        Save();
    }
}
