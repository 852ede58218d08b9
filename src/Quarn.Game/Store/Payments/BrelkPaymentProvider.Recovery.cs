using Quarn.Game.Core.Web;
using PurchaseData = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace Quarn.Game.Store.Payments;

// Finding the purchases that were cut short. The service lists as "unclaimed" what is to be granted as it stands, and as
// "unprocessed" what was registered, and is granted only against a receipt.
public abstract partial class BrelkPaymentProvider
{
    private OrderedDictionary<string, BrelkPaymentProduct> m_unclaimedPurchases = [];
    private bool m_isUnclaimedPurchaseQueryInProgress;

    protected Queue<BrelkPaymentProduct> m_unprocessedPurchases = [];

    protected bool m_hasNewReceipts;

    /// <summary>
    /// Builds the catalogue and, once the game is ready, grants whatever is owed. It succeeds even without the service.
    /// </summary>
    public virtual void QueryServer(string finalizeURL, Action<bool>? onComplete) => QueryUnclaimedPurchases(_ =>
    {
        QueryIAPDefinitions(onComplete);
        ProcessUnclaimedPurchases(finalizeURL);
    });

    /// <summary>Matches the receipts that came late, but grants nothing: that takes <see cref="QueryServer"/>.</summary>
    public void ProcessNewReceipts(Action<bool>? onComplete)
    {
        if (IsGameReady && m_hasNewReceipts && !m_isUnclaimedPurchaseQueryInProgress && QueryUnclaimedPurchases(onComplete))
            m_hasNewReceipts = false;
    }

    /// <summary>A copy, by transaction id.</summary>
    public OrderedDictionary<string, BrelkPaymentProduct> GetUnclaimedPurchases() => new(m_unclaimedPurchases);

    /// <summary>Only strikes the purchase from the unclaimed ones.</summary>
    public bool ClaimPurchase(BrelkPaymentProduct product) => m_unclaimedPurchases.Remove(product.m_transactionID ?? "");

    /// <inheritdoc cref="ClaimPurchase(BrelkPaymentProduct)"/>
    public void ClaimPurchases(OrderedDictionary<string, BrelkPaymentProduct> purchases)
    {
        foreach (var product in purchases.Values)
        {
            if (!ClaimPurchase(product))
                EngineLog.Warning("Error, invalid transaction ID sent to claim purchase: " + product.m_transactionID);
        }
    }

    protected void AddUnclaimedPurchase(BrelkPaymentProduct product) =>
        m_unclaimedPurchases.TryAdd(product.m_transactionID!, product);

    protected virtual void OnUnclaimedPurchaseQueryComplete(WebResponse? response, Action<bool> onComplete)
    {
        if (response is not { Success: true })
        {
            ReportQueryError("BrelkPaymentProvider: Error retrieving unclaimed purchase data!");
            onComplete(false);
            return;
        }

        if (JSONHelper.Parse<Dictionary<string, List<PurchaseData?>?>>(response.ResponseText) is not { } lists)
        {
            ReportQueryError(c_invalidJson);
            onComplete(false);
            return;
        }

        if (lists.GetValueOrDefault("unclaimed_purchases") is { } unclaimed)
            m_unclaimedPurchases = GetUnclaimedPurchases(unclaimed);
        if (lists.GetValueOrDefault("unprocessed_purchases") is { } unprocessed)
            m_unprocessedPurchases = GetUnprocessedPurchases(unprocessed);
        onComplete(true);
    }

    protected virtual OrderedDictionary<string, BrelkPaymentProduct> GetUnclaimedPurchases(List<PurchaseData?> purchases)
    {
        OrderedDictionary<string, BrelkPaymentProduct> unclaimed = [];
        foreach (var product in ReadPurchases(purchases, "Error parsing unclaimed purchase!"))
            unclaimed.TryAdd(product.m_transactionID!, product);
        return unclaimed;
    }

    protected virtual Queue<BrelkPaymentProduct> GetUnprocessedPurchases(List<PurchaseData?> purchases) => [];

    protected virtual void LogOrphanedProduct(string providerTransactionID, string receipt, string vendorID) =>
        m_logOrphanedProduct?.Invoke(providerTransactionID, receipt, vendorID);

    protected IEnumerable<BrelkPaymentProduct> ReadPurchases(List<PurchaseData?> purchases, string warningIfUnreadable)
    {
        foreach (var data in purchases)
        {
            if (BrelkPaymentProduct.CreateFromPurchaseData(data, GetCustomPayload) is { } product)
                yield return product;
            else
                EngineLog.Warning(warningIfUnreadable);
        }
    }

    private BrelkPurchasePayload? GetCustomPayload(string text) =>
        glimmerRewardGroupConverter?.Invoke(text) ?? BrelkPurchasePayload.Create(text);

    /// <returns>Whether a request went out.</returns>
    private bool QueryUnclaimedPurchases(Action<bool>? onComplete)
    {
        if (string.IsNullOrEmpty(m_unclaimedPurchasesURL) || m_isUnclaimedPurchaseQueryInProgress)
        {
            Continue(false);
            return false;
        }

        m_isUnclaimedPurchaseQueryInProgress = true;
        EngineLog.Warning("Query for unclaimed purchases started.");
        m_webInterface(new UnclaimedPurchaseRequest(m_unclaimedPurchasesURL, response =>
        {
            if (response.Success)
                OnUnclaimedPurchaseQueryComplete(response, Finish);
            else
                Finish(false);
        }));
        return true;

        void Continue(bool success) =>
            WarnIfItThrows("BrelkPaymentProvider:QueryUnclaimedPurchases: ", () => onComplete?.Invoke(success));

        void Finish(bool success)
        {
            Continue(success);
            m_isUnclaimedPurchaseQueryInProgress = false;
        }
    }

    // A claim that grants nothing leaves the purchase open with the service, so the next query lists it again.
    /// <returns>Whether there was anything to claim.</returns>
    private bool ProcessUnclaimedPurchases(string finalizeURL)
    {
        // While the game loads, the purchase record is not ready to count a purchase: one granted then would be missing from
        // it for good. The query after loading lists it again, and grants and records it.
        var unclaimed = GetUnclaimedPurchases();
        if (unclaimed.Count == 0 || !IsGameReady)
            return false;

        foreach (var product in unclaimed.Values)
        {
            ClaimPurchase(
                product.m_customPayload!, product.m_transactionID, "unclaimed_purchase", product.m_customPayload!.reference,
                product.m_currencyCost, finalizeURL);
        }
        ClaimPurchases(unclaimed);
        return true;
    }
}
