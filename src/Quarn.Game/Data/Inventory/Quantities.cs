namespace Quarn.Game.Data.Inventory;

/// <summary>Arithmetic that stops at the ends of the range, so that a huge stock never wraps into a debt.</summary>
/// <remarks>
/// Plain checks of the sign rather than wider types: the catch-up after an absence does this hundreds of thousands of times
/// in one frame, mostly before the code has been optimised.
/// </remarks>
public static class Quantities
{
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        // Only two of one sign can overflow, and then the sum has the other.
        return ((a ^ sum) & (b ^ sum)) < 0 ? Limit(a < 0) : sum;
    }

    public static long Subtract(long a, long b)
    {
        var difference = unchecked(a - b);
        return ((a ^ b) & (a ^ difference)) < 0 ? Limit(a < 0) : difference;
    }

    public static long Multiply(long a, long b)
    {
        var high = Math.BigMul(a, b, out var low);
        // Without overflow the high half is only the low half's sign.
        return high == low >> 63 ? low : Limit((a ^ b) < 0);
    }

    /// <summary>Toward zero, saturating at the ends of the range, and 0 for no number.</summary>
    // The runtime's own conversion has done all that on every platform since .NET 9, with no generic code to compile for it.
    public static long Truncate(double value) => (long)value;

    private static long Limit(bool negative) => negative ? long.MinValue : long.MaxValue;
}
