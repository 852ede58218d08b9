namespace Quarn.Game.Store.DynamicSales;

/// <summary>Where dynamic sales get their sale items.</summary>
public interface SaleItemController
{
    SaleItem? Get(string? reference);
}

/// <summary>The popup of a dynamic sale.</summary>
public interface ISaleView
{
    /// <summary>Whether it has all that it needs, and only waits for its turn on the screen.</summary>
    bool IsQueued();
}

/// <summary>The texts of a sale's popup.</summary>
public enum SaleItemDisplayText
{
    DescriptionLong,
    BadgeTop,
    BadgeBottom,
    Price,
    TimeRemaining,
    TimerDescription,
    QuantityRemaining,
}
