/*
 * Serves file operations from System.IO, while whole-file writes go through AtomicFile. Streams
 * from OpenWrite and Create change the file in place, so they lack that protection.
 */
namespace Quarn.Game.Core.IO;

/// <summary>Files on the disk. Whole files are replaced atomically, so a crash never leaves half of one.</summary>
public class FileSystemFileController : BaseFileController
{
    public override bool Exists(string path) => File.Exists(path);

    /// <summary>
    /// A missing file does not throw here but gives the year 1601.
    /// </summary>
    public override DateTime GetCreationTime(string path) => File.GetCreationTimeUtc(path);

    public override long GetFileLength(string path) => new FileInfo(path).Length;

    public override string GetFileName(string path) => Path.GetFileName(path);

    public override Stream OpenRead(string path) => File.OpenRead(path);

    /// <summary>
    /// Does not truncate: three bytes written over ten leave the last seven.
    /// </summary>
    public override Stream OpenWrite(string path) => File.OpenWrite(path);

    public override Stream Create(string path) => File.Create(path);

    public override void Delete(string path) => File.Delete(path);

    public override string GetParent(string path) => Directory.GetParent(path)!.FullName;

    /// <summary>
    /// Throws when the destination exists, as Copy does.
    /// </summary>
    public override void Move(string source, string destination) => File.Move(source, destination);

    public override void Copy(string source, string destination) => File.Copy(source, destination);

    public override void WriteAllBytes(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    /// <summary>
    /// Line ends are stored as a bare "\n", so "a\r\nb" becomes "a\nb".
    /// </summary>
    public override void WriteAllText(string path, string text, bool keepBackup) =>
        AtomicFile.Write(path, text.Replace("\r\n", "\n"), keepBackup: keepBackup);
}
