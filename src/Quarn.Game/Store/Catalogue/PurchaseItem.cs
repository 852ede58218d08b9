/*
 * Wraps one purchase record for display. The name, image and badge texts pass straight through,
 * while the quantity may be scaled by the game and the item's own entry supplies the display name
 * and sprite.
 */
namespace Quarn.Game.Store.Catalogue;

/// <summary>An amount of one item, as a second-generation sale shows it.</summary>
public sealed class PurchaseItem(RDPurchaseItem purchaseItemData, CasualGame game, ItemController items) : ISaleLine
{
    private readonly RDPurchaseItem m_purchaseItemData = purchaseItemData;
    private readonly CasualGame m_game = game;
    private readonly ItemController m_items = items;

    public string? ItemName => m_purchaseItemData.itemName;

    public string? ImageURL => m_purchaseItemData.imageURL;

    public string? BadgeTextTop => m_purchaseItemData.badgeTextTop;

    public string? BadgeTextBottom => m_purchaseItemData.badgeTextBottom;

    /// <summary>
    /// Only a record marked as scalable consults the game's scale; for the others 5 stays 5,
    /// whatever scale the item has.
    /// </summary>
    public int GetPurchaseScaledQuantity() => m_purchaseItemData.isScalable
        ? Product.Scale(m_purchaseItemData.quantity, m_game.GetTotalPurchaseScale(ItemName))
        : m_purchaseItemData.quantity;

    /// <summary>
    /// The name is built from the scaled amount, so that the text agrees with the quantity shown.
    /// </summary>
    public string? GetQuantityAdjustedDisplayName() => m_items.Get(ItemName!).GetName(GetPurchaseScaledQuantity());

    public string? GetItemSpritePath() => m_items.Get(ItemName!).SmallImage;

    public bool ShowsBadge() => !string.IsNullOrEmpty(BadgeTextTop) || !string.IsNullOrEmpty(BadgeTextBottom);
}
