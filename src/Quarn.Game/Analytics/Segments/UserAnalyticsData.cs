namespace Quarn.Game.Analytics.Segments;

/// <summary>The figures that can be asked of <see cref="UserAnalyticsController"/>.</summary>
public enum UserAnalytic
{
    RFM,
    RFM_R,
    RFM_F,
    RFM_M,
    TotalSpend7Day,
    TotalSpend30Day,
    NumberOfDaysActive7Day,
    NumberOfPurchases,
    NumberOfDaysWithMatch,
    AverageSpend7Day,
    AverageSpend14Day,
    AverageSpend30Day,
    AverageSpend60Day,
    LastLogin,
    InstallDate,
    BalanceScoreAdjustment,
}

/// <summary>What the service has worked out about the player, with -1 for what it has not. Times are in Unix milliseconds.</summary>
public sealed class UserAnalyticsData
{
    public int rfm = -1;
    public int rfm_r = -1;
    public int rfm_f = -1;
    public int rfm_m = -1;
    public double total_spend_7d = -1;
    public double total_spend_30d = -1;
    public int num_days_active_7d = -1;
    public int num_purchases_7d = -1;
    public int num_days_with_match_7d = -1;
    public long last_login = -1;
    public double average_spend_7d = -1;
    public double average_spend_14d = -1;
    public double average_spend_30d = -1;
    public double average_spend_60d = -1;
    public long install_date = -1;
    public int balance_score_adjustment;
}

/// <summary>The profile fields of one player.</summary>
public sealed record UserProfileData(Dictionary<string, string?> userProfileData)
{
    public string? GetValue(string key, string? fallback) => userProfileData.GetValueOrDefault(key, fallback);
}
