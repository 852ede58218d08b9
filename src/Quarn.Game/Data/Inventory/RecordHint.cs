using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

/// <summary>
/// Where an item's record was last found, kept by a caller that asks after the same item many times a frame, such as an
/// upgrade for its level. It holds until a record is added, removed or replaced.
/// </summary>
public struct RecordHint
{
    internal InventoryController? Owner;
    internal int Version;
    internal string? Reference;
    internal BaseInventoryItem? Record;
}
