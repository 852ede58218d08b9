namespace Quarn.Game.Store.Payments;

/// <summary>What a purchase grants.</summary>
public sealed class BrelkPurchasePayload
{
    public Dictionary<string, long>? items;

    /// <summary>The reward group to grant when there are no items, and the sale's name in the purchase record.</summary>
    public string? reference;

    public int type;

    public static BrelkPurchasePayload? Create(string? json)
    {
        var payload = JSONHelper.Parse<BrelkPurchasePayload>(json);
        if (payload is null)
            EngineLog.Error("Error invalid json to BrelkPurchasePayload: " + json);
        return payload;
    }

    public string ToJSON() => JSONHelper.ToJson(this, Formatting.None);
}
