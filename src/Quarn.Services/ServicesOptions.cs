namespace Quarn.Services;

/// <summary>What the local services need from whoever hosts them.</summary>
/// <param name="Folder">Where the database lives. Made when it is missing.</param>
public sealed record ServicesOptions(string Folder)
{
    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Reads the store items (a JSON list) that purchases are priced from. Called on a request's thread.</summary>
    public Func<string?> ReadStoreItems { get; init; } = () => null;

    /// <summary>Hears of a damaged database and of requests that failed on our side. Called on any thread.</summary>
    public Action<string> LogError { get; init; } = _ => { };

    public TimeSpan AccessTokenLifetime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Whether a write waits for the disk. If not, it survives a crash but not a power cut.</summary>
    public bool FlushToDisk { get; init; } = true;

    /// <summary>The most the database may grow to, except for signing players in. Far above what a few players store.</summary>
    public long MostStoredBytes { get; init; } = 256L * 1024 * 1024;

    /// <summary>
    /// The disk kept, in a file of its own, for signing players in once the database or the disk is full. Given up the first
    /// time that happens; taken again at the next start, when the disk has room.
    /// </summary>
    public long RoomForSignIns { get; init; } = 8L * 1024 * 1024;

    /// <summary>
    /// The most bytes of proofs of whose an id is, kept beside the database to outlive it. Some hundred thousand players'.
    /// </summary>
    public long MostVouchedBytes { get; init; } = 16L * 1024 * 1024;

    /// <summary>The most connections held open at once. Below any limit on open files, with room for the game's own.</summary>
    public int MostConnections { get; init; } = 500;

    /// <summary>The most bytes of large request bodies held at once; a large body waits its turn, unread, beyond that.</summary>
    public long BodyBytesAtOnce { get; init; } = 64L * 1024 * 1024;

    /// <summary>How long a connection may wait, between requests or within one's headers, before it is closed.</summary>
    public TimeSpan IdleConnectionTimeout { get; init; } = TimeSpan.FromSeconds(10);
}
