namespace Quarn.Game.Store.Payments;

/// <summary>Gives the player what was paid for. Null says that nothing was given, and the purchase must stay open.</summary>
public delegate OrderedDictionary<string, long>? IAPGrantPurchase(BrelkPaymentTransaction transaction);

/// <param name="product">Null when the purchase was refused before it began.</param>
public delegate void PurchaseFinished(
    BrelkPurchaseResult result, BrelkPaymentProduct? product, OrderedDictionary<string, long> items);

public delegate bool IsGameReadyCallback();

public delegate BrelkPurchasePayload? ConvertGlimmerdropHackReward(string legacyRewardGroup);

public delegate void LogPurchaseRequest(string? transactionID, string vendorID, BrelkPurchasePayload? payload, double cost);

public delegate void LogPurchaseFailure(string reason, string providerTransactionID, BrelkPaymentProduct? product);

public delegate void LogPurchaseComplete(
    BrelkPurchaseResult result, BrelkPaymentProduct? product, OrderedDictionary<string, object?> data);

public delegate void LogIAPProviderPurchaseRequest(BrelkPaymentProduct? product);

public delegate void LogIAPProviderPurchaseComplete(BrelkPurchaseResult completionCode, BrelkPaymentProduct? product);

public delegate void LogIAPOrphanedProduct(string providerTransactionID, string receipt, string vendorID);

/// <summary>A paid purchase on its way to being granted.</summary>
public sealed class BrelkPaymentTransaction(
    BrelkPurchasePayload customPayload,
    string eventName,
    string sourceSink,
    string? transactionID,
    double price,
    string? currency,
    bool isRetry)
{
    public readonly BrelkPurchasePayload m_customPayload = customPayload;
    public readonly string m_eventName = eventName;
    public readonly string m_sourceSink = sourceSink;
    public readonly string? m_transactionID = transactionID;
    public readonly double m_price = price;
    public readonly string? m_currency = currency;
    public readonly bool m_bIsRetry = isRetry;
}
