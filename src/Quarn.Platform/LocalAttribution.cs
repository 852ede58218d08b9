using Quarn.Engine;
using Quarn.Game.Platform;

namespace Quarn.Platform;

/// <summary>An attribution service that tells nobody anything: every installation is organic, and events go to the log.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public string? DeviceId { get; private set; }

    public void Start(AttributionOptions options, Action<InstallAttribution?> onAttribution)
    {
        DeviceId = "local";
        EngineRuntime.Current.Post(() => onAttribution(new(InstallAttribution.Organic, TrackerName: InstallAttribution.Organic)));
    }

    public void Track(AttributionEvent tracked) => EngineLog.Info($"Attribution event: {tracked.Token}");

    public void ForgetDevice() => DeviceId = null;
}
