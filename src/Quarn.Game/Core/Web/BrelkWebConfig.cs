namespace Quarn.Game.Core.Web;

/// <summary>What the <see cref="BrelkWebController"/> needs to address and sign requests.</summary>
public sealed class BrelkWebConfig(
    string host,
    string networkStatusURL,
    int secondsBetweenAttempts,
    string? keyPoint,
    string? userIdentifier,
    Action<BrelkRequest>? success)
{
    /// <summary>What relative paths are resolved against.</summary>
    public string Host { get; set; } = host;

    public string NetworkStatusUrl { get; set; } = networkStatusURL;

    public int SecondsBetweenAttempts { get; set; } = secondsBetweenAttempts;

    /// <summary>The signing key. An empty one still signs; null does not.</summary>
    public string? KeyPoint { get; set; } = keyPoint;

    /// <summary>Identifies this launch, not the player.</summary>
    public string? UserIdentifier { get; set; } = userIdentifier;

    /// <summary>Hears of every successful transfer, before the response hooks.</summary>
    public Action<BrelkRequest>? Success { get; set; } = success;
}
