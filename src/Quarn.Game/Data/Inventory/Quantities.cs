namespace Quarn.Game.Data.Inventory;

/// <summary>Whole quantities from calculations.</summary>
public static class Quantities
{
    /// <summary>Toward zero, saturating at the ends of the range, and 0 for no number.</summary>
    // The runtime's own conversion has done all that on every platform since .NET 9, with no generic code to compile for it.
    public static long Truncate(double value) => (long)value;
}
