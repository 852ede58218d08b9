namespace Quarn.Game.Data.Records.Audience;

/// <summary>How a qualifier holds the player's value against its constant.</summary>
public enum QualifierComparison
{
    Invalid = 0,
    Below = 3,
    BelowOrEqual,
    Equal,
    AboveOrEqual,
    Above,
    NotEqual,
}

/// <summary>What a qualifier looks at.</summary>
public enum QualifierData
{
    Invalid = 0,
    HardCurrency = 6,
    SoftCurrency,
    MinutesSinceLastPurchase,
    LastIAPValue,
    IAPMaximum,
    IAPAverage,
    IAPTotal,
    HardCurrencyIAPMaximum,
    HardCurrencyIAPAverage,
    HardCurrencyIAPTotal,
    SoftCurrencyIAPMaximum,
    SoftCurrencyIAPAverage,
    SoftCurrencyIAPTotal,
    MinutesSinceLastLogin,
    SessionStart_HardCurrency = 21,
    PercentSessionStart_HardCurrency,
    SessionStart_SoftCurrency,
    PercentSessionStart_SoftCurrency,
    LastIAPName,
    Platform = 27,
    UserRegion = 33,
    InventoryItem,
    RFM = 100,
    RFM_R,
    RFM_F,
    RFM_M,
    TotalSpend7Day = 200,
    TotalSpend30Day,
    AverageSpend7Day,
    AverageSpend14Day,
    AverageSpend30Day,
    AverageSpend60Day,
    NumberOfDaysActive7Day = 300,
    NumberOfPurchases,
    NumberOfDaysWithMatch,
    MinutesSinceInstall,
    AdjustNetwork = 1000,
    AdjustAdGroup,
    AdjustCampaign,
    AdjustCreative,
    AdjustClickLabel,
    AdjustTrackerName,
    AdjustTrackerToken,
    HasAdjustPaidAttribution,
}

/// <summary>One rule of a segment. Which of its three constants counts depends on the kind of value that it looks at.</summary>
public partial class UserQualifier
{
    public QualifierComparison comparisonFunction { get; set; }

    public QualifierData comparisonData { get; set; }

    public long longValue { get; set; }

    public double doubleValue { get; set; }

    public string? stringValue { get; set; }

    /// <summary>For <see cref="QualifierData.InventoryItem"/>.</summary>
    [ItemReference]
    public string? itemReference { get; set; }
}
