using System.Globalization;

namespace Quarn.Game.Store.Payments;

/// <summary>A product of the platform's store, or one purchase of it.</summary>
public sealed class BrelkPaymentProduct(string vendorID, string? currencyCode, double cost, string? purchaseType)
{
    public BrelkPurchasePlatform m_platform;

    /// <summary>The store's id for the product, in lower case.</summary>
    public readonly string m_vendorID = vendorID.ToLowerInvariant();

    public BrelkPurchasePayload? m_customPayload;
    public BrelkPurchaseType m_purchaseType = ParseType(purchaseType);
    public string? m_currencyCode = currencyCode;
    public double m_currencyCost = cost;

    /// <summary>The purchase service's id for one purchase.</summary>
    public string? m_transactionID;

    /// <summary>The store's id for one purchase.</summary>
    public string? m_providerTransactionID;

    public string? m_receipt;
    public string? m_isoCurrencyCode = "";

    /// <summary>The price that the store asked, in <see cref="m_isoCurrencyCode"/>.</summary>
    public float m_isoCurrencyCost;

    /// <summary>Whether the purchase was taken up again at start-up.</summary>
    public bool m_isRetry;

    /// <summary>Reads a purchase as the service lists it, all in texts. Null when something essential is missing.</summary>
    public static BrelkPaymentProduct? CreateFromPurchaseData(
        OrderedDictionary<string, object?>? data, Func<string, BrelkPurchasePayload?> parsePayload)
    {
        if (data is null || !data.ContainsKey("platform") || Text("vendor_id") == "" || Text("transaction_id") == ""
            || !data.ContainsKey("custom_payload") || parsePayload(Text("custom_payload")) is not { } payload)
        {
            return null;
        }

        // Read in single precision, as the catalogue is: the record of the purchase gets the same price either way.
        var cost = float.TryParse(Text("currency_cost"), CultureInfo.InvariantCulture, out var parsed) ? parsed : -1;
        return new(Text("vendor_id"), Text("currency_code"), cost, Text("purchase_type"))
        {
            m_transactionID = Text("transaction_id"),
            m_customPayload = payload,
            m_platform = ParsePlatform(Text("platform")),
        };

        string Text(string key) => data.GetValueOrDefault(key) as string ?? "";
    }

    /// <summary>The body of the purchase's registration.</summary>
    public OrderedDictionary<string, object?> GetParameters() => new()
    {
        ["vendor_id"] = m_vendorID,
        ["custom_payload"] = m_customPayload?.ToJSON(),
        ["receipt"] = m_receipt,
        ["transaction_id"] = m_transactionID,
    };

    public BrelkPaymentProduct Clone() => (BrelkPaymentProduct)MemberwiseClone();

    public BrelkPaymentProduct CloneForTransaction()
    {
        var purchase = Clone();
        purchase.m_transactionID = $"Brelk_{Chance.NewGuid()}";
        return purchase;
    }

    public void LoadProviderTransaction(string? providerTransactionID, string? receipt, string? isoCurrencyCode, float isoCost) =>
        (m_providerTransactionID, m_receipt, m_isoCurrencyCode, m_isoCurrencyCost) =
            (providerTransactionID, receipt, isoCurrencyCode, isoCost);

    public string GetFormattedPrice() => $"{m_currencyCost:N2} {m_currencyCode}";

    private static BrelkPurchasePlatform ParsePlatform(string text) => text switch
    {
        "IOS" or "ios" => BrelkPurchasePlatform.IOS,
        "Android" or "android" => BrelkPurchasePlatform.Android,
        "Amazon" or "amazon" => BrelkPurchasePlatform.Amazon,
        "WebGL" or "webgl" => BrelkPurchasePlatform.WebGL,
        "Editor" => BrelkPurchasePlatform.Editor,
        _ => BrelkPurchasePlatform.Invalid,
    };

    private static BrelkPurchaseType ParseType(string? text)
    {
        BrelkPurchaseType? type = text?.ToLowerInvariant() switch
        {
            "consumable" => BrelkPurchaseType.Consumable,
            "non-consumable" => BrelkPurchaseType.NonConsumable,
            "subscription" => BrelkPurchaseType.Subscription,
            _ => null,
        };
        if (type is null)
            EngineLog.Warning("Error, invalid purchase type provided to BrelkPaymentProduct");
        return type ?? BrelkPurchaseType.Consumable;
    }
}
