namespace Quarn.Game.Store.Payments;

/// <summary>A product of the platform's store, or one purchase of it.</summary>
public sealed class BrelkPaymentProduct(string vendorID, string? currencyCode, double cost, string? purchaseType)
{
    public BrelkPurchasePlatform m_platform { get; set; }

    /// <summary>The store's id for the product, in lower case.</summary>
    public string m_vendorID { get; } = vendorID.ToLowerInvariant();

    public BrelkPurchasePayload? m_customPayload { get; set; }
    public BrelkPurchaseType m_purchaseType { get; set; } = ParseType(purchaseType);
    public string? m_currencyCode { get; set; } = currencyCode;
    public double m_currencyCost { get; set; } = cost;

    /// <summary>The purchase service's id for one purchase.</summary>
    public string? m_transactionID { get; set; }

    /// <summary>The store's id for one purchase.</summary>
    public string? m_providerTransactionID { get; set; }

    public string? m_receipt { get; set; }
    public string? m_isoCurrencyCode { get; set; } = "";

    /// <summary>The price that the store asked, in <see cref="m_isoCurrencyCode"/>.</summary>
    public float m_isoCurrencyCost { get; set; }

    /// <summary>Whether the purchase was taken up again at start-up.</summary>
    public bool m_isRetry { get; set; }

    public BrelkPaymentProduct Clone() => (BrelkPaymentProduct)MemberwiseClone();

    public BrelkPaymentProduct CloneForTransaction()
    {
        var purchase = Clone();
        purchase.m_transactionID = $"Brelk_{Chance.NewGuid()}";
        return purchase;
    }

    public void LoadProviderTransaction(string? providerTransactionID, string? receipt, string? isoCurrencyCode, float isoCost) =>
        (m_providerTransactionID, m_receipt, m_isoCurrencyCode, m_isoCurrencyCost) = (providerTransactionID, receipt, isoCurrencyCode, isoCost);

    public string GetFormattedPrice() => $"{m_currencyCost:N2} {m_currencyCode}";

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
