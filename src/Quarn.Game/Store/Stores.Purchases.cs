/*
 * Sells a store item through the payment provider. Purchase first asks ReasonToRefuse, and a
 * refusal goes to the callback without the provider being called. Otherwise the provider's answer
 * is translated into a PurchaseResult, and a success is recorded on the item before the caller
 * hears of it.
 */
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store;

public sealed partial class Stores
{
    /// <summary>How a purchase has ended.</summary>
    public enum PurchaseResult
    {
        Success,
        Failed,
        InvalidItem,
        NotEnoughCurrency,
        ConnectionRequired,
        Cancelled,
        StoreNotAvailable,
    }

    private static BrelkPaymentProvider? PaymentProvider => CasualGame.Get.paymentProvider;

    /// <param name="eventName">Not used, and nor is the source: goods are granted under the payment provider's names.</param>
    public void Purchase(
        StoreItem storeItem, Action<bool, PurchaseResult> onComplete, string? eventName = null, string? sourceSink = null)
    {
        // The pattern matches only a non-null refusal; null means that the purchase may go ahead.
        if (ReasonToRefuse(storeItem) is var (refusal, error))
        {
            if (error is not null)
                EngineLog.Error(error);
            onComplete(false, refusal);
            return;
        }

        // ReasonToRefuse has already ruled out a missing provider and an empty product ID, which
        // is what the two null-forgiving marks rest on.
        PaymentProvider!.Purchase(storeItem.vendorProductId!, new() { reference = storeItem.rewardGroupName }, (result, _, _) =>
        {
            if (result == BrelkPurchaseResult.Success)
            {
                // Done before the callback, so that a caller who reads the store there finds the
                // purchase recorded.
                MarkPurchased(storeItem);
                onComplete(true, PurchaseResult.Success);
            }
            else
            {
                var wasCancelled = result == BrelkPurchaseResult.Cancelled;
                onComplete(false, wasCancelled ? PurchaseResult.Cancelled : PurchaseResult.Failed);
            }
        });
    }

    /// <inheritdoc cref="IAPGrantPurchase"/>
    public OrderedDictionary<string, long>? IAPGrantTransaction(BrelkPaymentTransaction transaction) =>
        PaymentProvider!.ClaimPurchase(
            transaction.m_customPayload, transaction.m_transactionID, transaction.m_eventName, transaction.m_sourceSink,
            transaction.m_price, m_finalizePurchaseURL);

    /// <summary>
    /// The first reason that applies wins, so the order counts: the provider is checked for null
    /// before it is asked whether it is initialized. Being offline carries no error text, and so is
    /// not logged.
    /// </summary>
    private (PurchaseResult Result, string? Error)? ReasonToRefuse(StoreItem storeItem) =>
        string.IsNullOrEmpty(m_finalizePurchaseURL) ? (PurchaseResult.Failed, "Purchase Finalization URL is not set")
        : !CasualGame.Get.networkStatus.IsNetworkAvailable() ? (PurchaseResult.ConnectionRequired, null)
        : PaymentProvider is null ? (PurchaseResult.Failed, "Payment Provider is not set up")
        : string.IsNullOrEmpty(storeItem.vendorProductId) ? (PurchaseResult.InvalidItem, "VendorProductID not set on IAP item")
        : !PaymentProvider.IsIAPInitialized() ? (PurchaseResult.StoreNotAvailable, "IAP is not initialized")
        : null;
}
