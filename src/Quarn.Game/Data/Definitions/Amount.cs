using System.Runtime.CompilerServices;

namespace Quarn.Game.Data.Definitions;

/// <summary>
/// Turns calculated values into quantities. What does not fit saturates, so a huge cost never wraps to a small one.
/// </summary>
public static class Amount
{
    public static long RoundUp(double value) => Truncate(Math.Ceiling(value));

    /// <summary>Toward zero; a value that is no number counts as 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static long Truncate(double value) => Quantities.Truncate(value);
}
