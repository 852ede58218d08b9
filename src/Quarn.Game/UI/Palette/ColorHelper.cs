namespace Quarn.Game.UI.Palette;

/// <summary>Converts colours to and from hexadecimal texts, and derives one colour from another.</summary>
public static class ColorHelper
{
    private const string c_digits = "0123456789ABCDEF";
    private const float c_sunlightHue = 60;

    public static string GetHex(int num) => c_digits[num].ToString();

    /// <summary>-1 for what is no hexadecimal digit.</summary>
    public static int HexToInt(char hexChar) => c_digits.IndexOf(char.ToUpperInvariant(hexChar));

    public static string RGBAToHex(Color color) => RGBToHex(color) + Digits(color.A);

    public static string RGBToHex(Color color) => $"#{Digits(color.R)}{Digits(color.G)}{Digits(color.B)}";

    /// <summary>Reads six or eight digits, with or without a "#".</summary>
    public static Color HexToRGB(string color)
    {
        var digits = color.StartsWith('#') ? color[1..] : color;
        return new(Channel(0), Channel(2), Channel(4), digits.Length == 8 ? Channel(6) : 1);

        float Channel(int at) => (HexToInt(digits[at]) * 16 + HexToInt(digits[at + 1])) / 255f;
    }

    /// <summary>The colour as if lit by the sun: at full brightness, paler, and a fifth of the way to yellow.</summary>
    public static Color GetBrelkHighlight(Color color)
    {
        var (hue, saturation, _) = color.ToHsv();
        var way = (c_sunlightHue - hue * 360 + 360) % 360;
        if (way > 180)
            way -= 360;
        return FromTurns(hue + 0.2f * way / 360, saturation * 0.8f, 1);
    }

    /// <param name="delta">In turns.</param>
    public static Color HueShift(Color color, float delta)
    {
        var (hue, saturation, value) = color.ToHsv();
        return FromTurns(hue + delta, saturation, value);
    }

    private static Color FromTurns(float hue, float saturation, float value) =>
        Color.FromHsv(hue - MathF.Floor(hue), saturation, value);

    private static string Digits(float channel)
    {
        var (high, low) = Math.DivRem((int)MathF.Round(channel * 255), 16);
        return GetHex(high) + GetHex(low);
    }
}
