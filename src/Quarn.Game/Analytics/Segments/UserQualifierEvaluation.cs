using static Quarn.Game.Analytics.Segments.UserQualifierComparisons;
using static Quarn.Game.Data.Records.Audience.QualifierData;

namespace Quarn.Game.Analytics.Segments;

/// <summary>Judges a qualifier. Each getter gives null unless the value that it looks at is available in that kind.</summary>
public static class UserQualifierEvaluation
{
    public static bool Evaluates(this UserQualifier qualifier, UserProfiler player) =>
        qualifier is { comparisonData: not Invalid, comparisonFunction: not QualifierComparison.Invalid }
        && qualifier.EvaluateByComparitor(player);

    public static long? GetLong(this UserQualifier qualifier, UserProfiler player) => qualifier.comparisonData switch
    {
        HardCurrency => player.HardCurrency,
        SoftCurrency => player.SoftCurrency,
        SessionStart_HardCurrency => player.SessionStartHardCurrency,
        SessionStart_SoftCurrency => player.SessionStartSoftCurrency,
        InventoryItem => player.GetItemQuantity(qualifier.itemReference),
        RFM => player.RFM,
        RFM_R => player.RFM_R,
        RFM_F => player.RFM_F,
        RFM_M => player.RFM_M,
        NumberOfDaysActive7Day => player.NumberOfDaysActive7Day,
        NumberOfPurchases => player.NumberOfPurchases,
        NumberOfDaysWithMatch => player.NumberOfDaysWithMatch,
        _ => null,
    };

    public static double? GetDouble(this UserQualifier qualifier, UserProfiler player) => qualifier.comparisonData switch
    {
        MinutesSinceLastPurchase => player.MinutesSinceLastPurchase,
        MinutesSinceLastLogin when player.MinutesSinceLastLogin is >= 0 and var minutes => minutes,
        MinutesSinceInstall when player.MinutesSinceInstall is >= 0 and var minutes => minutes,
        LastIAPValue => player.LastIAPValue,
        IAPMaximum => player.IAPMaximum,
        IAPAverage => player.IAPAverage,
        IAPTotal => player.IAPTotal,
        HardCurrencyIAPMaximum => player.HardCurrencyIAPMaximum,
        HardCurrencyIAPAverage => player.HardCurrencyIAPAverage,
        HardCurrencyIAPTotal => player.HardCurrencyIAPTotal,
        SoftCurrencyIAPMaximum => player.SoftCurrencyIAPMaximum,
        SoftCurrencyIAPAverage => player.SoftCurrencyIAPAverage,
        SoftCurrencyIAPTotal => player.SoftCurrencyIAPTotal,
        PercentSessionStart_HardCurrency => player.PercentOfSessionStartHardCurrency,
        PercentSessionStart_SoftCurrency => player.PercentOfSessionStartSoftCurrency,
        TotalSpend7Day => player.TotalSpend7Day,
        TotalSpend30Day => player.TotalSpend30Day,
        AverageSpend7Day => player.AverageSpend7Day,
        AverageSpend14Day => player.AverageSpend14Day,
        AverageSpend30Day => player.AverageSpend30Day,
        AverageSpend60Day => player.AverageSpend60Day,
        _ => null,
    };

    public static string? GetString(this UserQualifier qualifier, UserProfiler player) => qualifier.comparisonData switch
    {
        LastIAPName => player.LastIAPName,
        QualifierData.Platform => "android",
        UserRegion => player.GetUserRegion(),
        AdjustNetwork => Filled(player.AdjustAttribute("network")),
        AdjustAdGroup => Filled(player.AdjustAttribute("adgroup")),
        AdjustCampaign => Filled(player.AdjustAttribute("campaign")),
        AdjustCreative => Filled(player.AdjustAttribute("creative")),
        AdjustClickLabel => Filled(player.AdjustAttribute("clickLabel")),
        AdjustTrackerName => Filled(player.AdjustAttribute("trackerName")),
        AdjustTrackerToken => Filled(player.AdjustAttribute("trackerToken")),
        _ => null,
    };

    /// <summary>A qualifier has no constant for a flag, so one that looks at a flag never holds.</summary>
    public static bool? GetBool(this UserQualifier qualifier, UserProfiler player) =>
        qualifier.comparisonData == HasAdjustPaidAttribution ? player.HasAdjustPaidAttribution : null;

    public static int? GetInt(this UserQualifier qualifier, UserProfiler player) => (int?)qualifier.GetLong(player);

    public static float? GetFloat(this UserQualifier qualifier, UserProfiler player) => (float?)qualifier.GetDouble(player);

    private static bool EvaluateByComparitor(this UserQualifier qualifier, UserProfiler player)
    {
        var comparison = qualifier.comparisonFunction;
        if (!Enum.IsDefined(comparison))
        {
            EngineLog.Error($"Error couldn't compare using function id: {comparison}");
            return false;
        }

        if (qualifier.GetLong(player) is { } whole)
            return Compare(whole, comparison, qualifier.longValue);
        if (qualifier.GetDouble(player) is { } fraction)
            return Compare(fraction, comparison, qualifier.doubleValue);
        // A rule that compares texts but has none would have nothing to lower-case: it fails rather than throwing.
        return qualifier.GetString(player) is { } text
            && qualifier.stringValue is { } constant
            && comparison == (Equal(text, constant) ? QualifierComparison.Equal : QualifierComparison.NotEqual);
    }

    /// <summary>An attribution field that came empty is as unknown as one that never came.</summary>
    private static string? Filled(string? field) => string.IsNullOrEmpty(field) ? null : field;

    private static bool Compare<T>(T value, QualifierComparison comparison, T constant) where T : INumber<T> => comparison switch
    {
        QualifierComparison.Below => Below(value, constant),
        QualifierComparison.BelowOrEqual => EqualOrBelow(value, constant),
        QualifierComparison.Equal => Equal(value, constant),
        QualifierComparison.AboveOrEqual => EqualOrAbove(value, constant),
        QualifierComparison.Above => Above(value, constant),
        _ => !Equal(value, constant),
    };
}
