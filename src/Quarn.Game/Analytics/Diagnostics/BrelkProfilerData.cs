namespace Quarn.Game.Analytics.Diagnostics;

/// <summary>A named stopwatch, whose time adds up over all its starts and stops.</summary>
public sealed class BrelkProfilerData(string sampleName, TimeProvider timer)
{
    private long? m_startedAt;
    private TimeSpan m_total;

    /// <summary>In whole milliseconds, as of the last stop.</summary>
    public float elapsedMilliseconds { get; private set; }

    public void Start()
    {
        if (m_startedAt is null)
            m_startedAt = timer.GetTimestamp();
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

        (m_startedAt, m_total) = (null, m_total + timer.GetElapsedTime(start));
        elapsedMilliseconds = (long)m_total.TotalMilliseconds;
    }

    public override string ToString() => $"BrelkProfilerData[{sampleName}]";
}
