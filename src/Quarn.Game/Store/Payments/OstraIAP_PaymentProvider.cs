/*
 * Runs a purchase through the platform's store and keeps its receipt until the goods are saved.
 * InitializeIAPs hands the catalogue to the store, which answers through OnInitialized or
 * OnInitializeFailed. A purchase then goes from PurchaseInternal to StartPurchase, which either
 * spends a receipt already held or asks the store, and the store replies through ProcessPurchase
 * or OnPurchaseFailed. Both replies end in OnPurchaseProcessed when a purchase is waiting for
 * them. OnPurchaseSaved comes last: it confirms the receipt and drops it from
 * m_ostraPurchasedProducts, the collection that recovery also matches against open registrations.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.Platform;

namespace Quarn.Game.Store.Payments;

/// <summary>Connects the payment provider to the platform's store, and holds each receipt until its goods are saved.</summary>
public sealed partial class OstraIAP_PaymentProvider(
    IAPGrantPurchase? grantPurchase,
    Action<WebRequest> webInterface,
    LogPurchaseRequest? logPurchaseRequest,
    LogPurchaseFailure? logPurchaseFailure,
    LogPurchaseComplete? logPurchaseComplete,
    LogIAPProviderPurchaseRequest? logProviderPurchaseRequest,
    LogIAPProviderPurchaseComplete? logProviderPurchaseComplete,
    LogIAPOrphanedProduct? logOrphanedProduct,
    IsGameReadyCallback isGameReady,
    bool skipIAPDefinitionQuery)
    : BrelkPaymentProvider(
        grantPurchase, webInterface, logPurchaseRequest, logPurchaseFailure, logPurchaseComplete, logProviderPurchaseRequest,
        logProviderPurchaseComplete, logOrphanedProduct, isGameReady, skipIAPDefinitionQuery), IAppStoreListener
{
    /// <summary>The purchases that the store has delivered and that are not confirmed, by the store's transaction id.</summary>
    private readonly OrderedDictionary<string, StoreProduct> m_ostraPurchasedProducts = [];

    /// <summary>
    /// Details of the product last reported by the store, which GetLogData merges into the log
    /// data.
    /// </summary>
    private OrderedDictionary<string, object?> m_ostraPurchaseLogData = [];
    private List<OstraIAP_Product> ostraProducts = [];
    /// <summary>
    /// Both store objects are null until OnInitialized supplies them.
    /// </summary>
    private IStorefront? m_StoreController;
    private IStoreDetails? m_StoreExtensionProvider;

    public override bool IsIAPInitialized()
    {
        // Returns without a warning, since the store may simply not have answered yet.
        if (!m_IAPInitialized)
            return false;

        var isConnected = m_StoreController is not null && m_StoreExtensionProvider is not null;
        if (!isConnected)
            EngineLog.Warning("Ostra IAP failed to initialize!");
        return isConnected;
    }

    /// <summary>
    /// Shows the store's own price, such as 4.50 EUR for 4.5, only when localized prices are
    /// switched on and the store knows the product. Otherwise, or if the lookup throws, the base
    /// class's price is shown, so a store error never reaches the caller.
    /// </summary>
    public override string GetFormattedPrice(string vendorID)
    {
        try
        {
            if (m_displayWithLocalizedCurrency && m_StoreController?.Find(vendorID) is { } product)
                return $"{product.Price:F2} {product.CurrencyCode}";
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        return base.GetFormattedPrice(vendorID);
    }

    /// <summary>
    /// The caller is told false in either case. The base result only decides whether the warning,
    /// which needs the extension provider, is logged.
    /// </summary>
    public override void RestorePurchases(Action<bool>? onComplete) => base.RestorePurchases(isInitialized =>
    {
        if (isInitialized)
            EngineLog.Warning(
                "OstraIAP:RestorePurchases: Not supported on this platform. Current = " + m_StoreExtensionProvider!.PlatformName);
        onComplete?.Invoke(false);
    });

    /// <summary>
    /// One catalogue product missing from the store is enough to turn localized prices off for all
    /// of them.
    /// </summary>
    public void OnInitialized(IStorefront storeController, IStoreDetails extensions)
    {
        (m_StoreController, m_StoreExtensionProvider) = (storeController, extensions);
        // Prices in two currencies side by side would mislead.
        m_displayWithLocalizedCurrency = m_allProducts.Keys.All(id => storeController.Find(id) is not null);
        m_IAPInitialized = true;
    }

    public void OnInitializeFailed(EStoreOutage reason)
    {
        EngineLog.Warning($"OstraIAP:OnInitializeFailed: {reason}");
        m_IAPInitialized = false;
    }

    /// <summary>
    /// Receives a paid purchase, either for the one the player is waiting on or for one left over
    /// from earlier.
    /// </summary>
    public EDeliveryAnswer ProcessPurchase(StoreProduct purchase)
    {
        // TryAdd keeps the first copy, so a transaction delivered twice is still held once.
        m_ostraPurchasedProducts.TryAdd(purchase.TransactionId, purchase);
        if (IsGameReady && m_pendingPurchase is not null)
        {
            // Fills in the pending purchase itself, not a copy, so the receipt is on it when
            // OnPurchaseProcessed runs.
            LoadReceipt(m_pendingPurchase, purchase);
            LogProductData(purchase, isRetry: false);
            OnPurchaseProcessed(BrelkPurchaseResult.Success, purchase.Id);
        }
        else
        {
            EngineLog.Warning(
                "Game was not ready to process purchase or pending purchase was null: "
                + $"{purchase.Id} {purchase.PriceText}. Caching for later.");
            // The receipt stays in m_ostraPurchasedProducts, where GetUnprocessedPurchases can
            // match it with a registration or StartPurchase can spend it.
            m_hasNewReceipts = true;
        }

        // Pending on both paths keeps the store from closing the purchase. Only Confirm, called
        // after the goods are saved, does that.
        return EDeliveryAnswer.Pending;
    }

    /// <summary>
    /// The product may be null, so the log and the result fall back to placeholder ids.
    /// </summary>
    public void OnPurchaseFailed(StoreProduct? product, EPurchaseFailure reason)
    {
        if (product is not null)
        {
            EngineLog.Warning($"OstraIAP: OnPurchaseFailed for {product.Id} transaction: {product.TransactionId}");
            LogProductData(product, isRetry: false);
        }

        EngineLog.Warning($"OstraIAP:OnPurchaseFailed: {reason}");
        // No payment will come for this registration, so it is withdrawn. This and the failure log
        // read m_pendingPurchase, and so come before the result is handed on.
        if (m_pendingPurchase is not null)
            CancelPurchaseRequests([m_pendingPurchase.m_transactionID!], null);
        m_logPurchaseFailure?.Invoke(reason.ToString(), product?.TransactionId ?? "", m_pendingPurchase);

        // Only the player's own cancelling counts as Cancelled; every other reason is Failed.
        var result = reason == EPurchaseFailure.UserCancelled ? BrelkPurchaseResult.Cancelled : BrelkPurchaseResult.Failed;
        OnPurchaseProcessed(result, product?.Id ?? "unknown_vendor_id");
    }

    protected override void InitializeIAPs(IReadOnlyList<BrelkPaymentProduct> products)
    {
        ostraProducts = [.. products.Select(product => new OstraIAP_Product(product))];
        base.InitializeIAPs(products);

        // Purchases are refused until the store has answered.
        m_IAPInitialized = false;
        // The flag is cleared before this call, because the store may answer through OnInitialized
        // at once and its true must not be overwritten.
        EngineLog.Guard(() => EngineRuntime.Current.GetService<IAppStore>()
            .Initialize([.. ostraProducts.Select(product => new ListedProduct(product.vendor_id, product.productType))], this));
    }

    protected override void PurchaseInternal(BrelkPaymentProduct product) => StartPurchase(new(product));

    // The store forgets a purchase once it is confirmed. Confirmed as soon as it was accepted, or as soon as an owed one
    // was moved, a purchase would be lost to a stop before its goods were saved: paid for, and never granted.
    protected override void OnPurchaseSaved(BrelkPaymentProduct product) => ConfirmPurchaseWithProvider(default, product);

    /// <summary>
    /// TryAdd lets the base class's value win where both have the same key.
    /// </summary>
    protected override OrderedDictionary<string, object?> GetLogData()
    {
        var data = base.GetLogData();
        foreach (var (key, value) in m_ostraPurchaseLogData)
            data.TryAdd(key, value);
        return data;
    }

    /// <summary>
    /// Changes the given product and returns the same instance. Callers that must leave a catalogue
    /// entry or registration untouched pass a clone. The price is narrowed to float.
    /// </summary>
    private static BrelkPaymentProduct LoadReceipt(BrelkPaymentProduct product, StoreProduct purchase)
    {
        product.LoadProviderTransaction(purchase.TransactionId, purchase.Receipt, purchase.CurrencyCode, (float)purchase.Price);
        return product;
    }

    private void StartPurchase(OstraIAP_Product product)
    {
        // Comes first so that receipts whose goods were already granted are let go before the
        // search for one to spend.
        ConfirmGrantedReceipts();
        var vendorID = product.vendor_id;
        // A held receipt for the same product means it is already paid for, so the purchase
        // completes with that receipt and the player isn't charged again.
        if (m_ostraPurchasedProducts.Values.FirstOrDefault(IsUnspentReceipt) is { } paid)
        {
            EngineLog.Warning("OstraIAP: Found existing receipt for new purchase: " + vendorID);
            LoadReceipt(m_pendingPurchase!, paid);
            OnPurchaseProcessed(BrelkPurchaseResult.Success, vendorID);
        }
        else if (m_StoreController!.Find(vendorID) is { IsAvailable: true } offered)
        {
            // Logged before the store is asked, so the request is on record ahead of any reply.
            m_logProviderPurchaseRequest?.Invoke(m_pendingPurchase);
            m_StoreController.BeginPurchase(offered);
        }
        else
        {
            EngineLog.Warning($"OstraIAP: Invalid product vendor id [{vendorID}]");
            // Reached when the store doesn't know the product or doesn't offer it now. The store
            // was never asked, so no callback will come and the purchase has to be finished here
            // with no items.
            OnPurchaseFinished(BrelkPurchaseResult.Failed, []);
        }

        // A receipt whose goods were granted is still held for as long as they cannot be saved.
        bool IsUnspentReceipt(StoreProduct held) => held.Id == vendorID && !Granted.Contains(held.TransactionId);
    }

    /// <summary>
    /// Removing the receipt and confirming it go together, so a second call for the same
    /// transaction finds nothing and returns. A product without a provider transaction id returns
    /// as well. The completion code only reaches the log callback.
    /// </summary>
    private void ConfirmPurchaseWithProvider(BrelkPurchaseResult completionCode, BrelkPaymentProduct product)
    {
        if (product.m_providerTransactionID is not { } id || !m_ostraPurchasedProducts.Remove(id, out var purchase))
            return;

        m_StoreController!.Confirm(purchase);
        m_logProviderPurchaseComplete?.Invoke(completionCode, product);
    }

    /// <summary>
    /// Builds a new dictionary each time, so no detail of an earlier product lingers in the log
    /// data.
    /// </summary>
    private void LogProductData(StoreProduct product, bool isRetry) => m_ostraPurchaseLogData = new()
    {
        ["iso_currency_code"] = product.CurrencyCode,
        ["localized_description"] = product.Description,
        ["localized_price"] = product.Price,
        ["localized_price_string"] = product.PriceText,
        ["localized_title"] = product.Title,
        ["id"] = product.Id,
        ["available_to_purchase"] = product.IsAvailable,
        ["has_receipt"] = product.HasReceipt,
        ["transaction_id"] = product.TransactionId,
        ["is_retry"] = isRetry.ToString(),
    };

    /// <summary>A product in the store's terms.</summary>
    private sealed class OstraIAP_Product(BrelkPaymentProduct product)
    {
        public readonly string vendor_id = product.m_vendorID;

        public readonly string customPayload =
            product.m_customPayload?.ToJSON() is { Length: > 0 } json ? json : "placeholder";

        /// <summary>
        /// An unknown type is listed as a consumable after a warning, so one bad entry doesn't stop
        /// the rest of the catalogue from being listed.
        /// </summary>
        public readonly EProductType productType = product.m_purchaseType switch
        {
            BrelkPurchaseType.Consumable => EProductType.Consumable,
            BrelkPurchaseType.NonConsumable => EProductType.NonConsumable,
            BrelkPurchaseType.Subscription => EProductType.Subscription,
            _ => WarnOfUnknownType(),
        };

        /// <summary>
        /// A method, so that the default arm of the switch can log and still yield a value.
        /// </summary>
        private static EProductType WarnOfUnknownType()
        {
            EngineLog.Warning("OstraIAP:Invalid Product type provided!");
            return EProductType.Consumable;
        }
    }
}
