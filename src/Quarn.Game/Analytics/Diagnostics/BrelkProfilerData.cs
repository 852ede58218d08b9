namespace Quarn.Game.Analytics.Diagnostics;

/// <summary>A named stopwatch, whose time adds up over all its starts and stops.</summary>
public sealed class BrelkProfilerData(string sampleName)
{
    // The stopwatch, on the engine's real-time clock: when it was started, in seconds, and the time it has run.
    private double? m_startedAt;
    private TimeSpan m_total;

    /// <summary>In whole milliseconds, as of the last stop.</summary>
    public float elapsedMilliseconds;

    public void Start()
    {
        if (m_startedAt is null)
            m_startedAt = Clock.RealTime;
        else
            EngineLog.Warning($"{this} - Start called on already running profiler");
    }

    public void Stop()
    {
        if (m_startedAt is not { } start)
        {
            EngineLog.Warning($"{this} - Stop called before Start!");
            return;
        }

        (m_startedAt, m_total) = (null, m_total + TimeSpan.FromSeconds(Clock.RealTime - start));
        elapsedMilliseconds = (long)m_total.TotalMilliseconds;
    }

    public override string ToString() => $"BrelkProfilerData[{sampleName}]";
}
