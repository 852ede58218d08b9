namespace Quarn.Game.Store.Payments;

/// <summary>The store that a product is sold in.</summary>
public enum BrelkPurchasePlatform
{
    IOS,
    Android,
    Amazon,
    WebGL,
    Editor,
    Invalid = 100,
}

/// <summary>How long a product stays the player's.</summary>
public enum BrelkPurchaseType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>Where a purchase stands.</summary>
public enum BrelkPurchaseResult
{
    Started,
    Success,
    Cancelled,
    Failed,
    InProgress,
    Claimed,
}
