using Quarn.Engine;
using Quarn.Game.Platform;

namespace Quarn.Platform;

/// <summary>A crash reporter that sends nothing anywhere: its reports go to the log.</summary>
public sealed class LogCrashReporter : ICrashReporter
{
    public void Log(string line) => EngineLog.Info($"Crash trail: {line}");

    public void ReportNonFatal(string message) => EngineLog.Warning($"Non-fatal report: {message}");
}
