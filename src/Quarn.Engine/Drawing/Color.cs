/*
 * Holds an RGBA colour as four floats and converts it to and from bytes, HTML notation and HSV.
 * Arithmetic leaves channels unclamped, so values may pass 1 until ToBytes or ToHex limits them.
 */
using System.Globalization;

namespace Quarn.Engine.Drawing;

/// <summary>A colour whose channels run from 0 to 1. Alpha is not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>
    /// Must stay below the colour fields it reads: static initialisers run in textual order, and
    /// earlier they would still be transparent black. The name "green" gives half intensity here,
    /// unlike the Green field.
    /// </summary>
    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["grey"] = Grey,
        ["red"] = Red,
        ["green"] = new(0, 0.5f, 0),
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["cyan"] = Cyan,
        ["magenta"] = Magenta,
        ["orange"] = new(1, 0.647f, 0),
    };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Blends two colours; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name. Failure gives white.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        if (s_named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color))
            return true;

        // The failed lookup left the colour at its default, transparent black, so white is set
        // before the text can be rejected.
        color = White;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
        {
            return false;
        }

        // Up to four digits hold one channel each, longer forms two digits per channel. "#F80"
        // gives 4 bits and 3 channels, so the largest value is 15 and the result is (1, 8/15, 0)
        // with alpha 1.
        var (bits, count) = digits.Length > 4 ? (8, digits.Length / 2) : (4, digits.Length);
        var largest = (1 << bits) - 1;
        color = new(Channel(0), Channel(1), Channel(2), count == 4 ? Channel(3) : 1);
        return true;

        // The first channel sits in the highest bits, so its shift is the longest: 8 bits for red
        // in "#F80".
        float Channel(int index) => (packed >> (count - 1 - index) * bits & largest) / (float)largest;
    }

    /// <summary>An opaque colour from hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int sector)
        {
            // Whole turns of hue are dropped, so 1.25 acts as 0.25. For hue 1/3 at full saturation
            // and value, k is 1 for red, 5 for green and 3 for blue, which gives (0, 1, 0).
            var k = (sector + (hue - MathF.Floor(hue)) * 6) % 6;
            return value * (1 - saturation * Math.Clamp(Math.Min(k, 4 - k), 0, 1));
        }
    }

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = Math.Max(R, Math.Max(G, B));
        var spread = value - Math.Min(R, Math.Min(G, B));
        // Greys have no hue, and leaving here avoids dividing by a zero spread, or by a zero value
        // for black.
        if (spread == 0)
            return (0, 0, value);

        // Adding 6 keeps the red case from going negative when blue exceeds green; the remainder
        // below folds it back. Magenta gives -1 + 6 = 5, a hue of 5/6.
        var sector = value == R ? (G - B) / spread + 6 : value == G ? (B - R) / spread + 2 : (R - G) / spread + 4;
        return (sector % 6 / 6, spread / value, value);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Multiplies red, green and blue, and keeps alpha.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"RRGGBBAA", without a "#".</summary>
    public string ToHex() => Convert.ToHexString([ToByte(R), ToByte(G), ToByte(B), ToByte(A)]);

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 becomes 128. Clamping first
    /// keeps the result within a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
