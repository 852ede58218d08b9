namespace Quarn.Game.Core.IO;

/// <summary>
/// Where <see cref="BrelkFile"/> keeps its files. A back end overrides what it can do; the rest finds nothing and does
/// nothing. Every failure of a back end is thrown to the caller.
/// </summary>
public class BaseFileController
{
    public virtual bool Exists(string path) => false;

    /// <summary>In UTC.</summary>
    public virtual DateTime GetCreationTime(string path) => new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public virtual long GetFileLength(string path) => 0;

    public virtual string GetFileName(string path) => "";

    public virtual Stream? OpenRead(string path) => null;

    /// <summary>Opens or creates the file without emptying it.</summary>
    public virtual Stream? OpenWrite(string path) => null;

    /// <summary>Commits a stream from <see cref="OpenWrite"/>. Only a back end whose streams are detached needs to.</summary>
    public virtual void SaveStream(Stream stream, string path)
    {
    }

    public virtual Stream? Create(string path) => null;

    public virtual void Delete(string path)
    {
    }

    public virtual string GetParent(string path) => "";

    /// <summary>Fails when the destination exists.</summary>
    public virtual void Move(string source, string destination)
    {
    }

    /// <summary>Fails when the destination exists.</summary>
    public virtual void Copy(string source, string destination)
    {
    }

    public virtual void WriteAllBytes(string path, byte[] bytes)
    {
    }

    /// <param name="keepBackup">
    /// The file that is replaced stays as its last good copy, for when the new one is found damaged on disk: cut short by a
    /// full disk or a crash, or changed by another program. Without it that save or sign-in would be lost.
    /// </param>
    public virtual void WriteAllText(string path, string text, bool keepBackup)
    {
    }
}
