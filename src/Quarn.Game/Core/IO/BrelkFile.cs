namespace Quarn.Game.Core.IO;

/// <summary>The game's way to its files, through a back end that can be replaced. Failures reach the caller.</summary>
public sealed class BrelkFile
{
    private static readonly RuntimeLocal<BaseFileController> s_controller = new(() => new FileSystemFileController());
    private static readonly RuntimeLocal<Dictionary<string, byte[]>> s_memoryFileSystem = new(() => []);

    public static BaseFileController fileController
    {
        get => s_controller.Value;
        set => s_controller.Value = value;
    }

    /// <summary>Files by path, for a back end that keeps them in memory. The disk's back end leaves it empty.</summary>
    public static Dictionary<string, byte[]> memoryFileSystem => s_memoryFileSystem.Value;

    public static bool Exists(string path) => fileController.Exists(path);

    public static DateTime GetCreationTime(string path) => fileController.GetCreationTime(path);

    public static long GetFileLength(string path) => fileController.GetFileLength(path);

    public static string GetFileName(string path) => fileController.GetFileName(path);

    public string GetParent(string path) => fileController.GetParent(path);

    public static Stream? OpenRead(string path) => fileController.OpenRead(path);

    public static Stream? OpenWrite(string path) => fileController.OpenWrite(path);

    public static void SaveStream(Stream stream, string path) => fileController.SaveStream(stream, path);

    public static Stream? Create(string path) => fileController.Create(path);

    public static void Delete(string path) => fileController.Delete(path);

    public static void Move(string source, string destination) => fileController.Move(source, destination);

    public static void Copy(string source, string destination) => fileController.Copy(source, destination);

    public static void CopyAndOverwrite(string source, string destination)
    {
        Delete(destination);
        Copy(source, destination);
    }

    /// <inheritdoc cref="BaseFileController.WriteAllText"/>
    public static void WriteAllText(string path, string text, bool keepBackup = false) =>
        fileController.WriteAllText(path, text, keepBackup);

    /// <inheritdoc cref="BaseFileController.WriteAllBytes"/>
    public static void WriteAllBytes(string path, byte[] bytes) => ThreadSafe_WriteAllBytes(path, bytes);

    /// <summary>Takes no lock, whatever its name says: like the rest, it is for the frame thread.</summary>
    public static void ThreadSafe_WriteAllBytes(string path, byte[] bytes) => fileController.WriteAllBytes(path, bytes);

    /// <inheritdoc cref="FileExtensions.SetNoBackupFlag"/>
    public static void SetNoBackupFlag(string path) => FileExtensions.SetNoBackupFlag(path);

    /// <summary>Null when there is no such file.</summary>
    public static string? ReadAllText(string path)
    {
        if (!Exists(path))
        {
            EngineLog.Info("No file at " + path);
            return null;
        }

        using var reader = new StreamReader(OpenRead(path)!);
        return reader.ReadToEnd();
    }
}
