namespace Quarn.Game.Store.Catalogue;

/// <summary>An amount of one item in a sale of either generation.</summary>
public interface ISaleLine
{
    string? ItemName { get; }

    int GetPurchaseScaledQuantity();
}

internal static class SaleLines
{
    /// <summary>What the lines grant together. Two lines of one item add up.</summary>
    public static Dictionary<string, long> SumByItem(this IEnumerable<ISaleLine> lines) =>
        new(lines.AggregateBy(line => line.ItemName!, 0L, (sum, line) => sum + line.GetPurchaseScaledQuantity()));
}
