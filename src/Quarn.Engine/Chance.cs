namespace Quarn.Engine;

/// <summary>The shared random source of the current runtime. Not for secrets.</summary>
public static class Chance
{
    private const int c_floatSteps = 1 << 24;

    private static Random Source => EngineRuntime.Current.Options.Random;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives min.
    /// </summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    /// <summary>A number between the two bounds, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Source.Next(c_floatSteps + 1) / (float)c_floatSteps);

    /// <summary>A generator of its own, seeded with the clock's millisecond: two made in the same one draw alike.</summary>
    public static Random SeededByClock() => new(unchecked((int)(Clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond)));

    /// <summary>A generator of its own, seeded with the millisecond of the local time: a thousand seeds, the same every second.</summary>
    public static Random SeededByLocalMillisecond() => new(Clock.LocalNow.Millisecond);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true);
    }
}
