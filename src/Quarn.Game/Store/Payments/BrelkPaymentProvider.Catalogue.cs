/*
 * Holds the catalogue of products for sale and answers lookups and price texts from it. It can be
 * filled from the game's own store items by QueryIAPDefinitions, or from a web answer by
 * OnRequestComplete, which reads each entry through ReadDefinition. Both routes end in
 * InitializeIAPs, which adds the products and sets the flag that marks the catalogue as ready.
 */
using System.Globalization;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Store.Payments;

// What can be bought.
public abstract partial class BrelkPaymentProvider
{
    private const string c_invalidJson = "Invalid json recieved";

    private static readonly string[] s_definitionKeys = ["vendor_id", "currency_code", "currency_cost", "purchase_type"];

    /// <summary>By vendor id, in lower case.</summary>
    protected readonly OrderedDictionary<string, BrelkPaymentProduct> m_allProducts = [];

    protected bool m_IAPInitialized;

    public virtual bool IsIAPInitialized() => m_IAPInitialized;

    /// <summary>
    /// Lower-casing matches the form of the keys, so lookups ignore case. An unknown id gives null.
    /// </summary>
    public BrelkPaymentProduct? GetProduct(string vendorID) => m_allProducts.GetValueOrDefault(vendorID.ToLowerInvariant());

    public virtual string GetFormattedPrice(string vendorID)
    {
        // The cost is printed without fixed decimals, unlike the product's own GetFormattedPrice:
        // 5 reads as 5 here and as 5.00 there.
        if (GetProduct(vendorID) is { } product)
            return $"{product.m_currencyCost} {product.m_currencyCode}";

        EngineLog.Exception(new KeyNotFoundException(vendorID));
        return "N/A";
    }

    /// <summary>Takes the catalogue from the answer to an <see cref="IAPDefinitionRequest"/>.</summary>
    public virtual void OnRequestComplete(WebResponse response)
    {
        // Cleared first because InitializeIAPs turns away a second filling while the flag is set.
        // After a failed answer it stays false, though products added earlier remain in the
        // dictionary.
        m_IAPInitialized = false;
        if (!response.Success)
            ReportQueryError("BrelkPaymentProvider: Error retrieving product data!");
        else if (JSONHelper.ParseLegacy(response.ResponseText) is not OrderedDictionary<string, object?> answer)
            ReportQueryError(c_invalidJson);
        else if (answer.GetValueOrDefault("iap_objects") is not List<object?> entries)
            ReportQueryError("Missing IAP definitions");
        else
            InitializeIAPs(
                [.. entries.Select(entry => ReadDefinition(entry, response.ResponseText)).OfType<BrelkPaymentProduct>()]);
    }

    protected virtual void InitializeIAPs(IReadOnlyList<BrelkPaymentProduct> products)
    {
        if (IsIAPInitialized())
        {
            EngineLog.Warning("BrelkPaymentProduct: Initialize called twice!");
            return;
        }

        // The first product with an id wins: Gem1 and gem1 share one lower-case key, so the second
        // is dropped silently.
        foreach (var product in products)
            m_allProducts.TryAdd(product.m_vendorID, product);
        m_IAPInitialized = true;
    }

    protected virtual void QueryIAPDefinitions(Action<bool>? onComplete)
    {
        var records = CasualGame.Get.CasualData()!.StoreItems.GetDocuments();
        InitializeIAPs(records.ConvertAll(item =>
            new BrelkPaymentProduct(item.vendorID!, item.currencyCode, item.currencyCost, "Consumable")));
        // An exception from the callback is logged and goes no further, so QueryServer still
        // reaches its step of granting unclaimed purchases.
        WarnIfItThrows("BrelkPaymentProvider:QueryServer: ", () => onComplete?.Invoke(true));
    }

    protected virtual bool IsCompleteDefinition(OrderedDictionary<string, object?> entry)
    {
        // A key that is absent and one whose value is null count alike as missing, and only the
        // first such key is named in the warning.
        var missing = Array.Find(s_definitionKeys, key => entry.GetValueOrDefault(key) is null);
        if (missing is not null)
            EngineLog.Warning("BrelkPaymentProvider: IAP Missing " + missing);
        return missing is null;
    }

    protected virtual void ReportQueryError(string reason) => EngineLog.Warning("BrelkPaymentProvider: " + reason);

    private BrelkPaymentProduct? ReadDefinition(object? element, string? answer)
    {
        // The completeness check must come before Text, whose indexer throws on an absent key. The
        // invariant culture reads 4.99 the same under any device language.
        if (element is OrderedDictionary<string, object?> entry && IsCompleteDefinition(entry)
            && float.TryParse(Text("currency_cost"), CultureInfo.InvariantCulture, out var cost))
        {
            return new(Text("vendor_id"), Text("currency_code"), cost, Text("purchase_type"));
        }

        EngineLog.Warning("Invalid IAP in IAP Definitions list! Data=" + answer);
        // The caller filters out nulls, so one bad entry does not cost the rest of the catalogue.
        return null;

        string Text(string key) => Convert.ToString(entry[key], CultureInfo.InvariantCulture)!;
    }
}
