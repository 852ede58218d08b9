namespace Quarn.Game.Core.Util;

/// <summary>Something that <see cref="BrelkMath.ChooseByWeight"/> can pick.</summary>
public interface IWeighted
{
    int weight { get; }
}

/// <summary>Clamps and dice.</summary>
public static class BrelkMath
{
    /// <summary>Truncates toward zero, and saturates.</summary>
    public static int ToInt(double value) => int.CreateSaturating(value);

    public static bool AlmostEqual(float a, float b) => Math.Abs(a - b) < 0.001f;

    /// <summary>Unlike <see cref="Math.Clamp(double, double, double)"/>, tolerates bounds that cross.</summary>
    public static double ClampDouble(double value, double min, double max) => Clamp(value, min, max);

    /// <inheritdoc cref="ClampDouble"/>
    public static long ClampLong(long value, long min, long max) => Clamp(value, min, max);

    /// <summary>Rolls for something that happens <paramref name="chance"/> times in a hundred.</summary>
    public static bool Proc(float chance) => Chance.Range(0f, 100f) < chance;

    /// <summary>Seeded by the clock, so that all calls within one millisecond draw alike.</summary>
    public static double RandomRange(double min, double max) => (max - min) * Chance.SeededByClock().NextDouble() + min;

    /// <inheritdoc cref="RandomRange(double, double)"/>
    public static long RandomRange(long min, long max) => (long)(min + (max - min) * Chance.SeededByClock().NextDouble());

    public static int GetTotalWeight(IEnumerable<IWeighted?> items) => items.Sum(item => item?.weight ?? 0);

    /// <summary>Can be null when <paramref name="totalWeight"/> is more than the items weigh.</summary>
    public static T? ChooseByWeight<T>(IEnumerable<T?> items, int totalWeight) where T : class, IWeighted
    {
        var draw = Chance.Range(0, totalWeight);
        var reached = 0;
        return items.FirstOrDefault(item => draw < (reached += item!.weight));
    }

    private static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value > max ? max : value < min ? min : value;
}
