using Quarn.Game.Core.Web;

namespace Quarn.Game.Store.Payments;

/// <summary>
/// Runs real-money purchases, one at a time: registered with the service, paid at the store, granted, saved, and only then
/// confirmed with the store and finalised with the service. Wherever that is cut short, the next start picks it up.
/// </summary>
public abstract partial class BrelkPaymentProvider(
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
    : BrelkController
{
    private const string c_vipStatusItemReference = "vip_status_days";
    private const string c_notInitialized = "BrelkPayment:Purchase: IAP System not initialized.";

    private PurchaseFinished? m_onPurchaseFinished;
    private string m_registrationURL = "";
    private string m_cancellationURL = "";
    private string m_unclaimedPurchasesURL = "";

    /// <summary>Reads the payloads of an earlier form. This game has none.</summary>
    public ConvertGlimmerdropHackReward? glimmerRewardGroupConverter;

    protected readonly Action<WebRequest> m_webInterface = webInterface;

    protected readonly LogPurchaseRequest? m_logPurchaseRequest = logPurchaseRequest;

    protected readonly LogPurchaseFailure? m_logPurchaseFailure = logPurchaseFailure;

    protected readonly LogPurchaseComplete? m_logPurchaseComplete = logPurchaseComplete;

    protected readonly LogIAPProviderPurchaseRequest? m_logProviderPurchaseRequest = logProviderPurchaseRequest;

    protected readonly LogIAPProviderPurchaseComplete? m_logProviderPurchaseComplete = logProviderPurchaseComplete;

    protected readonly LogIAPOrphanedProduct? m_logOrphanedProduct = logOrphanedProduct;

    /// <summary>Nothing reads it: the catalogue always comes from the store items.</summary>
    protected readonly bool m_bSkipIAPDefinitionQuery = skipIAPDefinitionQuery;

    /// <summary>For the store's prices.</summary>
    protected bool m_displayWithLocalizedCurrency;

    protected string m_iapDefinitionURL = "";

    protected BrelkPaymentProduct? m_pendingPurchase;

    protected bool IsGameReady => isGameReady();

    public void SetupURLs(
        string registrationURL, string cancellationURL, string unclaimedPurchasesURL, string iapDefinitionURL) =>
        (m_registrationURL, m_cancellationURL, m_unclaimedPurchasesURL, m_iapDefinitionURL) =
        (registrationURL, cancellationURL, unclaimedPurchasesURL, iapDefinitionURL);

    public bool PurchaseInProgress() => m_pendingPurchase is not null;

    /// <param name="onFinished">Runs once, when the purchase is refused or has ended.</param>
    public void Purchase(string vendorID, BrelkPurchasePayload? payload, PurchaseFinished? onFinished)
    {
        if (ReasonToRefuse(vendorID, payload) is { } reason)
        {
            EngineLog.Warning(reason);
            onFinished?.Invoke(BrelkPurchaseResult.Failed, null, []);
            return;
        }

        var purchase = GetProduct(vendorID)!.CloneForTransaction();
        m_logPurchaseRequest?.Invoke(purchase.m_transactionID, vendorID, payload, purchase.m_currencyCost);
        purchase.m_customPayload = payload;
        (m_pendingPurchase, m_onPurchaseFinished) = (purchase, onFinished);
        OnPurchaseRequested(purchase, isRegistered =>
        {
            // The store may deliver a purchase that it held while the registration is on its way, and that receipt pays for
            // and ends this purchase. Asking the store now would open its dialog a second time, to be paid again.
            if (m_pendingPurchase != purchase)
                return;

            if (isRegistered)
                PurchaseInternal(purchase);
            else
                OnPurchaseFinished(BrelkPurchaseResult.Failed, []);
        });
    }

    public void GlimmerLegacyPurchase(string vendorID, string legacyRewardGroup, PurchaseFinished? onFinished)
    {
        if (glimmerRewardGroupConverter is null)
            EngineLog.Error("Error no reward group converter installed");
        else
            Purchase(vendorID, glimmerRewardGroupConverter(legacyRewardGroup), onFinished);
    }

    public virtual void RestorePurchases(Action<bool>? onComplete)
    {
        var isInitialized = IsIAPInitialized();
        if (!isInitialized)
            EngineLog.Warning(c_notInitialized);
        onComplete?.Invoke(isInitialized);
    }

    /// <summary>Drops the pending purchase, and tells no one.</summary>
    public virtual void ResetSystem() => m_pendingPurchase = null;

    /// <summary>Asks the store, whose answer comes back through <see cref="OnPurchaseProcessed"/>.</summary>
    protected abstract void PurchaseInternal(BrelkPaymentProduct product);

    /// <summary>What analytics are told, beyond the product, when a purchase ends.</summary>
    protected virtual OrderedDictionary<string, object?> GetLogData() => [];

    protected virtual void OnPurchaseRequested(BrelkPaymentProduct product, Action<bool> onRegistered)
    {
        if (string.IsNullOrEmpty(m_registrationURL))
        {
            EngineLog.Error("Error no registration url was provided to BrelkPaymentProvider!");
            onRegistered(false);
            return;
        }

        m_webInterface(new PurchaseStartRequest(m_registrationURL, product, response => onRegistered(response.Success)));
    }

    protected virtual void CancelPurchaseRequests(IReadOnlyList<string> transactionIDs, Action<bool>? onComplete)
    {
        if (string.IsNullOrEmpty(m_cancellationURL) || transactionIDs.Count == 0)
            onComplete?.Invoke(false);
        else
            m_webInterface(
                new PurchaseCancelRequest(m_cancellationURL, transactionIDs, response => onComplete?.Invoke(response.Success)));
    }

    protected virtual void OnPurchaseProcessed(BrelkPurchaseResult result, string vendorID)
    {
        if (m_pendingPurchase is null)
        {
            EngineLog.Warning("BrelkPayment: Error pending product was null!");
            result = BrelkPurchaseResult.Failed;
        }
        else if (m_pendingPurchase.m_vendorID != vendorID)
        {
            EngineLog.Warning($"BrelkPayment: Unexpcted vendor ID (expected:{m_pendingPurchase.m_vendorID} recieved:{vendorID}!");
            result = BrelkPurchaseResult.Failed;
        }
        else if (result == BrelkPurchaseResult.Success)
        {
            OnPurchaseAccepted(m_pendingPurchase, "validated_purchase");
            return;
        }

        EngineLog.Info($"BrelkPayment:OnPurchaseProcessed: Purchase unsuccessful - {result}");
        OnPurchaseFinished(result, []);
    }

    /// <summary>
    /// The store has been paid, so the purchase succeeds even when its goods could not be granted: the next start, or the
    /// next try, grants them.
    /// </summary>
    protected virtual void OnPurchaseAccepted(BrelkPaymentProduct product, string source) =>
        OnPurchaseFinished(BrelkPurchaseResult.Success, GrantPurchaseRewards(product, source) ?? []);

    protected void OnPurchaseFinished(BrelkPurchaseResult result, OrderedDictionary<string, long> items)
    {
        m_logPurchaseComplete?.Invoke(result, m_pendingPurchase, GetLogData());
        WarnIfItThrows(
            "BrelkPaymentProcessor: Callback threw an exception: ",
            () => m_onPurchaseFinished?.Invoke(result, m_pendingPurchase, items));
        EngineLog.Warning("Setting pending purchase to null.");
        (m_pendingPurchase, m_onPurchaseFinished) = (null, null);
    }

    private static void WarnIfItThrows(string prefix, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            EngineLog.Warning(prefix + exception, exception);
        }
    }

    private string? ReasonToRefuse(string vendorID, BrelkPurchasePayload? payload) =>
        !IsIAPInitialized() ? c_notInitialized
        : PurchaseInProgress() ? "BrelkPayment:Purchase: There is already a purchase in progress."
        : string.IsNullOrEmpty(payload?.reference) ? "BrelkPayment:Purchase: No custom payload was defined!"
        : GetProduct(vendorID) is null ? "BrelkPayment:Purchase: Tried to purchase unregistered product: " + vendorID
        : null;

    private OrderedDictionary<string, long>? GrantPurchaseRewards(BrelkPaymentProduct product, string source)
    {
        try
        {
            if (grantPurchase is not null)
            {
                return grantPurchase(new(
                    product.m_customPayload!, "store_purchase", source, product.m_transactionID,
                    product.m_currencyCost, product.m_currencyCode, product.m_isRetry));
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        EngineLog.Error("No reward granting callback available in BrelkPaymentProvider!");
        return null;
    }
}
