using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Analytics.Events;

/// <summary>A step of a purchase on the side of the platform's store. Without a product its texts are empty.</summary>
public abstract class IAPProviderEvent(string name) : GenericEvent("iap", name)
{
    protected const string c_ownId = "brelk_transaction_id";
    protected const string c_storeId = "provider_transaction_id";

    protected BaseEvent AddProduct(BrelkPaymentProduct? product, double priceWithoutProduct = -1) =>
        AddEventData("product_name", product?.m_customPayload?.reference ?? "")
            .AddEventData("product_data", product?.m_customPayload?.ToJSON() ?? "")
            .AddEventData("vendor_id", product?.m_vendorID ?? "")
            .AddEventData("currency_code", product?.m_currencyCode ?? "")
            .AddEventData("usd_price", product?.m_currencyCost ?? priceWithoutProduct);
}

/// <summary>The store has been asked to sell a product.</summary>
public sealed class IAPProviderPurchaseRequest : IAPProviderEvent
{
    public IAPProviderPurchaseRequest(BrelkPaymentProduct? product) : base("iap_provider_purchase_request")
    {
        AddEventData(c_ownId, product?.m_transactionID ?? "");
        AddProduct(product);
    }
}

/// <summary>The store has not sold a product.</summary>
public sealed class IAPProviderPurchaseFailure : IAPProviderEvent
{
    public IAPProviderPurchaseFailure(string? reason, string? providerTransactionId, BrelkPaymentProduct? product)
        : base("iap_provider_purchase_failure")
    {
        AddEventData("reason", reason).AddEventData(c_storeId, providerTransactionId);
        AddEventData(c_ownId, product?.m_transactionID ?? "");
        AddProduct(product, priceWithoutProduct: 0);
    }
}

/// <summary>A purchase has been confirmed to the store.</summary>
public sealed class IAPProviderPurchaseComplete : IAPProviderEvent
{
    public IAPProviderPurchaseComplete(string result, BrelkPaymentProduct? product) : base("iap_provider_purchase_complete")
    {
        AddEventData(c_ownId, product?.m_transactionID ?? "").AddEventData(c_storeId, product?.m_providerTransactionID ?? "");
        AddProduct(product).AddEventData("result", result).AddEventData("is_retry", product?.m_isRetry.ToString() ?? "");
    }
}

/// <summary>The store reports a purchase that the game cannot match with one of its own.</summary>
public sealed class IAPOrphanedProduct : IAPProviderEvent
{
    public IAPOrphanedProduct(string? providerTransactionId, string? receipt, string? vendorId) : base("unable_to_recover_purchase") =>
        AddEventData(c_storeId, providerTransactionId).AddEventData("receipt", receipt).AddEventData("vendor_id", vendorId);
}
