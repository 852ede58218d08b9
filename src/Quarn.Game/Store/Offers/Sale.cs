using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store.Offers;

/// <summary>A bundle of items for real money, for a currency of the game, or for nothing.</summary>
public class Sale(RDSale record, IReadOnlyList<PurchaseItem> purchaseItems, InventoryController inventory)
{
    public const int MAX_PURCHASE_ITEMS = 4;

    public string Reference => record.reference;
    public string? VirtualCurrency => record.virtualCurrency;
    public int VirtualCost => record.virtualCost;
    public string? BannerText => record.bannerText;
    public string? BadgeTextTop => record.badgeTextTop;
    public string? BadgeTextBottom => record.badgeTextBottom;

    public virtual PurchaseItem? GetBonusItem() => null;

    /// <summary>The lines that are shown and granted. Those that do not fit the view are neither.</summary>
    public virtual List<PurchaseItem> GetPurchaseItems() => [.. purchaseItems.Take(MAX_PURCHASE_ITEMS)];

    public Dictionary<string, long> GetItems() => GetPurchaseItems().SumByItem();

    public BrelkPurchasePayload GetCustomPayload() => new() { items = GetItems(), reference = Reference };

    public List<string> GetImageURLs() =>
        [.. from item in GetPurchaseItems() where !string.IsNullOrEmpty(item.ImageURL) select item.ImageURL];

    public bool IsIAPPurchase() => !string.IsNullOrEmpty(record.iapProduct);

    public bool IsVirtualPurchase() => !IsIAPPurchase() && !string.IsNullOrEmpty(VirtualCurrency) && VirtualCost > 0;

    public bool ShowsBadge() => !string.IsNullOrEmpty(BadgeTextTop) || !string.IsNullOrEmpty(BadgeTextBottom);

    /// <summary>It is for the caller to see that this is a virtual purchase.</summary>
    public void PurchaseWithVirtualCurrency(Action<BrelkPurchaseResult, Dictionary<string, long>?>? onPurchaseComplete)
    {
        if (inventory.QuantityOfItem(VirtualCurrency) < VirtualCost)
        {
            onPurchaseComplete?.Invoke(BrelkPurchaseResult.Failed, null);
            return;
        }

        inventory.Transaction(VirtualCurrency!, -VirtualCost, "virtual_purchase", Reference);
        CollectRewards(onPurchaseComplete);
    }

    /// <summary>Grants the items without taking a payment.</summary>
    public void CollectRewards(Action<BrelkPurchaseResult, Dictionary<string, long>?>? onPurchaseComplete)
    {
        var items = GetItems();
        inventory.Transaction(items, "virtual_purchase_rewards", Reference);
        onPurchaseComplete?.Invoke(BrelkPurchaseResult.Success, items);
    }

    public SaleWithBonusItem CreateSaleWithBonusItem(PurchaseItem? bonusItem) => new(record, purchaseItems, inventory, bonusItem);
}
