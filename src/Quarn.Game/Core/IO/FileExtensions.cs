namespace Quarn.Game.Core.IO;

/// <summary>File operations that go straight to the disk, past the back end of <see cref="BrelkFile"/>.</summary>
public static class FileExtensions
{
    /// <summary>Opens the file, or creates it, keeping what it holds: a caller that rewrites it cuts it first.</summary>
    public static Stream SafeOpenWrite(string path) => File.OpenWrite(path);

    /// <summary>Keeps a file out of the device's own backups, of which a desktop has none.</summary>
    public static void SetNoBackupFlag(string path)
    {
    }
}
