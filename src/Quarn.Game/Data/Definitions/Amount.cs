using System.Runtime.CompilerServices;

namespace Quarn.Game.Data.Definitions;

/// <summary>
/// Turns calculated values into quantities. What does not fit saturates, so a huge cost never wraps to a small one.
/// </summary>
public static class Amount
{
    public static long RoundUp(double value, string source) => Truncate(Math.Ceiling(value), source);

    /// <param name="source">The definition to blame for a value that is no number.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static long Truncate(double value, string source)
    {
        if (double.IsNaN(value))
            Log.Error($"The amount of {source} is not a number, and counts as 0");
        return Quantities.Truncate(value);
    }
}
