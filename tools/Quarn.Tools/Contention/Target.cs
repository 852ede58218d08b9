using System.Globalization;

namespace Quarn.Tools.Contention;

/// <summary>The services under test: their address, the folder that holds their database, and the process that serves them.</summary>
internal sealed record Target(Uri Address, string? Folder, int? ProcessId)
{
    private static readonly string[] s_databaseFiles = ["services.db", "services.db-wal"];

    /// <summary>The files the serving process holds open, where the system tells; else null.</summary>
    public int? OpenFiles()
    {
        var listing = $"/proc/{(ProcessId is { } id ? id.ToString(CultureInfo.InvariantCulture) : "self")}/fd";
        try
        {
            return Directory.Exists(listing) ? Directory.GetFileSystemEntries(listing).Length : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the serving process still runs. Unknown counts as running.</summary>
    public bool IsRunning => ProcessId is not { } id || Directory.Exists($"/proc/{id}") || !Directory.Exists("/proc/self");

    /// <summary>The database with its log, in bytes; null without a folder.</summary>
    public long? DatabaseBytes() => Folder is null
        ? null
        : s_databaseFiles.Select(name => new FileInfo(Path.Combine(Folder, name))).Where(file => file.Exists).Sum(file => file.Length);
}
