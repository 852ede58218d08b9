namespace Quarn.Desktop.Hosting;

/// <summary>The player's data folder, and this process's claims on it, which the system drops however the process ends.</summary>
public sealed class DataFolder(string? path) : IDisposable
{
    private const UnixFileMode c_ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly List<FileStream> m_locks = [];

    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "QuarnFoundry");

    public string Root { get; } = Path.GetFullPath(path ?? DefaultRoot);

    public string Logs => Path.Combine(Root, "logs");

    public string Services => Path.Combine(Root, "services");

    public void ClaimForGame() => Claim("game.lock", $"Another game is already running on {Root}.");

    /// <summary>A claim of its own, so that a game can share its folder with services that run in another process.</summary>
    public void ClaimForServices() => Claim("services.lock", $"The services are already running on {Root}.");

    public void Dispose() => m_locks.ForEach(held => held.Dispose());

    private void Claim(string lockName, string whenTaken)
    {
        var lockFile = Path.Combine(Root, lockName);
        try
        {
            CreatePrivately();
            m_locks.Add(Lock(lockFile) ?? throw new StartupException(whenTaken));
            ProveWritable();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {Root} cannot be written: {exception.Message}", exception);
        }
    }

    // A folder that already holds something may be shared on purpose, and keeps its rights.
    private void CreatePrivately()
    {
        var folder = Directory.CreateDirectory(Root);
        if (!OperatingSystem.IsWindows() && folder.UnixFileMode.HasFlag(c_ownerOnly) && !folder.EnumerateFileSystemInfos().Any())
            folder.UnixFileMode = c_ownerOnly;
    }

    // An old lock file can still be opened in a folder that takes no new files.
    private void ProveWritable() =>
        File.Create(Path.Combine(Root, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();

    private static FileStream? Lock(string file)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            return null;
        }
    }
}
