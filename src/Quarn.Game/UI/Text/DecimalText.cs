using System.Globalization;

namespace Quarn.Game.UI.Text;

/// <summary>
/// Cuts and rounds a double by its shortest decimal text. Done in doubles, 1.15 × 100 is 114.99…, and 1,150,000 would read 1.14M.
/// </summary>
internal static class DecimalText
{
    private const double c_decimalRange = 7.9e28;

    public static string Truncate(double number, double divisor, int decimals, string format) =>
        Write(number, divisor, decimals, MidpointRounding.ToZero, format);

    public static string Round(double number, int decimals, string format) =>
        Write(number, 1, decimals, MidpointRounding.ToEven, format);

    private static string Write(double number, double divisor, int decimals, MidpointRounding rounding, string format)
    {
        if (Math.Abs(number) is not < c_decimalRange)
            return InDoubles(number / divisor, decimals, rounding).ToString(format);

        Span<char> shortest = stackalloc char[32];
        number.TryFormat(shortest, out var length, provider: CultureInfo.InvariantCulture);
        var exact = decimal.Parse(shortest[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
        return decimal.Round(exact / (decimal)divisor, decimals, rounding).ToString(format);
    }

    // Beyond what a decimal can hold, the cut or the rounding is made on the double itself.
    private static double InDoubles(double value, int decimals, MidpointRounding rounding)
    {
        var scale = Math.Pow(10, decimals);
        return Math.Round(value * scale, rounding) / scale;
    }
}
