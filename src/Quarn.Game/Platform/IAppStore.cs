namespace Quarn.Game.Platform;

/// <summary>The platform's store, which takes the player's money. It answers on the frame thread, never within the call.</summary>
public interface IAppStore
{
    /// <summary>
    /// May be called any number of times; only the newest listener is answered. With a successful answer come the paid purchases
    /// that were never confirmed.
    /// </summary>
    void Initialize(IReadOnlyList<ListedProduct> products, IAppStoreListener listener);
}

/// <summary>A store that is open for purchases.</summary>
public interface IStorefront
{
    /// <summary>Null for a product that the store does not know.</summary>
    StoreProduct? Find(string id);

    /// <summary>Asks the player to pay. The listener gets exactly one answer: the purchase, or a failure.</summary>
    void BeginPurchase(StoreProduct product);

    /// <summary>Says that the goods are safely with the player, so that the purchase is not delivered again.</summary>
    void Confirm(StoreProduct purchase);
}

/// <summary>What is particular to one platform's store.</summary>
public interface IStoreDetails
{
    string PlatformName { get; }
}

/// <summary>Hears the answers of the <see cref="IAppStore"/>.</summary>
public interface IAppStoreListener
{
    void OnInitialized(IStorefront storeController, IStoreDetails extensions);

    void OnInitializeFailed(EStoreOutage reason);

    EDeliveryAnswer ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct? product, EPurchaseFailure reason);
}

/// <summary>A product that the game wants to sell.</summary>
public sealed record ListedProduct(string Id, EProductType Type);

/// <summary>A product as the store offers it or, with a receipt, one paid purchase of it.</summary>
public sealed record StoreProduct(string Id, string Title, string Description, decimal Price, string CurrencyCode, string PriceText)
{
    public bool IsAvailable { get; init; } = true;

    /// <summary>The store's own, and unique. Empty unless this is a purchase.</summary>
    public string TransactionId { get; init; } = "";

    public string Receipt { get; init; } = "";

    public bool HasReceipt => Receipt != "";
}

public enum EProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>Whether a delivered purchase is confirmed at once, or later by <see cref="IStorefront.Confirm"/>.</summary>
public enum EDeliveryAnswer
{
    Complete,
    Pending,
}

/// <summary>Why the store did not open.</summary>
public enum EStoreOutage
{
    PurchasingUnavailable,
}

/// <summary>Why a purchase was not made. The names go to analytics.</summary>
public enum EPurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
