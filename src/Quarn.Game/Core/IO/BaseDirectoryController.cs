namespace Quarn.Game.Core.IO;

/// <summary>
/// Where <see cref="BrelkDirectory"/> keeps its folders. A back end overrides what it can do; the rest finds nothing and
/// does nothing. Every failure of a back end is thrown to the caller.
/// </summary>
public class BaseDirectoryController
{
    public virtual void CreateDirectory(string path)
    {
    }

    public virtual bool Exists(string path) => false;

    /// <summary>The paths of the files directly in the folder.</summary>
    public virtual string[]? GetFiles(string path) => null;

    /// <summary>The paths of the folders directly in the folder.</summary>
    public virtual string[]? GetDirectories(string path) => null;

    public virtual string GetParent(string path) => "";

    /// <summary>Deletes the folder with all that is in it.</summary>
    public virtual void DeleteDirectory(string path)
    {
    }
}
