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
}
