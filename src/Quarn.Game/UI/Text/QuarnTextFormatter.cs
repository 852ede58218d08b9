/*
 * Builds the number texts of the interface. Amounts, costs and fractions go through
 * FormatAsCommaNumber, which picks a size suffix from s_sizes and lets Grouped cut the number off
 * with a cached format. RoundNumberBasedOnSize rounds by magnitude instead, and hands over to it
 * only from a thousand up. DisplayRoundedNumberWithType and FormatAsSignedQuantity first choose by
 * display type between such plain numbers and the formatters for seconds. Nothing here changes
 * after start-up, so calls may come in any order.
 */
namespace Quarn.Game.UI.Text;

/// <summary>Turns quantities, durations, rates and costs into display text, in the device's culture.</summary>
public static partial class QuarnTextFormatter
{
    public const double c_quintillion = 1e18;
    public const double c_quadrillion = 1e15;
    public const double c_trillion = 1e12;
    public const double c_billion = 1e9;
    public const double c_million = 1e6;
    public const double c_hundredThousand = 1e5;
    public const double c_tenThousand = 1e4;
    public const double c_thousand = 1e3;
    public const string c_maxText = "MAX";
    public const string c_infinitySymbol = "∞";
    public const string c_squaredSymbol = "²";

    private const int c_maxDisplayDecimalPlacesUnderOne = 3;
    private const int c_maxDisplayDecimalPlacesUnderTen = 2;
    private const int c_maxDisplayDecimalPlacesUnderHundred = 1;
    private const int c_maxDisplayDecimalPlacesAboveHundred = 0;
    /// <summary>
    /// The point at the end is where CommaFormat appends its zeros; with none appended, .NET writes
    /// no decimal point.
    /// </summary>
    private const string c_commaNumberFormat = "#,###,###,###,###,###,##0.";

    /// <summary>
    /// Largest first, because the first row whose From is reached wins. K begins at ten thousand
    /// but divides by a thousand, so 9,999 stays whole and 12,345 becomes 12.34K.
    /// </summary>
    private static readonly (double From, double Divisor, string Suffix)[] s_sizes =
    [
        (c_quintillion, c_quintillion, "Qi"),
        (c_quadrillion, c_quadrillion, "Q"),
        (c_trillion, c_trillion, "T"),
        (c_billion, c_billion, "B"),
        (c_million, c_million, "M"),
        (c_tenThousand, c_thousand, "K"),
    ];

    /// <summary>By the number of decimals. Counters are written many times a second.</summary>
    private static readonly string[] s_commaNumberFormats = [CommaFormat(0), CommaFormat(1), CommaFormat(2)];

    /// <summary>
    /// The cast picks the double overload; without it this method would call itself without end.
    /// </summary>
    public static string FormatAsCommaNumber(long num) => FormatAsCommaNumber((double)num);

    /// <summary>A grouped number, cut off (never rounded), with a size suffix from ten thousand up.</summary>
    /// <param name="decimalPlaces">Decimals of a number without a suffix.</param>
    /// <param name="truncateDecimalPlaces">Decimals of a number with a suffix.</param>
    public static string FormatAsCommaNumber(double num, int decimalPlaces = 0, int truncateDecimalPlaces = 2)
    {
        // Zero leaves early and so never gets decimals: with decimalPlaces 2 it is still 0, not
        // 0.00.
        if (num == 0)
            return "0";

        foreach (var (from, divisor, suffix) in s_sizes)
        {
            if (num >= from)
                return Grouped(num, divisor, truncateDecimalPlaces) + suffix;
        }
        // Numbers under ten thousand, negative ones of any size among them, match no row and are
        // written out in full.
        return Grouped(num, 1, decimalPlaces);
    }

    /// <summary>A number with fewer decimals the larger it is, rounded half to even.</summary>
    public static string RoundNumberBasedOnSize(double number, int truncateDecimalPlaces = 2)
    {
        var size = Math.Abs(number);
        // Rounded to a whole number first, and then cut: 1,234.5 gives 1,234, while 12,345.6
        // becomes 12,346 and then 12.34K.
        if (size >= c_thousand)
            return FormatAsCommaNumber(Math.Round(number), 0, truncateDecimalPlaces);

        var decimals = size switch
        {
            < 1 => c_maxDisplayDecimalPlacesUnderOne,
            < 10 => c_maxDisplayDecimalPlacesUnderTen,
            < 100 => c_maxDisplayDecimalPlacesUnderHundred,
            _ => c_maxDisplayDecimalPlacesAboveHundred,
        };
        // The # places drop trailing zeros, so 2.50 is written as 2.5. The decimals were chosen
        // before rounding: 9.996 is rounded to two places and shows as 10.
        return DecimalText.Round(number, decimals, "0.###");
    }

    /// <summary>
    /// Types without an arm of their own are shown as plain numbers, for which timeFormat has no
    /// effect.
    /// </summary>
    public static string DisplayRoundedNumberWithType(
        double number,
        ENumericDisplayType displayType,
        ETimeFormat timeFormat = ETimeFormat.Dynamic,
        int truncateDecimalPlaces = 2) =>
        displayType switch
        {
            ENumericDisplayType.SpeedFromSeconds => FormatSecondsIntoSpeed(number, timeFormat, truncateDecimalPlaces),
            ENumericDisplayType.TimeFromSeconds => FormatSecondsIntoTime(number, true, timeFormat, truncateDecimalPlaces),
            ENumericDisplayType.AccelerationFromSeconds => FormatSecondsIntoAcceleration(number, timeFormat, truncateDecimalPlaces),
            _ => RoundNumberBasedOnSize(number, truncateDecimalPlaces),
        };

    public static string FormatAsSignedQuantity(
        double quantity,
        int decimalPlaces,
        ENumericDisplayType displayType = ENumericDisplayType.None,
        ETimeFormat timeFormat = ETimeFormat.Dynamic)
    {
        var text = displayType switch
        {
            ENumericDisplayType.SpeedFromSeconds => FormatSecondsIntoSpeed(quantity, ETimeFormat.Dynamic),
            ENumericDisplayType.TimeFromSeconds => FormatSecondsIntoTime(quantity, decimalPlaces > 0, timeFormat),
            _ => FormatAsCommaNumber(quantity, decimalPlaces),
        };
        // Only a positive quantity gets its sign here; in a plain number the minus comes from the
        // number format.
        return quantity > 0 ? "+" + text : text;
    }

    public static string FormatAsStringColonString(string? first, string? second) => $"{first} : {second}";

    public static string FormatAsStringColonSignedQuanity(string? inString, long quantity) =>
        FormatAsStringColonString(inString, FormatAsSignedQuantity(quantity, 0));

    public static string FormatAsPercent(long num) => FormatAsPercent((double)num);

    /// <summary>
    /// The number is already in percent, so 50 gives 50%. Anything strictly between 0 and 1 becomes
    /// &lt;1%, whatever decimalPlaces says, since cutting 0.7 to no decimals would show 0%.
    /// </summary>
    public static string FormatAsPercent(double num, int decimalPlaces = 0) =>
        num is > 0 and < 1 ? "<1%" : FormatAsCommaNumber(num, decimalPlaces) + "%";

    /// <param name="wrapAtSlashLength">A bottom text at least this long goes on a line of its own.</param>
    public static string Fraction(long top, long bottom, int? wrapAtSlashLength = null)
    {
        var bottomText = FormatAsCommaNumber(bottom);
        // The length is that of the finished text, separators and suffix included: 12,345 is
        // 12.34K and counts 6. A null limit makes the comparison false, so nothing wraps.
        return FormatAsCommaNumber(top) + (bottomText.Length >= wrapAtSlashLength ? "\n/" : "/") + bottomText;
    }

    public static string ItemCost(string? localizedItemName, long cost) => $"x{FormatAsCommaNumber(cost)} {localizedItemName}";

    public static string ItemCostAndQuantityInfo(string? localizedItemName, long cost, long currentQuantity) =>
        $"{localizedItemName} x{FormatAsCommaNumber(cost)} ({FormatAsCommaNumber(currentQuantity)})";

    public static string RangedAmountText(long amountMin, long amountMax)
    {
        if (amountMin != amountMax)
            return $"x{FormatAsCommaNumber(amountMin)} - {FormatAsCommaNumber(amountMax)}";
        // Only a single amount of zero is blank; in a range zero is shown, as in x0 - 3.
        return amountMin == 0 ? "" : "x" + FormatAsCommaNumber(amountMin);
    }

    public static string AmountText(long amount) => RangedAmountText(amount, amount);

    /// <summary>
    /// Formats for 0 to 2 decimals come from the cache. Outside it ElementAtOrDefault yields null,
    /// and the format is built for that call.
    /// </summary>
    private static string Grouped(double number, double divisor, int decimals) =>
        DecimalText.Truncate(number, divisor, decimals, s_commaNumberFormats.ElementAtOrDefault(decimals) ?? CommaFormat(decimals));

    private static string CommaFormat(int decimals) => c_commaNumberFormat + new string('0', decimals);
}
