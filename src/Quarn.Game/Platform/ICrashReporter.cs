namespace Quarn.Game.Platform;

/// <summary>Collects what went wrong on players' machines.</summary>
public interface ICrashReporter
{
    /// <summary>Adds a line to the trail that goes with the next report.</summary>
    void Log(string line);

    /// <summary>Reports a fault that the game survived.</summary>
    void ReportNonFatal(string message);
}
