using Quarn.Game.Core.Config;
using Quarn.Game.Core.Web;
using Quarn.Game.Platform;

namespace Quarn.Game.Store.Payments;

// Matching the receipts that the store still holds with the registrations that the service still has open.
public sealed partial class OstraIAP_PaymentProvider
{
    private static BrelkPurchasePlatform BuildPlatform =>
        BrelkSettings.BuildPlatformAmazon ? BrelkPurchasePlatform.Amazon : BrelkPurchasePlatform.Android;

    /// <summary>The continuation of the running query, while the unprocessed purchases are moved.</summary>
    private Action<bool>? m_onUnclaimedPurchaseComplete;

    protected override void OnUnclaimedPurchaseQueryComplete(WebResponse? response, Action<bool> onComplete)
    {
        m_onUnclaimedPurchaseComplete = onComplete;
        base.OnUnclaimedPurchaseQueryComplete(response, StartMovingUnprocessedPurchases);
    }

    protected override Queue<BrelkPaymentProduct> GetUnprocessedPurchases(List<OrderedDictionary<string, object?>?> purchases)
    {
        if (!IsGameReady)
            return [];

        var byWhetherGranted = ReadPurchases(purchases, "Error parsing unprocessed purhcase!")
            .Where(product => product.m_platform == BuildPlatform)
            .ToLookup(product => Granted.Contains(product.m_transactionID));

        // Those that were granted only want finalising, and must not use up the receipt of a later purchase.
        Queue<BrelkPaymentProduct> matched = new(byWhetherGranted[true]);
        var registrations = KeepLatestOfEachProduct(byWhetherGranted[false]);
        ConfirmGrantedReceipts();
        foreach (var held in m_ostraPurchasedProducts.Values)
        {
            // Each receipt of a product takes the one registration. Only the first is claimed, and only a claimed receipt is
            // let go: the others stay held, to pay for the next purchase of that product.
            if (registrations.TryGetValue(held.Id, out var registration))
                matched.Enqueue(LoadReceipt(registration.Clone(), held));
            else
                LogOrphanedProduct(held.TransactionId, held.Receipt, held.Id is "" ? "na" : held.Id);
        }

        return matched;
    }

    /// <summary>By vendor id. The earlier ones are cancelled.</summary>
    private Dictionary<string, BrelkPaymentProduct> KeepLatestOfEachProduct(IEnumerable<BrelkPaymentProduct> oldestFirst)
    {
        Dictionary<string, BrelkPaymentProduct> latest = [];
        List<string> superseded = [];
        foreach (var product in oldestFirst)
        {
            if (latest.Remove(product.m_vendorID, out var earlier))
                superseded.Add(earlier.m_transactionID!);
            latest[product.m_vendorID] = product;
        }

        CancelPurchaseRequests(superseded, null);
        return latest;
    }

    private void StartMovingUnprocessedPurchases(bool success)
    {
        if (success)
            MoveUnprocessedPurchases();
        else
            FinishQuery(false);
    }

    // The store forgets a purchase once it is confirmed: that waits for its goods to be saved (see OnPurchaseSaved).
    private void MoveUnprocessedPurchases()
    {
        while (m_unprocessedPurchases.TryDequeue(out var product))
        {
            product.m_isRetry = true;
            AddUnclaimedPurchase(product);
        }
        FinishQuery(true);
    }

    private void FinishQuery(bool success)
    {
        m_onUnclaimedPurchaseComplete!(success);
        m_onUnclaimedPurchaseComplete = null;
    }

    /// <summary>
    /// Lets go of the receipts whose goods the player has, as after a stop between the save and the confirmation.
    /// </summary>
    private void ConfirmGrantedReceipts()
    {
        StoreProduct[] granted = [.. m_ostraPurchasedProducts.Values.Where(held => Granted.Contains(held.TransactionId))];
        if (granted.Length == 0 || !CasualGame.Get.inventoryController.Save())
            return;

        foreach (var held in granted)
        {
            var product = GetProduct(held.Id)?.Clone() ?? new(held.Id, held.CurrencyCode, (double)held.Price, "consumable");
            product.m_isRetry = true;
            EngineLog.Guard(LoadReceipt(product, held), OnPurchaseSaved);
        }
    }
}
