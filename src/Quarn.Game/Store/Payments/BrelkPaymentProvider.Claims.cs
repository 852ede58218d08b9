using Quarn.Game.Store.Vip;

namespace Quarn.Game.Store.Payments;

// Granting a paid purchase exactly once.
public abstract partial class BrelkPaymentProvider
{
    protected static GrantedPurchases Granted => new(CasualGame.Get.inventoryController);

    /// <summary>
    /// Grants a purchase, unless that has been done, and closes it with the store and the service once it is saved.
    /// </summary>
    /// <returns>Null when the player does not have the goods. Otherwise an empty map.</returns>
    public OrderedDictionary<string, long>? ClaimPurchase(
        BrelkPurchasePayload payload, string? transactionID, string eventName, string? sourceSink, double price, string finalizeURL)
    {
        if (CasualGame.Get is not { } game || !game.inventoryController.IsReadyForUse())
            return null;

        var purchase = FindPurchase(transactionID);
        if (!Granted.Contains(transactionID) && !Granted.Contains(purchase?.m_providerTransactionID))
        {
            if (GrantGoods(game, payload, eventName, sourceSink) is not { } itemName)
                return null;

            Granted.Add(transactionID, purchase?.m_providerTransactionID);
            if (transactionID is not null && game.purchaseProfiler.IsInitialized())
                game.userProfiler.RecordIAP(payload.reference, itemName, price);
        }

        // Until the goods are on disk, the receipt and the registration are the player's only claim to them: a game closed,
        // or a save refused by a full disk, right after the purchase would otherwise lose goods already closed as granted.
        var isSaved = game.inventoryController.Save();
        game.inventoryController.SendInventory();
        if (isSaved)
            Close(purchase, transactionID, finalizeURL);
        return [];
    }

    /// <summary>The goods are safe, so the store may forget the purchase.</summary>
    protected abstract void OnPurchaseSaved(BrelkPaymentProduct product);

    /// <returns>
    /// The currency under which the purchase is recorded, empty for neither, and null when nothing was granted.
    /// </returns>
    private static string? GrantGoods(CasualGame game, BrelkPurchasePayload payload, string eventName, string? sourceSink)
    {
        var changesBefore = game.inventoryController.QuantityChangeCount;
        try
        {
            if (payload.items is { Count: > 0 } items)
            {
                game.inventoryController.Transaction(items, eventName, sourceSink);
                return Array.Find([game.HardCurrencyName(), game.SoftCurrencyName()], items.ContainsKey) ?? "";
            }

            if (game.rewardGroupsController.Get(payload.reference) is { } group)
                return GrantRewardGroup(game, group, eventName, sourceSink);

            EngineLog.Error("Reward group not found");
            return null;
        }
        catch (Exception exception)
        {
            // Trying again would give a second time whatever has arrived.
            EngineLog.Exception(exception);
            return game.inventoryController.QuantityChangeCount == changesBefore ? null : "";
        }
    }

    private static string GrantRewardGroup(CasualGame game, RewardGroup group, string eventName, string? sourceSink)
    {
        // The transaction makes a roll of its own, so rewards that are sold should leave nothing to chance.
        var inspected = group.GetRewards();
        game.Transaction(group, eventName, sourceSink);

        foreach (var days in inspected.Where(reward => reward.itemName == c_vipStatusItemReference))
            game.inventoryController.FindOrCreateItem<VIPStatusItem>(days.itemName)!.AddDaysToVIPStatus(days.GetQuantity(0));

        return Array.Find([game.SoftCurrencyName(), game.HardCurrencyName()], IsInspected) ?? "";

        bool IsInspected(string item) => inspected.Exists(reward => reward.itemName == item);
    }

    private BrelkPaymentProduct? FindPurchase(string? transactionID) =>
        transactionID is null ? null
        : m_pendingPurchase?.m_transactionID == transactionID ? m_pendingPurchase
        : m_unclaimedPurchases.GetValueOrDefault(transactionID);

    // Should either step fail, the next start finds the purchase granted, and only closes it again.
    private void Close(BrelkPaymentProduct? purchase, string? transactionID, string finalizeURL)
    {
        if (purchase is not null)
            EngineLog.Guard(purchase, OnPurchaseSaved);

        m_webInterface(new PurchaseFinalizeRequest(finalizeURL, transactionID, response =>
        {
            if (response.Success)
                return;

            CasualGame.Get.tallexController.LogGenericEvent(
                "iap",
                "finalization_failure",
                new CLogStringData(new OrderedDictionary<string, string>
                {
                    ["transaction_id"] = transactionID!,
                    ["reason"] = response.ResponseText!,
                }));
            EngineLog.Error("IAP finalization failed: " + response.ResponseText);
        }));
    }
}
