/*
 * Passes folder operations straight to System.IO, except that the two listings check for the
 * folder first and give an empty array.
 */
namespace Quarn.Game.Core.IO;

/// <summary>Folders on the disk. A missing folder holds no files and no folders.</summary>
public class FileSystemDirectoryController : BaseDirectoryController
{
    public override void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public override bool Exists(string path) => Directory.Exists(path);

    public override string[] GetFiles(string path) => Exists(path) ? Directory.GetFiles(path) : [];

    public override string[] GetDirectories(string path) => Exists(path) ? Directory.GetDirectories(path) : [];

    /// <summary>
    /// The result is a full path even for a relative one; a root has no parent and throws.
    /// </summary>
    public override string GetParent(string path) => Directory.GetParent(path)!.FullName;

    public override void DeleteDirectory(string path) => Directory.Delete(path, recursive: true);
}
