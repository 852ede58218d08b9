using System.Globalization;
using System.Text;

namespace Quarn.Game.Core.Text;

/// <summary>Conversions of names, mark-up, colours and encodings.</summary>
public static class StringExtensions
{
    public const string numericCharacters = "0123456789";

    /// <summary>Turns "max_cap_upgrade" into "MaxCapUpgrade", and leaves a name that is already so alone.</summary>
    public static string Camelize(this string text) =>
        text.Any(char.IsUpper) && !text.AsSpan().ContainsAny(' ', '_')
            ? text
            : text.Replace('_', ' ').Capitalize().Replace(" ", "");

    public static string Capitalize(this string text) => CultureInfo.GetCultureInfo("en-US").TextInfo.ToTitleCase(text);

    /// <summary>Turns "PowerMaxCap" into "power_max_cap" or "POWER_MAX_CAP".</summary>
    public static string Underscore(this string text, bool lowerCase)
    {
        var parted = string.Concat(
            text.Select((letter, index) => index > 0 && char.IsUpper(letter) ? $"_{letter}" : $"{letter}"));
        return lowerCase ? parted.ToLowerInvariant() : parted.ToUpperInvariant();
    }

    public static string DecapitalizeFirst(this string text) =>
        text.IsEmpty() ? text : char.ToLowerInvariant(text[0]) + text[1..];

    public static bool IsEmpty(this string text) => text.Length == 0;

    public static string Color(this string text, string colour) => $"<color={colour}>{text}</color>";

    public static string Bold(this string text) => $"<b>{text}</b>";

    /// <summary>Reads an HTML colour, whose alpha comes last. Anything else is clear.</summary>
    public static Color ToColor(this string? hex) => Engine.Drawing.Color.TryParseHtml(hex, out var colour) ? colour : default;

    /// <summary>Reads RGB, ARGB, RRGGBB or AARRGGBB: here alpha comes first. Any other length is clear.</summary>
    public static Color ColorFromHexString(this string text)
    {
        var digits = text.Replace("#", "");
        var width = digits.Length > 4 ? 2 : 1;
        return digits.Length switch
        {
            3 or 6 => new(Channel(0), Channel(1), Channel(2)),
            4 or 8 => new(Channel(1), Channel(2), Channel(3), Channel(0)),
            _ => default,
        };

        float Channel(int index) => digits.ColorComponentFrom(index * width, width);
    }

    public static float ColorComponentFrom(this string text, int start, int length)
    {
        var digits = text.Substring(start, length);
        var pair = length == 2 ? digits : digits + digits;
        return int.Parse(pair, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
    }

    public static string EncodeToBase64(this string? text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text ?? ""));

    public static string DecodeFromBase64(this string? text) => Encoding.UTF8.GetString(Convert.FromBase64String(text ?? ""));

    /// <summary>The value of a hexadecimal digit, or -1.</summary>
    public static int ToHexValue(this char digit) =>
        "0123456789abcdef".IndexOf(char.ToLowerInvariant(digit));

    public static int IndexOfFirstNumber(this string text) => text.AsSpan().IndexOfAny(numericCharacters);

    /// <summary>Ignores case, and gives the default for a text that names no member.</summary>
    public static T ParseEnum<T>(this string? text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) ? value : default;

    public static string? RemoveFileExtension(this string? text) =>
        text?.LastIndexOf('.') is >= 0 and var dot ? text[..dot] : text;

    /// <summary>Includes the dot.</summary>
    public static string? GetFileExtension(this string? text) => text?[text.RemoveFileExtension()!.Length..];
}
