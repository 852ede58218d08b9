/*
 * Offers small conversions of numbers and strings for display, with nothing stored between calls.
 * CondenseString builds on AbbreviateWithThousandsThreshold and takes its decimals from
 * GetNumberOfTrailingZeros; the others stand alone.
 */
using System.Text;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.UI.Text;

/// <summary>Abbreviations, separators and ordinals, in the device's culture.</summary>
public static class TextHelper
{
    internal const long c_thousandsThreshold = 10_000;
    private const char c_thinSpace = '\u2009';

    public static string AbbreviateWithThousandsThreshold(
        double quantity,
        long thousandsThreshold = c_thousandsThreshold,
        long truncatedDecimalPlaces = 2,
        long defaultDecimalPlaces = 0)
    {
        // Billion and million are tested first, so the threshold decides only about K. With the
        // defaults 9,999 stays 9999 and 12,345 becomes 12.34K.
        var (divisor, suffix) = quantity switch
        {
            >= c_billion => (c_billion, "B"),
            >= c_million => (c_million, "M"),
            _ when quantity >= thousandsThreshold => (c_thousand, "K"),
            _ => (1, ""),
        };
        var decimals = (int)(suffix == "" ? defaultDecimalPlaces : truncatedDecimalPlaces);
        return DecimalText.Truncate(quantity, divisor, decimals, "0." + new string('#', decimals)) + suffix;
    }

    /// <summary>How often the number can be divided by ten while it is above ten.</summary>
    public static int GetNumberOfTrailingZeros(double number)
    {
        var count = 0;
        // Ten itself is not divided: 1,000 gives 2, and 1,001 gives 3.
        for (; number > 10; number /= 10)
            count++;
        return count;
    }

    /// <summary>
    /// The count passes 5 only above a million, so 12,345 becomes 12K, but 1,500,000 becomes 1.5M.
    /// </summary>
    public static string CondenseString(float quantity) =>
        AbbreviateWithThousandsThreshold(quantity, truncatedDecimalPlaces: GetNumberOfTrailingZeros(quantity) > 5 ? 2 : 0);

    public static string AddThousandsSeperators(long amount) => amount.ToString("n0");

    public static string AddSpaceToThousands(float quantity)
    {
        var text = new StringBuilder(quantity.ToString());
        // Works backwards, so that an insertion does not shift the places still to come: 1234567
        // is split at 4, then at 1.
        for (var index = text.Length - 3; index > 0; index -= 3)
            text.Insert(index, c_thinSpace);
        return text.ToString();
    }

    /// <summary>
    /// The switch binds tighter than the plus and yields just the ending: 112 leaves 12 and gets
    /// th, 122 leaves 22 and gets nd.
    /// </summary>
    public static string GetRanking(long rank) => rank + Math.Abs(rank % 100) switch
    {
        11 or 12 or 13 => "th",
        var last => (last % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" },
    };

    public static string ToUpperFirstCharacter(string? text) => string.IsNullOrEmpty(text) ? "" : char.ToUpper(text[0]) + text[1..];

    public static string UnderscoresToSpaces(string text) => text.Replace('_', ' ');
}
