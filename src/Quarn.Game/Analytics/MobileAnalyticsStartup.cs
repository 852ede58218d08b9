using Quarn.Game.Platform;

namespace Quarn.Game.Analytics;

/// <summary>Has events mirrored to the platform's own analytics as soon as that can take them.</summary>
public sealed class MobileAnalyticsStartup : Component
{
    protected override void OnCreated() => EngineRuntime.Current.FindService<IMobileAnalytics>()?.CheckDependencies(available =>
    {
        if (available)
            CasualTallex.analyticsSdkReady = true;
        else
            EngineLog.Error("The platform's analytics is not available");
    });
}
