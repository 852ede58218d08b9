namespace Quarn.Desktop.Hosting;

/// <summary>
/// The game's clock. It measures frames and notices, as a gap between two of them, that the machine has slept.
/// The game is then paused after the fact, with this clock put back to the last frame, so that it can measure the gap itself.
/// </summary>
public sealed class FrameTimer(TimeProvider source) : TimeProvider
{
    /// <summary>Far longer than any slow frame, because a resume during loading starts the game over.</summary>
    public static readonly TimeSpan ShortestSuspend = TimeSpan.FromSeconds(5);

    private (long Timestamp, DateTimeOffset Time)? m_lastFrame;
    private (long Timestamp, DateTimeOffset Time)? m_heldAt;

    public override long TimestampFrequency => source.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => source.LocalTimeZone;

    public override long GetTimestamp() => m_heldAt?.Timestamp ?? source.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => m_heldAt?.Time ?? source.GetUtcNow();

    public void RunFrame(EngineRuntime runtime)
    {
        ReportAnySuspend(runtime);
        var elapsed = m_lastFrame is { } last ? source.GetElapsedTime(last.Timestamp) : TimeSpan.Zero;
        m_lastFrame = (source.GetTimestamp(), source.GetUtcNow());
        runtime.RunFrame((float)elapsed.TotalSeconds);
    }

    /// <summary>
    /// Call this before the game hears anything else: a focus change on waking would save with the absence unaccounted for.
    /// </summary>
    public void ReportAnySuspend(EngineRuntime runtime)
    {
        if (m_lastFrame is not { } last || source.GetElapsedTime(last.Timestamp) < ShortestSuspend)
            return;

        m_heldAt = last;
        runtime.SendPause(true);
        m_heldAt = null;
        m_lastFrame = (source.GetTimestamp(), source.GetUtcNow());
        runtime.SendPause(false);
    }
}
