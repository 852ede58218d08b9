namespace Quarn.Services.Purchases;

/// <summary>How far a purchase has come. Stored by name.</summary>
public enum EPurchaseState
{
    /// <summary>Registered. No request says whether it was paid: only a receipt held by the game can.</summary>
    Open,

    /// <summary>Given by the operator, for the game to claim without a receipt.</summary>
    Granted,

    Cancelled,
    Finalized,
}

/// <summary>One purchase; its payload is the game's own JSON text saying what it grants.</summary>
public sealed record Purchase(string TransactionId, string VendorId, string Payload, EPurchaseState State);
