using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quarn.Desktop.Hosting;

/// <summary>The player's data folder, and this process's claims on it, which the system drops however the process ends.</summary>
public sealed partial class DataFolder(string? path) : IDisposable
{
    private const UnixFileMode c_ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode c_ownerReadsAndWrites = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Leaves to others nothing of what the process makes.
    private const uint c_othersMask = 0b000_111_111;

    // The folders that the game and its services keep inside the data folder.
    private static readonly string[] s_ownFolders = ["files", "private", "platform", "logs", "services"];

    private const string c_gameLock = "game.lock";
    private const string c_servicesLock = "services.lock";
    private static readonly string[] s_lockNames = [c_gameLock, c_servicesLock];

    private readonly List<FileStream> m_locks = [];

    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "QuarnFoundry");

    public string Root { get; } = Path.GetFullPath(path ?? DefaultRoot);

    public string Logs => Path.Combine(Root, "logs");

    public string Services => Path.Combine(Root, "services");

    public void ClaimForGame() => Claim(c_gameLock, $"Another game is already running on {Root}.");

    /// <summary>A claim of its own, so that a game can share its folder with services that run in another process.</summary>
    public void ClaimForServices() => Claim(c_servicesLock, $"The services are already running on {Root}.");

    public void Dispose() => m_locks.ForEach(held => held.Dispose());

    private void Claim(string lockName, string whenTaken)
    {
        var lockFile = Path.Combine(Root, lockName);
        try
        {
            CreatePrivately();
            KeepToOwner();
            m_locks.Add(Lock(lockFile) ?? throw new StartupException(whenTaken));
            ProveWritable();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {Root} cannot be written: {exception.Message}", exception);
        }
    }

    // A folder that already holds something may be shared on purpose, and keeps its rights; but not the game's own place,
    // which a backup may have brought back open to all. Nor a folder of the player's choosing that a game or the services
    // have claimed before: brought back from a backup, it used to stay open, with the files beside the game's folders.
    private void CreatePrivately()
    {
        var folder = Directory.CreateDirectory(Root);
        var isOurs = !folder.EnumerateFileSystemInfos().Any() || Root == Path.GetFullPath(DefaultRoot)
            || s_lockNames.Any(name => File.Exists(Path.Combine(Root, name)));
        if (!OperatingSystem.IsWindows() && folder.UnixFileMode.HasFlag(c_ownerOnly) && isOurs)
            folder.UnixFileMode = c_ownerOnly;
    }

    // The credential, the save and the services' files used to be readable by every user of the machine. Files and folders
    // made from here on are the owner's alone, and those that an earlier version made, or a backup brought back, are made so.
    // A link is left as it is, and what it points to as well.
    private void KeepToOwner()
    {
        if (OperatingSystem.IsWindows())
            return;

        _ = SetCreationMask(c_othersMask);
        foreach (var folder in s_ownFolders.Select(name => new DirectoryInfo(Path.Combine(Root, name))))
        {
            if (folder.Exists && folder.LinkTarget is null)
                KeepToOwner(folder);
        }

        // In a private folder, the files beside ours are the game's too: its locks, its window's place, its start-up profile.
        var root = new DirectoryInfo(Root);
        if (root.UnixFileMode == c_ownerOnly)
        {
            foreach (var file in root.EnumerateFiles().Where(file => file.LinkTarget is null))
                file.UnixFileMode = c_ownerReadsAndWrites;
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void KeepToOwner(DirectoryInfo folder)
    {
        folder.UnixFileMode = c_ownerOnly;
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget is not null)
                continue;
            if (entry is DirectoryInfo inner)
                KeepToOwner(inner);
            else
                entry.UnixFileMode = c_ownerReadsAndWrites;
        }
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetCreationMask(uint mask);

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
