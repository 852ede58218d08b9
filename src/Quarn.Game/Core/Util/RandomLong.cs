namespace Quarn.Game.Core.Util;

/// <summary>Draws 64-bit integers from a generator. An upper bound is never drawn.</summary>
public sealed class RandomLong(Random random)
{
    private readonly Random m_random = random;

    public long Next() => Next(long.MaxValue);

    public long Next(long max) => Next(0, max);

    public long Next(long min, long max) => min + (long)(m_random.NextDouble() * (max - min));
}
