/*
 * Forwards each folder operation to one current controller, which starts as a
 * FileSystemDirectoryController. Nothing is caught here, so a controller's failures reach the
 * caller.
 */
namespace Quarn.Game.Core.IO;

/// <summary>The game's way to its folders, through a back end that can be replaced.</summary>
public static class BrelkDirectory
{
    private static readonly RuntimeLocal<BaseDirectoryController> s_controller = new(() => new FileSystemDirectoryController());

    public static BaseDirectoryController directoryController
    {
        get => s_controller.Value;
        // Redirects later calls only; folders made through the previous controller are not carried
        // over.
        set => s_controller.Value = value;
    }

    public static void CreateDirectory(string path) => directoryController.CreateDirectory(path);

    public static bool Exists(string path) => directoryController.Exists(path);

    /// <summary>
    /// Can be null, as the base controller's answer is, so check before looping.
    /// </summary>
    public static string[]? GetFiles(string path) => directoryController.GetFiles(path);

    public static string[]? GetDirectories(string path) => directoryController.GetDirectories(path);

    public static string GetParent(string path) => directoryController.GetParent(path);

    public static void DeleteDirectory(string path) => directoryController.DeleteDirectory(path);
}
