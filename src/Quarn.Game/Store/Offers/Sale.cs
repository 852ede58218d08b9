/*
 * Describes what a sale contains and costs, and carries out purchases that need no payment
 * provider. GetPurchaseItems decides which lines count, and the items, the payload, the pictures
 * and the rewards all follow from it. A subclass that overrides it therefore changes them
 * together. PurchaseWithVirtualCurrency takes the price and then grants through CollectRewards,
 * which also serves alone when nothing is to be paid.
 */
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store.Offers;

/// <summary>A bundle of items for real money, for a currency of the game, or for nothing.</summary>
public class Sale(
    RDSale record, IReadOnlyList<PurchaseItem> purchaseItems, IOfferRoot game, BrelkPaymentProvider? paymentProvider,
    InventoryController inventory, ItemController itemController)
{
    public const int MAX_PURCHASE_ITEMS = 4;

    private readonly RDSale m_record = record;
    private readonly IReadOnlyList<PurchaseItem> m_purchaseItems = purchaseItems;
    private readonly IOfferRoot m_game = game;
    private readonly BrelkPaymentProvider? m_paymentProvider = paymentProvider;
    private readonly InventoryController m_inventory = inventory;
    private readonly ItemController m_itemController = itemController;

    public string Reference => m_record.reference;
    public string? VirtualCurrency => m_record.virtualCurrency;
    public int VirtualCost => m_record.virtualCost;
    public string? BannerText => m_record.bannerText;
    public string? BadgeTextTop => m_record.badgeTextTop;
    public string? BadgeTextBottom => m_record.badgeTextBottom;

    public virtual PurchaseItem? GetBonusItem() => null;

    /// <summary>The lines that are shown and granted. Those that do not fit the view are neither.</summary>
    public virtual List<PurchaseItem> GetPurchaseItems() => [.. m_purchaseItems.Take(MAX_PURCHASE_ITEMS)];

    public Dictionary<string, long> GetItems() => GetPurchaseItems().SumByItem();

    public BrelkPurchasePayload GetCustomPayload() => new() { items = GetItems(), reference = Reference };

    public List<string> GetImageURLs() =>
        [.. from item in GetPurchaseItems() where !string.IsNullOrEmpty(item.ImageURL) select item.ImageURL];

    public bool IsIAPPurchase() => !string.IsNullOrEmpty(m_record.iapProduct);

    /// <summary>
    /// A real-money product takes precedence over a currency price. A sale with a currency but a
    /// cost of 0 is neither kind.
    /// </summary>
    public bool IsVirtualPurchase() => !IsIAPPurchase() && !string.IsNullOrEmpty(VirtualCurrency) && VirtualCost > 0;

    public bool ShowsBadge() => !string.IsNullOrEmpty(BadgeTextTop) || !string.IsNullOrEmpty(BadgeTextBottom);

    /// <summary>It is for the caller to see that this is a virtual purchase.</summary>
    public void PurchaseWithVirtualCurrency(Action<BrelkPurchaseResult, Dictionary<string, long>?>? onPurchaseComplete)
    {
        // A balance equal to the cost is enough: 100 buys at 100, while 99 fails with null for the
        // items and leaves the inventory as it was.
        if (m_inventory.QuantityOfItem(VirtualCurrency) < VirtualCost)
        {
            onPurchaseComplete?.Invoke(BrelkPurchaseResult.Failed, null);
            return;
        }

        // The negative quantity takes the price away. The currency must be set by now, which
        // IsVirtualPurchase checks for the caller.
        m_inventory.Transaction(VirtualCurrency!, -VirtualCost, "virtual_purchase", Reference);
        CollectRewards(onPurchaseComplete);
    }

    /// <summary>Grants the items without taking a payment.</summary>
    public void CollectRewards(Action<BrelkPurchaseResult, Dictionary<string, long>?>? onPurchaseComplete)
    {
        // Worked out once, so that the callback is told of the same items that were granted.
        var items = GetItems();
        m_inventory.Transaction(items, "virtual_purchase_rewards", Reference);
        onPurchaseComplete?.Invoke(BrelkPurchaseResult.Success, items);
    }

    /// <summary>
    /// Hands over the full list of lines, not the trimmed one. The new sale trims it itself: with a
    /// bonus item and five lines, it keeps the bonus item and the first three.
    /// </summary>
    public SaleWithBonusItem CreateSaleWithBonusItem(PurchaseItem? bonusItem) =>
        new(m_record, m_purchaseItems, m_game, m_paymentProvider, m_inventory, m_itemController, bonusItem);
}
