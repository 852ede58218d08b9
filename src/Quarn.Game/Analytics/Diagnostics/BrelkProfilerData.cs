namespace Quarn.Game.Analytics.Diagnostics;

/// <summary>A named stopwatch, whose time adds up over all its starts and stops.</summary>
public sealed class BrelkProfilerData(string sampleName)
{
    public string sampleName = sampleName;

    /// <summary>In whole milliseconds, as of the last stop.</summary>
    public float elapsedMilliseconds;

    /// <summary>Never reset: it keeps adding up until the samples are flushed.</summary>
    public readonly RealTimeStopwatch timer = new();

    public void Start()
    {
        if (timer.IsRunning)
        {
            timer.Stop();
            EngineLog.Warning($"{this} - Start called on already running profiler");
        }

        timer.Start();
    }

    public void Stop()
    {
        if (!timer.IsRunning)
        {
            EngineLog.Warning($"{this} - Stop called before Start!");
            return;
        }

        timer.Stop();
        elapsedMilliseconds = timer.ElapsedMilliseconds;
    }

    public override string ToString() => $"BrelkProfilerData[{sampleName}]";
}

/// <summary>A stopwatch on the engine's real-time clock, which goes on while the game is paused.</summary>
public sealed class RealTimeStopwatch
{
    private double? m_startedAt;
    private TimeSpan m_elapsed;

    public bool IsRunning => m_startedAt is not null;

    public long ElapsedMilliseconds => (long)(m_elapsed + Running()).TotalMilliseconds;

    public void Start() => m_startedAt ??= Clock.RealTime;

    public void Stop() => (m_elapsed, m_startedAt) = (m_elapsed + Running(), null);

    private TimeSpan Running() => m_startedAt is { } start ? TimeSpan.FromSeconds(Clock.RealTime - start) : TimeSpan.Zero;
}
