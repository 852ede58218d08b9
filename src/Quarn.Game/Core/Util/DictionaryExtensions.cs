using System.Globalization;
using Map = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Quarn.Game.Core.Util;

/// <summary>Typed reads from parsed JSON. A missing key, a null value and a null map all give the caller's fallback.</summary>
public static class DictionaryExtensions
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static bool IsKeyValid(this Map? map, string key) => Find(map, key) is not null;

    public static bool ContainsKeyAndValueNotNull<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? map, TKey key) =>
        map is not null && map.TryGetValue(key, out var value) && value is not null;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(fallback))]
    public static string? AsString(this Map? map, string key, string? fallback) =>
        Find(map, key) is { } value ? TextOf(value) : fallback;

    /// <summary>Saturates a number that does not fit. A value that is no integer gives 0, not the fallback.</summary>
    public static int AsInt(this Map? map, string key, int fallback) => int.CreateSaturating(map.AsLong(key, fallback));

    /// <summary>A value that is no integer gives 0, not the fallback.</summary>
    public static long AsLong(this Map? map, string key, long fallback) => map.AsNullableLong(key, fallback) ?? 0;

    /// <summary>A value that is no 32-bit integer, one too large included, gives null.</summary>
    public static int? AsNullableInt(this Map? map, string key, int? fallback) => AsNullable(map, key, fallback);

    public static long? AsNullableLong(this Map? map, string key, long? fallback) => AsNullable(map, key, fallback);

    /// <summary>
    /// Converts any kind of number without going through its text, so a fraction is rounded rather than refused.
    /// </summary>
    public static long AsLongEfficient(this Map? map, string key, long fallback)
    {
        if (Find(map, key) is not { } value)
            return fallback;

        try
        {
            return Convert.ToInt64(value, Invariant);
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            EngineLog.Info($"failed conversion for trait {key}, with value {TextOf(value)}, type {value.GetType().Name}");
            return fallback;
        }
    }

    /// <summary>Written and read in the device's culture.</summary>
    /// <exception cref="FormatException">The value is no number.</exception>
    public static float AsFloat(this Map? map, string key, float fallback) => Find(map, key) switch
    {
        null => fallback,
        var value => float.Parse(Convert.ToString(value, CultureInfo.CurrentCulture) ?? "", CultureInfo.CurrentCulture),
    };

    public static bool AsBool(this Map? map, string key, bool fallback) => Find(map, key) switch
    {
        null => fallback,
        bool flag => flag,
        string word when bool.TryParse(word, out var flag) => flag,
        _ => map.AsInt(key, -1) == 1,
    };

    /// <summary>A new empty list for a missing key, but null for a value of another kind.</summary>
    public static List<object?>? AsList(this Map? map, string key) => Find(map, key) is { } value ? value as List<object?> : [];

    /// <summary>A new empty map for a missing key, but null for a value of another kind.</summary>
    public static OrderedDictionary<string, object?>? AsDictionary(this Map? map, string key) =>
        Find(map, key) is { } value ? value as OrderedDictionary<string, object?> : [];

    public static void AddFrom<TKey, TValue>(this IDictionary<TKey, TValue> map, IEnumerable<KeyValuePair<TKey, TValue>> other)
    {
        foreach (var (key, value) in other)
            map[key] = value;
    }

    private static object? Find(Map? map, string key)
    {
        if (map is null)
            EngineLog.Warning("Warning null dictionary when looking up key: " + key);
        return map?.GetValueOrDefault(key);
    }

    private static T? AsNullable<T>(Map? map, string key, T? fallback) where T : struct, IBinaryInteger<T>
    {
        if (Find(map, key) is not { } value)
            return fallback;

        if (T.TryParse(TextOf(value), Invariant, out var number))
            return number;

        EngineLog.Warning("Error parsing data: " + key);
        return null;
    }

    // A number's text is written as the documents write numbers.
    private static string TextOf(object value) => Convert.ToString(value, Invariant) ?? "";
}
