namespace Quarn.Engine;

/// <summary>The clocks of the current runtime. All durations are in seconds.</summary>
public static class Clock
{
    /// <summary>The length of this frame, multiplied by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => State.UnscaledDelta * State.Scale;

    public static float UnscaledDeltaTime => State.UnscaledDelta;

    /// <summary>The sum of every <see cref="DeltaTime"/> so far.</summary>
    public static double GameTime => State.GameTime;

    /// <summary>Time since launch, including any time that the machine slept.</summary>
    public static double RealTime => State.Source.GetElapsedTime(State.LaunchedAt).TotalSeconds;

    public static long FrameCount => State.Frames;

    public static float TimeScale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    /// <summary>The device's own idea of the time, which the player can change.</summary>
    public static DateTime UtcNow => State.Source.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(State.Source.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeZoneInfo TimeZone => State.Source.LocalTimeZone;

    private static FrameClock State => EngineRuntime.Current.Clock;
}

internal sealed class FrameClock(TimeProvider source)
{
    public TimeProvider Source { get; } = source;

    public long LaunchedAt { get; } = source.GetTimestamp();

    public float Scale { get; set; } = 1;

    public float UnscaledDelta { get; private set; }

    public double GameTime { get; private set; }

    public long Frames { get; private set; }

    public void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        GameTime += seconds * Scale;
        Frames++;
    }
}
