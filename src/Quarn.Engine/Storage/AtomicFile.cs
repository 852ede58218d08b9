using System.Text;

namespace Quarn.Engine.Storage;

/// <summary>Replaces files so that a crash at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, bool, bool)"/>
    public static void Write(string path, string text, bool flush = true, bool keepBackup = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), flush, keepBackup);

    /// <param name="flush">Waits for the disk, so that the content also survives a power cut. Caches can do without.</param>
    /// <param name="keepBackup">
    /// The file that is replaced becomes <see cref="BackupOf"/> this one, for when this one is found damaged later. Without a
    /// backup yet, a copy of the new content starts one.
    /// </param>
    /// <exception cref="IOException">Also when the disk is full, which leaves the file as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content, bool flush = true, bool keepBackup = false)
    {
        var temporary = path + ".tmp";
        try
        {
            Disk.Current.Write(temporary, content, flush);
        }
        catch (IOException)
        {
            // What was written of it takes space that the next attempt needs.
            TryDelete(temporary);
            throw;
        }

        if (keepBackup)
            ReplaceKeepingBackup(temporary, path);
        else
            File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The name of the file's last good copy.</summary>
    public static string BackupOf(string path) => path + ".backup";

    /// <summary>
    /// Puts the backup in place of a file that is missing or was found damaged, which is first moved aside. Returns false,
    /// and changes nothing, when there is no backup.
    /// </summary>
    /// <exception cref="IOException">
    /// Also when the disk is full. The damaged file is then aside already and the backup as it was, so that saving with a
    /// backup replaces neither, and the next start falls back on the backup again.
    /// </exception>
    public static bool RestoreBackup(string path)
    {
        var backup = BackupOf(path);
        if (!File.Exists(backup))
            return false;

        // A move, unlike a copy, needs no room on the disk.
        if (File.Exists(path))
            File.Move(path, FreeAsideName(path));
        Write(path, File.ReadAllBytes(backup));
        return true;
    }

    /// <summary>Copies a damaged file to a free name beside it, never over an earlier copy, and returns that name.</summary>
    public static string KeepAside(string path)
    {
        var copy = FreeAsideName(path);
        File.Copy(path, copy);
        return copy;
    }

    /// <summary>
    /// Writes another copy of a file, one that is about to give way to it, to a free name beside it, as a damaged one is
    /// kept, and returns that name.
    /// </summary>
    public static string KeepAside(string path, string text)
    {
        var copy = FreeAsideName(path);
        Write(copy, text);
        return copy;
    }

    private static string FreeAsideName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));

    // Replacing links the backup to the old file before the new one takes its name, so the file is never missing.
    private static void ReplaceKeepingBackup(string temporary, string path)
    {
        var backup = BackupOf(path);
        if (File.Exists(path))
            File.Replace(temporary, path, backup);
        else
            File.Move(temporary, path, overwrite: true);
        if (!File.Exists(backup))
            File.Copy(path, backup);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not delete {path}: {exception.Message}");
        }
    }
}
