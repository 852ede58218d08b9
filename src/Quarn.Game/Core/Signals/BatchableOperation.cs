namespace Quarn.Game.Core.Signals;

/// <summary>What a listener wants done in answer to a signal.</summary>
public abstract record BatchableOperation(BatchableOperation.Type m_operationType)
{
    /// <summary>In the order in which a batch runs them.</summary>
    public enum Type
    {
        Leaderboard,
        Inventory,
    }
}

/// <summary>Changes an item's quantity by <paramref name="m_value"/>.</summary>
public sealed record InventoryBatchableOperation(string m_itemID, long m_value, string? m_eventName, string? m_sourceSink)
    : BatchableOperation(Type.Inventory);
