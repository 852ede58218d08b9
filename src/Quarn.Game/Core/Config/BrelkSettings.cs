namespace Quarn.Game.Core.Config;

/// <summary>Says which build this is. It is read from the packaged resource of the same name, once a run.</summary>
public sealed partial class BrelkSettings
{
    private const string c_resource = "BrelkSettings";

    private static readonly RuntimeLocal<BrelkSettings> s_instance = new(() =>
        Resources.Load<BrelkSettings>(c_resource) ?? JSONHelper.Parse<BrelkSettings>(Resources.LoadText(c_resource)) ?? new());

    public static BrelkSettings Instance => LoadFromDisk();

    public static BrelkSettings LoadFromDisk() => s_instance.Value;

    /// <summary>
    /// Erases every preference and both of the game's folders. A folder that cannot be emptied is logged, whatever the
    /// reason, and the preferences stay erased.
    /// </summary>
    public static void TEMP_CLEAR_USER_DATA()
    {
        EngineLog.Info("Deleting user data at " + App.PersistentFolder);
        Preferences.DeleteAll();
        try
        {
            Empty(App.PersistentFolder);
            Empty(FileEncryption.PrivatePersistentPath());
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            EngineLog.Error("Could not delete some local files.");
        }
    }

    /// <summary>Does nothing in the running game, whose settings are never written back to the package.</summary>
    public void DirtyEditor()
    {
    }

    private static void Empty(string folder)
    {
        BrelkDirectory.DeleteDirectory(folder);
        BrelkDirectory.CreateDirectory(folder);
    }
}
