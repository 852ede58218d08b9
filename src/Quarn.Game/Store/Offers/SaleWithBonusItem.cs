using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store.Offers;

/// <summary>A sale with one more line in front, which pushes the last out of a full one.</summary>
public sealed class SaleWithBonusItem(
    RDSale record, IReadOnlyList<PurchaseItem> purchaseItems, IOfferRoot game, BrelkPaymentProvider? paymentProvider,
    InventoryController inventory, ItemController itemController, PurchaseItem? bonusItem)
    : Sale(record, purchaseItems, game, paymentProvider, inventory, itemController)
{
    private readonly PurchaseItem? m_bonusItem = bonusItem;

    public override PurchaseItem? GetBonusItem() => m_bonusItem;

    public override List<PurchaseItem> GetPurchaseItems() =>
        m_bonusItem is null ? base.GetPurchaseItems() : [m_bonusItem, .. base.GetPurchaseItems().Take(MAX_PURCHASE_ITEMS - 1)];
}
