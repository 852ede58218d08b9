namespace Quarn.Game.Core.IO;

/// <summary>Where <see cref="BrelkFile"/> keeps its files. Every failure is thrown to the caller.</summary>
public abstract class BaseFileController
{
    public abstract bool Exists(string path);

    /// <summary>In UTC.</summary>
    public abstract DateTime GetCreationTime(string path);

    public abstract long GetFileLength(string path);

    public abstract string GetFileName(string path);

    public abstract Stream OpenRead(string path);

    /// <summary>Opens or creates the file without emptying it.</summary>
    public abstract Stream OpenWrite(string path);

    /// <summary>Commits a stream from <see cref="OpenWrite"/>. Only a back end whose streams are detached needs to.</summary>
    public virtual void SaveStream(Stream stream, string path)
    {
    }

    public abstract Stream Create(string path);

    public abstract void Delete(string path);

    public abstract string GetParent(string path);

    /// <summary>Fails when the destination exists.</summary>
    public abstract void Move(string source, string destination);

    /// <summary>Fails when the destination exists.</summary>
    public abstract void Copy(string source, string destination);

    /// <param name="flush">Waits for the disk. What can be fetched again does without.</param>
    public abstract void WriteAllBytes(string path, byte[] bytes, bool flush);

    /// <inheritdoc cref="WriteAllBytes"/>
    /// <param name="keepBackup">The file that is replaced stays as its last good copy.</param>
    public abstract void WriteAllText(string path, string text, bool flush, bool keepBackup);
}
