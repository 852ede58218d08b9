/*
 * Wraps one RDProduct for the sale views and exposes its values read-only. Each property reads the
 * wrapped object on access and keeps no copy, so productData must not be null.
 */
namespace Quarn.Game.Store;

/// <summary>An amount of one item, as a sale shows it.</summary>
public class Product(RDProduct productData)
{
    protected RDProduct m_productData { get; } = productData;

    public int Quantity => m_productData.quantity;

    public string? ItemName => m_productData.itemName;

    public bool ShowsBadge => m_productData.showsBadge;

    public float BonusMultiplier => m_productData.bonusMultiplier;

    public ImageSourceType ItemImageSourceType => m_productData.itemImageSourceType;

    public string? ItemImageSourcePath => m_productData.itemImageSourcePath;
}
