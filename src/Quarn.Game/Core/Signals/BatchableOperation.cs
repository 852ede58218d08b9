using Quarn.Game.Social.Leaderboards;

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

/// <summary>Adds <paramref name="m_value"/> to an entity's score.</summary>
public sealed record LeaderboardBatchableOperation(
    string m_entityID, string m_entityData, long m_value, LeaderboardDefinition m_leaderboard)
    : BatchableOperation(Type.Leaderboard);

/// <summary>Changes an item's quantity by <paramref name="m_value"/>.</summary>
public sealed record InventoryBatchableOperation(string m_itemID, long m_value, string? m_eventName, string? m_sourceSink)
    : BatchableOperation(Type.Inventory);
