/*
 * Fills a sale line with the product's scaled quantity, adjusted name, badge and picture. It
 * replaces the base Initialize without calling it, but reuses its Keep and SetItemImage steps so
 * that a missing packaged picture is handled differently.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.Store.Catalogue;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

/// <summary>One line of a first-generation sale, with its quantity, name and badge.</summary>
public sealed class ProductViewItem : BaseProductView
{
    public static readonly Template<ProductViewItem> Template = new(view =>
        RaisedRow(
            Icon("PackageVariant", size: Sizes.LargeIcon).Giving(out view.itemImage),
            Column(Space.None, Label().Into(out view.m_quantityText), Caption().Into(out view.m_itemNameText)).Grow(),
            Chip(Caption().Into(out view.m_badgeTextTop), Caption().Into(out view.m_badgeTextBottom))
                .IntoObject(out view.m_badgeObject)));

    private QuarnText? m_quantityText;
    private QuarnText? m_itemNameText;
    private QuarnText? m_badgeTextTop;
    private QuarnText? m_badgeTextBottom;
    private SceneObject? m_badgeObject;

    public override void Initialize(Product product, BrelkImageCacher? imageCacher)
    {
        // Must come before SetItemImage, which needs the stored cacher for a URL picture.
        Keep(product, imageCacher);
        m_quantityText?.SetText(TextHelper.AddThousandsSeperators(product.GetPurchaseScaledQuantity()));
        m_itemNameText?.SetText(product.GetQuantityAdjustedDisplayName());
        // Hides the badge's whole chip; its two texts are set either way.
        m_badgeObject?.SetActive(product.ShowsBadge);
        m_badgeTextTop?.SetText(product.GetDisplayText(ProductDisplayTextType.BadgeTop));
        m_badgeTextBottom?.SetText(product.GetDisplayText(ProductDisplayTextType.BadgeBottom));
        // With true, a packaged picture that is not found leaves the template's icon in place.
        SetItemImage(product, keepImageWithoutSprite: true);
    }
}
