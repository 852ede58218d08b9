using System.Globalization;
using Map = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>
/// The analytics code's own typed reads of a map, which warn through its log. Texts are those of the device's culture.
/// </summary>
public static class DictionaryExtensions
{
    public static bool IsKeyValid(Map? map, string key)
    {
        if (map is null)
        {
            Logger.Warning("Warning null dictionary when looking up key: " + key);
            return false;
        }
        return ContainsKeyAndValueNotNull(map, key);
    }

    public static bool ContainsKeyAndValueNotNull(Map? map, string key) => map?.GetValueOrDefault(key) is not null;

    public static string? AsString(Map? map, string key, string? fallback) => IsKeyValid(map, key) ? TextOf(map!, key) : fallback;

    /// <summary>A number past the 32-bit range gives the nearest end of it; a text that is no integer gives 0.</summary>
    public static int AsInt(Map? map, string key, int fallback)
    {
        if (!IsKeyValid(map, key))
            return fallback;

        if (long.TryParse(TextOf(map!, key), CultureInfo.CurrentCulture, out var number))
            return (int)Math.Clamp(number, int.MinValue, int.MaxValue);

        Logger.Warning("Error parsing data: " + key);
        return 0;
    }

    public static int? AsNullableInt(Map? map, string key, int? fallback)
    {
        if (!IsKeyValid(map, key))
            return fallback;

        if (int.TryParse(TextOf(map!, key), CultureInfo.CurrentCulture, out var number))
            return number;

        Logger.Warning("Error parsing data: " + key);
        return null;
    }

    /// <exception cref="FormatException">The value is no number.</exception>
    public static float AsFloat(Map? map, string key, float fallback) =>
        IsKeyValid(map, key) ? float.Parse(TextOf(map!, key), CultureInfo.CurrentCulture) : fallback;

    /// <summary>True or false in any case, or else whether the value is the integer 1.</summary>
    public static bool AsBool(Map? map, string key, bool fallback)
    {
        if (!IsKeyValid(map, key))
            return fallback;

        return bool.TryParse(TextOf(map!, key), out var flag) ? flag : AsInt(map, key, -1) == 1;
    }

    /// <summary>A new empty list for a key without a value, but null for a value that is no list.</summary>
    public static IList<object?>? AsList(Map? map, string key) => IsKeyValid(map, key) ? map![key] as IList<object?> : [];

    /// <summary>A new empty map for a key without a value, but null for a value that is no map.</summary>
    public static IDictionary<string, object?>? AsDictionary(Map? map, string key) =>
        IsKeyValid(map, key) ? map![key] as IDictionary<string, object?> : new Dictionary<string, object?>();

    private static string TextOf(Map map, string key) => Convert.ToString(map[key], CultureInfo.CurrentCulture) ?? "";
}
