/*
 * Reports the steps of a purchase as the platform's store sees them, from the request to its
 * failure or completion, and purchases that match none of the game's own. Unlike IAPRequest and
 * IAPResponse, these events have no data class: their constructors add each value as a free pair
 * under a key given here. They inherit ValidateChild from GenericEvent, which returns true, so a
 * missing id or name does not fail a rule of their own.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>A step of a purchase on the side of the platform's store.</summary>
public abstract class IAPProviderEvent(string name) : GenericEvent("iap", name)
{
    /// <summary>
    /// The same key that IAPEventData writes, so a step at the store can be matched with the
    /// request and response of the same purchase. The store's id has a key of its own and is not
    /// the transaction_id of those events.
    /// </summary>
    protected const string c_ownId = "brelk_transaction_id";
    protected const string c_storeId = "provider_transaction_id";

    /// <summary>
    /// Keeps the five product keys alike in the request, failure and completion events. It returns
    /// the event, so that a constructor can go on adding pairs.
    /// </summary>
    protected BaseEvent AddProduct(string? productName, string? productData, string? vendorId, string? currencyCode, double usdPrice) =>
        AddEventData("product_name", productName)
            .AddEventData("product_data", productData)
            .AddEventData("vendor_id", vendorId)
            .AddEventData("currency_code", currencyCode)
            .AddEventData("usd_price", usdPrice);
}

/// <summary>The store has been asked to sell a product.</summary>
public sealed class IAPProviderPurchaseRequest : IAPProviderEvent
{
    public IAPProviderPurchaseRequest(
        string? brelkTransactionId, string? productName, string? productData, string? vendorId, string? currencyCode, double usdPrice)
        : base("iap_provider_purchase_request")
    {
        AddEventData(c_ownId, brelkTransactionId);
        AddProduct(productName, productData, vendorId, currencyCode, usdPrice);
    }
}

/// <summary>The store has not sold a product.</summary>
public sealed class IAPProviderPurchaseFailure : IAPProviderEvent
{
    public IAPProviderPurchaseFailure(
        string? reason, string? providerTransactionId, string? brelkTransactionId, string? productName, string? productData,
        string? vendorId, string? currencyCode, double usdPrice)
        : base("iap_provider_purchase_failure")
    {
        AddEventData("reason", reason).AddEventData(c_storeId, providerTransactionId).AddEventData(c_ownId, brelkTransactionId);
        AddProduct(productName, productData, vendorId, currencyCode, usdPrice);
    }
}

/// <summary>A purchase has been confirmed to the store.</summary>
public sealed class IAPProviderPurchaseComplete : IAPProviderEvent
{
    public IAPProviderPurchaseComplete(
        string? brelkTransactionId, string? providerTransactionId, string? productName, string? productData, string? vendorId,
        string? currencyCode, double usdPrice, string? result, string? isRetry)
        : base("iap_provider_purchase_complete")
    {
        AddEventData(c_ownId, brelkTransactionId).AddEventData(c_storeId, providerTransactionId);
        // The result and the retry mark exist only for a completed purchase, so they are chained
        // after the shared product pairs.
        AddProduct(productName, productData, vendorId, currencyCode, usdPrice).AddEventData("result", result).AddEventData("is_retry", isRetry);
    }
}

/// <summary>The store reports a purchase that the game cannot match with one of its own.</summary>
public sealed class IAPOrphanedProduct : IAPProviderEvent
{
    /// <summary>
    /// There is no purchase of the game's own to take values from, so the event has neither the
    /// game's id nor a name or price. AddProduct does not fit for that reason, and the vendor id is
    /// added directly.
    /// </summary>
    public IAPOrphanedProduct(string? providerTransactionId, string? receipt, string? vendorId) : base("unable_to_recover_purchase") =>
        AddEventData(c_storeId, providerTransactionId).AddEventData("receipt", receipt).AddEventData("vendor_id", vendorId);
}
