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
public sealed record BrelkPaymentTransaction(
    BrelkPurchasePayload m_customPayload,
    string m_eventName,
    string m_sourceSink,
    string? m_transactionID,
    double m_price,
    string? m_currency,
    bool m_bIsRetry);
