using System.Text.Json;

namespace Quarn.Services.Inventory;

/// <summary>What the service holds for one player: the token, and each item's members by its reference.</summary>
public sealed record StoredInventory(string? Token, IReadOnlyDictionary<string, JsonElement> Items)
{
    /// <summary>Null when the item was never uploaded.</summary>
    public long? QuantityOf(string reference) =>
        Items.TryGetValue(reference, out var item) ? item.GetProperty("quantity").GetInt64() : null;
}

/// <summary>A correction that the game applies to itself at its next start, and acknowledges with an upload.</summary>
public sealed record Revision(string id, string item_reference, string attribute, JsonElement value, int reason);
