namespace Quarn.Harness;

/// <summary>
/// An empty folder that is deleted with all that it holds. It is kept in memory where the system offers room for that,
/// because a game waits for the disk at every save, and a test saves many times.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private const string c_memoryFolder = "/dev/shm";
    private const long c_memoryNeeded = 1L << 30;

    private static readonly Lazy<string?> s_memoryRoot = new(FindMemoryRoot);

    public string Path { get; } = Create();

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }

    private static string Create()
    {
        if (s_memoryRoot.Value is not { } root)
            return Directory.CreateTempSubdirectory("quarn-").FullName;

        var path = System.IO.Path.Combine(root, "quarn-" + System.IO.Path.GetRandomFileName());
        Directory.CreateDirectory(path);
        return path;
    }

    private static string? FindMemoryRoot()
    {
        try
        {
            return Directory.Exists(c_memoryFolder) && new DriveInfo(c_memoryFolder).AvailableFreeSpace >= c_memoryNeeded
                ? c_memoryFolder
                : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
