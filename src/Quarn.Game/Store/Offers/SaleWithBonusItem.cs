using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Offers;

/// <summary>A sale with one more line in front, which pushes the last out of a full one.</summary>
public sealed class SaleWithBonusItem(
    RDSale record, IReadOnlyList<PurchaseItem> purchaseItems, InventoryController inventory, PurchaseItem? bonusItem)
    : Sale(record, purchaseItems, inventory)
{
    private readonly PurchaseItem? m_bonusItem = bonusItem;

    public override PurchaseItem? GetBonusItem() => m_bonusItem;

    public override List<PurchaseItem> GetPurchaseItems() =>
        m_bonusItem is null ? base.GetPurchaseItems() : [m_bonusItem, .. base.GetPurchaseItems().Take(MAX_PURCHASE_ITEMS - 1)];
}
