/*
 * Decides whether a player meets one qualifier, made of a figure to look at, a comparison and a
 * constant. Evaluates first turns away anything marked Invalid; EvaluateByComparitor then asks
 * GetLong, GetDouble and GetString in that order, and the first that has the value settles the
 * matter against longValue, doubleValue or stringValue. A figure that none of the three can supply
 * makes the qualifier fail, whatever the comparison, NotEqual included.
 */
using Quarn.Game.Analytics.Segments;
using static Quarn.Game.Analytics.Segments.UserQualifierComparisons;
using static Quarn.Game.Data.Records.Audience.QualifierData;

namespace Quarn.Game.Data.Records.Audience;

// Judging a qualifier. Each getter says whether the value that it looks at is available in its kind.
public partial class UserQualifier
{
    public virtual bool GetBool(UserProfiler player, out bool value)
    {
        // False both for a player without paid attribution and for other data, so the return value
        // has to tell the two apart.
        value = comparisonData == HasAdjustPaidAttribution && player.HasAdjustPaidAttribution;
        return comparisonData == HasAdjustPaidAttribution;
    }

    public virtual bool GetInt(UserProfiler player, out int value)
    {
        var available = GetLong(player, out var whole);
        value = (int)whole;
        return available;
    }

    /// <summary>
    /// The null in the last arm means that the data is no whole number known here. A quantity of 0
    /// is a real value and gets compared, so it satisfies Below 1.
    /// </summary>
    public virtual bool GetLong(UserProfiler player, out long value) => Available(out value, comparisonData switch
    {
        HardCurrency => player.HardCurrency,
        SoftCurrency => player.SoftCurrency,
        SessionStart_HardCurrency => player.SessionStartHardCurrency,
        SessionStart_SoftCurrency => player.SessionStartSoftCurrency,
        InventoryItem => player.GetItemQuantity(itemReference),
        RFM => player.RFM,
        RFM_R => player.RFM_R,
        RFM_F => player.RFM_F,
        RFM_M => player.RFM_M,
        NumberOfDaysActive7Day => player.NumberOfDaysActive7Day,
        NumberOfPurchases => player.NumberOfPurchases,
        NumberOfDaysWithMatch => player.NumberOfDaysWithMatch,
        _ => null,
    });

    /// <summary>
    /// A negative login or install time fails its guard and drops to the last arm. With -1 minutes
    /// a rule of Below 60 therefore fails, where the bare number would have met it.
    /// </summary>
    public virtual bool GetDouble(UserProfiler player, out double value) => Available(out value, comparisonData switch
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
    });

    public virtual bool GetFloat(UserProfiler player, out float value)
    {
        var available = GetDouble(player, out var fraction);
        value = (float)fraction;
        return available;
    }

    public virtual bool GetString(UserProfiler player, out string? value)
    {
        // Only the attribution fields go through Filled. An empty LastIAPName or region stays
        // available and is compared as an empty text.
        value = comparisonData switch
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
        return value is not null;
    }

    /// <summary>
    /// Invalid must be stopped here, because a defined comparison with no arm of its own in Compare
    /// is judged as NotEqual.
    /// </summary>
    public bool Evaluates(UserProfiler player) =>
        comparisonData != Invalid && comparisonFunction != QualifierComparison.Invalid && EvaluateByComparitor(player);

    /// <summary>
    /// A text supports just Equal and NotEqual: DE against de holds for Equal, DE against FR for
    /// NotEqual, and an ordering such as Below fails either way.
    /// </summary>
    private bool EvaluateByComparitor(UserProfiler player)
    {
        var comparison = comparisonFunction;
        // A number outside the enum would likewise reach the last arm of Compare and count as
        // NotEqual.
        if (!Enum.IsDefined(comparison))
        {
            EngineLog.Error($"Error couldn't compare using function id: {comparison}");
            return false;
        }

        if (GetLong(player, out var whole))
            return Compare(whole, comparison, longValue);
        if (GetDouble(player, out var fraction))
            return Compare(fraction, comparison, doubleValue);
        // A rule that compares texts but has none would have nothing to lower-case: it fails rather than throwing.
        return GetString(player, out var text)
            && stringValue is { } constant
            && comparison == (Equal(text!, constant) ? QualifierComparison.Equal : QualifierComparison.NotEqual);
    }

    private static bool Available<T>(out T value, T? figure) where T : struct
    {
        // A missing figure leaves 0 here, which looks like a real 0, so callers go by the returned
        // flag.
        value = figure ?? default;
        return figure.HasValue;
    }

    /// <summary>An attribution field that came empty is as unknown as one that never came.</summary>
    private static string? Filled(string? field) => string.IsNullOrEmpty(field) ? null : field;

    /// <summary>
    /// NotEqual is served by the last arm. For fractions it is the exact reverse of the tolerant
    /// Equal, so 2.0005 against 2 does not hold.
    /// </summary>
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
