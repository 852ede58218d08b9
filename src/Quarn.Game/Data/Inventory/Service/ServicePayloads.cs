namespace Quarn.Game.Data.Inventory.Service;

/// <summary>The reply to both token requests.</summary>
public sealed class InventoryTokenPayload
{
    /// <summary>Null or empty when the service holds no inventory for the player.</summary>
    public string? token;

    /// <summary>The number of the latest upload that the service took; absent from services that do not count them.</summary>
    public long? upload_sequence;
}

/// <summary>A whole inventory, in the shape in which the service sends one.</summary>
public sealed class InventoryGetRequest
{
    public string? token;
    public List<OrderedDictionary<string, object?>> items = [];
    public List<string>? revisions;
}

/// <summary>The corrections that this game has not yet acknowledged.</summary>
public sealed class InventoryRevisionResponse
{
    public string? token;
    public List<InventoryRevision?>? revisions;
}

/// <summary>A correction made on the service, which the game itself applies.</summary>
public sealed class InventoryRevision
{
    public string id = "";
    public string item_reference = "";

    /// <summary>"quantity", in any case, or the name of a trait.</summary>
    public string attribute = "";

    /// <summary>A delta for the quantity, but a trait's new value.</summary>
    public object? value;

    public long? upper_bound;
    public long? lower_bound;
    public int reason;
}

/// <summary>The body of a refusal.</summary>
public sealed class InventoryErrorObject
{
    public long timestamp;
    public string? status;
    public string? message;
}
