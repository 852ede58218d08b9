namespace Quarn.Game.Data.Records;

/// <summary>Where something is bought.</summary>
public enum EBuyType
{
    Research = 0,
    InstantStore = 1,
    InstantRecipe = 2,
    None = 3,
}

/// <summary>The kind of definition that is bought or researched; research slots store the number.</summary>
public enum EBuyRefDataType
{
    Upgradable = 0,
    Zone = 1,
    Recipe = 2,
    Unlocker = 3,
    ItemConverter = 4,
}

/// <summary>How an amount is shown.</summary>
public enum ENumericDisplayType
{
    None = 0,
    SpeedFromSeconds = 1,
    TimeFromSeconds = 2,
    AccelerationFromSeconds = 3,
}
