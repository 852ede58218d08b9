using Quarn.Engine;
using Quarn.Game.Platform;

namespace Quarn.Platform;

/// <summary>Platform analytics that sends nothing anywhere: the names of its events go to the log.</summary>
public sealed class LogMobileAnalytics : IMobileAnalytics
{
    public void CheckDependencies(Action<bool> onChecked) => onChecked(true);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => EngineLog.Info($"Analytics event: {name}");
}
