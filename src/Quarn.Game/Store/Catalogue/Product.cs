using System.Globalization;

namespace Quarn.Game.Store.Catalogue;

/// <summary>The two lines of a product's badge.</summary>
public enum ProductDisplayTextType
{
    BadgeTop,
    BadgeBottom,
}

/// <summary>An amount of one item, as a first-generation sale shows it.</summary>
public class Product(RDProduct productData) : ISaleLine
{
    protected readonly RDProduct m_productData = productData;

    public int Quantity => m_productData.quantity;

    public string ItemName => m_productData.itemName;

    public bool ShowsBadge => m_productData.showsBadge;

    public float BonusMultiplier => m_productData.bonusMultiplier;

    public ImageSourceType ItemImageSourceType => m_productData.itemImageSourceType;

    public string? ItemImageSourcePath => m_productData.itemImageSourcePath;

    public virtual int GetPurchaseScaledQuantity() => m_productData.isScalable
        ? Scale(Quantity, CasualGame.Get.m_vip.GetCurrentVIPTier()?.PurchaseScaleMultiplier ?? 1)
        : Quantity;

    public string GetQuantityAdjustedDisplayName() => CasualGame.Get.GetInventoryItemName(ItemName, GetPurchaseScaledQuantity());

    /// <param name="format">{0} is the name, {1} the quantity, {2} the bonus multiplier and {3} the bonus percentage.</param>
    public string FormatDisplayText(string? format) => string.Format(
        CultureInfo.CurrentCulture,
        format ?? "",
        GetQuantityAdjustedDisplayName(),
        GetPurchaseScaledQuantity(),
        BonusMultiplier,
        m_productData.percentBonus);

    public string? GetDisplayText(ProductDisplayTextType textType) => textType switch
    {
        ProductDisplayTextType.BadgeTop => FormatDisplayText(m_productData.badgeTextTopFormatString),
        ProductDisplayTextType.BadgeBottom => FormatDisplayText(m_productData.badgeTextBottomFormatString),
        _ => null,
    };

    /// <summary>The images that have to be downloaded.</summary>
    public List<string> GetImageURLs()
    {
        (ImageSourceType Type, string Path)[] images =
        [
            (m_productData.itemImageSourceType, m_productData.itemImageSourcePath),
            (m_productData.backgroundImageSourceType, m_productData.backgroundImageSourcePath),
        ];
        return [.. from image in images where image is { Type: ImageSourceType.URL, Path.Length: > 0 } select image.Path];
    }

    /// <summary>An exact half goes to the even neighbour.</summary>
    internal static int Scale(int quantity, float multiplier) => (int)MathF.Round(multiplier * quantity);
}
