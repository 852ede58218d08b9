using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Game.Data.Inventory.Storage;

/// <summary>
/// One stored value of an item, kept unboxed. Every reader answers as if it had parsed the value's invariant text, so a trait
/// reads the same whether it was stored as 5, 5.0 or "5".
/// </summary>
[JsonConverter(typeof(Converter))]
public readonly struct TraitValue
{
    // From here on a double's text may have an exponent, which is no integer's text.
    private const double c_plainDigitsLimit = 1e15;

    private readonly object? m_object;
    private readonly long m_bits;
    private readonly EKind m_kind;

    private TraitValue(EKind kind, long bits, object? value = null) => (m_kind, m_bits, m_object) = (kind, bits, value);

    private enum EKind : byte
    {
        Null,
        Integer,
        Real,
        Boolean,
        Object,
    }

    public bool IsNull => m_kind == EKind.Null;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    private double Real => BitConverter.Int64BitsToDouble(m_bits);

    public static implicit operator TraitValue(long value) => new(EKind.Integer, value);

    public static implicit operator TraitValue(double value) => new(EKind.Real, BitConverter.DoubleToInt64Bits(value));

    public static implicit operator TraitValue(bool value) => new(EKind.Boolean, value ? 1 : 0);

    public static implicit operator TraitValue(string? value) => From(value);

    /// <summary>Takes a value as the JSON reader gives it. Lists and maps are kept as they are.</summary>
    public static TraitValue From(object? value) => value switch
    {
        null => default(TraitValue),
        long whole => whole,
        int whole => whole,
        double real => real,
        bool flag => flag,
        _ => new TraitValue(EKind.Object, 0, value),
    };

    public object? ToObject() => m_kind switch
    {
        EKind.Integer => m_bits,
        EKind.Real => Real,
        EKind.Boolean => m_bits != 0,
        _ => m_object,
    };

    public string? ToText() => m_object as string ?? (IsNull ? null : Convert.ToString(ToObject(), Invariant));

    public override string ToString() => ToText() ?? "";

    /// <summary>Null for a fraction, as for anything else that is not a whole number.</summary>
    public long? AsLong() => m_kind switch
    {
        EKind.Integer => m_bits,
        EKind.Real when Math.Abs(Real) < c_plainDigitsLimit => double.IsInteger(Real) ? (long)Real : null,
        EKind.Null or EKind.Boolean => null,
        _ => long.TryParse(ToText(), Invariant, out var parsed) ? parsed : null,
    };

    // Text is read in the invariant culture, not the computer's. The purchase record keeps every price as invariant text
    // ("0.99") and reads it back as a float: read in the computer's culture, where a comma marks the fraction, that price
    // came back as 99, and the player's spending figures with it. The same holds for a trait that the player's other computer,
    // in another culture, wrote as text and the service hands back here.
    public double? AsDouble() => m_kind switch
    {
        EKind.Integer => m_bits,
        EKind.Real => Real,
        EKind.Object when double.TryParse(ToText(), Invariant, out var parsed) => parsed,
        _ => null,
    };

    public bool? AsBool() => m_kind switch
    {
        EKind.Boolean => m_bits != 0,
        EKind.Object when bool.TryParse(ToText(), out var parsed) => parsed,
        _ => null,
    };

    /// <summary>Unlike <see cref="AsLong"/>, rounds a fraction, ties to even, and counts a boolean as 0 or 1.</summary>
    public long? AsQuantity() => m_kind switch
    {
        EKind.Integer or EKind.Boolean or EKind.Null => m_bits,
        EKind.Real => Real >= long.MinValue && Real < long.MaxValue ? (long)Math.Round(Real) : null,
        _ => AsLong(),
    };

    private sealed class Converter : JsonConverter<TraitValue>
    {
        public override TraitValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            From(JsonSerializer.Deserialize<object>(ref reader, options));

        public override void Write(Utf8JsonWriter writer, TraitValue value, JsonSerializerOptions options)
        {
            if (value.m_kind == EKind.Integer)
                writer.WriteNumberValue(value.m_bits);
            else if (value.m_kind == EKind.Boolean)
                writer.WriteBooleanValue(value.m_bits != 0);
            else if (value.m_kind == EKind.Real)
                ((JsonConverter<double>)options.GetConverter(typeof(double))).Write(writer, value.Real, options);
            else if (value.m_object is string text)
                writer.WriteStringValue(text);
            else
                JsonSerializer.Serialize(writer, value.m_object, options);
        }
    }
}
