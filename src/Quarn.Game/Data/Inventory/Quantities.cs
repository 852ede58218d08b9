namespace Quarn.Game.Data.Inventory;

/// <summary>Arithmetic that stops at the ends of the range, so that a huge stock never wraps into a debt.</summary>
public static class Quantities
{
    public static long Add(long a, long b) => long.CreateSaturating((Int128)a + b);

    public static long Subtract(long a, long b) => long.CreateSaturating((Int128)a - b);

    public static long Multiply(long a, long b) => long.CreateSaturating((Int128)a * b);
}
