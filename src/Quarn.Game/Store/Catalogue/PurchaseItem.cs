namespace Quarn.Game.Store.Catalogue;

/// <summary>An amount of one item, as a second-generation sale shows it.</summary>
public sealed class PurchaseItem(RDPurchaseItem purchaseItemData, CasualGame game, ItemController items) : ISaleLine
{
    public string? ItemName => purchaseItemData.itemName;

    public string? ImageURL => purchaseItemData.imageURL;

    public string? BadgeTextTop => purchaseItemData.badgeTextTop;

    public string? BadgeTextBottom => purchaseItemData.badgeTextBottom;

    public int GetPurchaseScaledQuantity() => purchaseItemData.isScalable
        ? Product.Scale(purchaseItemData.quantity, game.GetTotalPurchaseScale(ItemName))
        : purchaseItemData.quantity;

    public string? GetQuantityAdjustedDisplayName() => items.Get(ItemName!).GetName(GetPurchaseScaledQuantity());

    public string? GetItemSpritePath() => items.Get(ItemName!).SmallImage;

    public bool ShowsBadge() => !string.IsNullOrEmpty(BadgeTextTop) || !string.IsNullOrEmpty(BadgeTextBottom);
}
