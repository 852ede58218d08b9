namespace Quarn.Services.Storage;

/// <summary>
/// Disk held in a file of its own, given up when the disk or the database is full, so that players can still sign in: a
/// disk filled by anyone used to turn every sign-in into a server error, and the game played offline for good.
/// </summary>
internal sealed class RoomForSignIns(string folder, long bytes)
{
    private const string c_fileName = "room-for-sign-ins";
    private const UnixFileMode c_ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private bool m_givenUp;

    private string FilePath => Path.Combine(folder, c_fileName);

    public long Bytes => bytes;

    /// <summary>Whether the room has been given up, and the database may take it.</summary>
    public bool IsGivenUp => m_givenUp;

    /// <summary>Takes the room on the disk, unless it is held already or the disk has none to give.</summary>
    public void Take()
    {
        try
        {
            if (!(File.Exists(FilePath) && new FileInfo(FilePath).Length == bytes))
            {
                using var file = new FileStream(
                    FilePath, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, PreallocationSize = bytes });
                file.SetLength(bytes);
            }
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(FilePath, c_ownerOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Delete();
        }
    }

    /// <summary>Frees the room for the database, once; false when it was given up before.</summary>
    public bool GiveUp()
    {
        if (m_givenUp)
            return false;

        m_givenUp = true;
        Delete();
        return true;
    }

    private void Delete()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
