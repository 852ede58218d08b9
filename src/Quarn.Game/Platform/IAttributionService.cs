namespace Quarn.Game.Platform;

/// <summary>Tells which campaign an installation came from, and credits it with what the player does. Any member may throw.</summary>
public interface IAttributionService
{
    /// <summary>The service's id for this device; null until it has one.</summary>
    string? DeviceId { get; }

    /// <param name="onAttribution">Runs on the frame thread, at any later time or never.</param>
    void Start(AttributionOptions options, Action<InstallAttribution?> onAttribution);

    void Track(AttributionEvent tracked);

    /// <summary>Erases all that the service knows of this device.</summary>
    void ForgetDevice();
}

/// <summary>How the attribution service is to run.</summary>
public sealed record AttributionOptions(
    string AppToken = "",
    bool IsProduction = false,
    bool VerboseLog = false,
    bool SendInBackground = false,
    bool EventBuffering = false,
    bool LaunchDeferredDeepLinks = false);

/// <summary>Where an installation came from.</summary>
public sealed record InstallAttribution(
    string? Network = null,
    string? AdGroup = null,
    string? Campaign = null,
    string? Creative = null,
    string? ClickLabel = null,
    string? TrackerName = null,
    string? TrackerToken = null)
{
    /// <summary>The tracker name of an installation that no campaign paid for.</summary>
    public const string Organic = "Organic";
}

/// <summary>A milestone or a purchase, under the token that the service issued for its kind.</summary>
public sealed record AttributionEvent(
    string Token, IReadOnlyList<(string Key, string Value)> Parameters, AttributedRevenue? Revenue = null);

/// <summary>What a purchase brought in.</summary>
public sealed record AttributedRevenue(double Amount, string CurrencyCode, string TransactionId);
