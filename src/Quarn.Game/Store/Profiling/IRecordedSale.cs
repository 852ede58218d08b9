namespace Quarn.Game.Store.Profiling;

/// <summary>What the <see cref="PurchaseProfiler"/> needs to know of a dynamic sale to keep its record.</summary>
public interface IRecordedSale : IReferenceable
{
    /// <summary>The sale item that is chosen for the player now.</summary>
    string? SaleItemReference { get; }

    bool IsAvailable();

    bool IsUnlimited();

    int GetCurrentIteration();

    /// <summary>Whether one of its sale items has this reference.</summary>
    bool HasSale(string? saleReference);
}
