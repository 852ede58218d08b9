namespace Quarn.Game.Core.IO;

/// <summary>Where <see cref="BrelkDirectory"/> keeps its folders. Every failure is thrown to the caller.</summary>
public abstract class BaseDirectoryController
{
    public abstract void CreateDirectory(string path);

    public abstract bool Exists(string path);

    /// <summary>The paths of the files directly in the folder; none when it is missing.</summary>
    public abstract string[] GetFiles(string path);

    /// <summary>The paths of the folders directly in the folder; none when it is missing.</summary>
    public abstract string[] GetDirectories(string path);

    public abstract string GetParent(string path);

    /// <summary>Deletes the folder with all that is in it.</summary>
    public abstract void DeleteDirectory(string path);
}
