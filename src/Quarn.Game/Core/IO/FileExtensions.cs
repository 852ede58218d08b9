namespace Quarn.Game.Core.IO;

/// <summary>File operations that go straight to the disk, past the back end of <see cref="BrelkFile"/>.</summary>
public static class FileExtensions
{
    /// <summary>Starts the file afresh, so that a shorter content leaves no tail of the old one.</summary>
    public static Stream SafeOpenWrite(string path) => File.Create(path);

    /// <summary>Keeps a file out of the device's own backups, of which a desktop has none.</summary>
    public static void SetNoBackupFlag(string path)
    {
    }
}
