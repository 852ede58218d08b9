namespace Quarn.Desktop.Hosting;

/// <summary>Decides how long to sleep between frames.</summary>
public sealed class FramePacer(TimeProvider time)
{
    private const float c_rateWithoutSync = 60;
    private const float c_unfocusedRate = 30;
    private const float c_hiddenRate = 10;

    private readonly long m_start = time.GetTimestamp();
    private TimeSpan m_nextFrameAt;

    /// <summary>Frames a second.</summary>
    /// <param name="target">The game's wish; zero or less for none.</param>
    /// <param name="syncRate">The display's rate if frames are to follow it, else zero. Drivers may promise that and not wait.</param>
    public static float RateFor(int target, float syncRate, bool hasFocus, bool isHidden)
    {
        var rate = target > 0 ? target : syncRate > 0 ? syncRate : c_rateWithoutSync;
        return isHidden ? c_hiddenRate : hasFocus ? rate : Math.Min(rate, c_unfocusedRate);
    }

    /// <summary>Sleeping too long in one frame is made up in the next, but frames that were missed are not.</summary>
    public TimeSpan TimeUntilNextFrame(float rate)
    {
        var now = time.GetElapsedTime(m_start);
        m_nextFrameAt += TimeSpan.FromSeconds(1.0 / rate);
        if (m_nextFrameAt < now)
            m_nextFrameAt = now;
        return m_nextFrameAt - now;
    }
}
