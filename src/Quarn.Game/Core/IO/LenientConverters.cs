using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Game.Core.IO;

/// <summary>Reads a value from its text, whether or not the document put that in quotes.</summary>
internal abstract class LenientConverter<T> : JsonConverter<T>
{
    protected static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.String or JsonTokenType.PropertyName => reader.GetString()!,
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(reader.ValueSpan),
            _ => null,
        };
        // Without a message of ours, the serializer writes one that names the type and the place in the document.
        return text is not null && TryParse(text, out var value) ? value : throw new JsonException();
    }

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Read(ref reader, typeToConvert, options);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value is DateTime time ? time.ToString("O") : Convert.ToString(value, Invariant)!);

    protected abstract bool TryParse(string text, out T value);
}

internal sealed class LenientTextConverter : LenientConverter<string>
{
    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, out string value)
    {
        value = text;
        return true;
    }
}

internal sealed class LenientBoolConverter : LenientConverter<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);

    protected override bool TryParse(string text, out bool value)
    {
        if (!long.TryParse(text, Invariant, out var number))
            return bool.TryParse(text, out value);

        value = number != 0;
        return true;
    }
}

/// <summary>Also takes "3.0" and "1e6", but refuses a fraction or a number that does not fit.</summary>
internal sealed class LenientIntegerConverter<T> : LenientConverter<T> where T : struct, IBinaryInteger<T>
{
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(long.CreateChecked(value));

    protected override bool TryParse(string text, out T value) => T.TryParse(text, NumberStyles.Float, Invariant, out value);
}

/// <summary>Writes five as 5.0, so that it is not read back as an integer, and NaN and the infinities as texts.</summary>
internal sealed class LenientRealConverter<T> : LenientConverter<T> where T : struct, IFloatingPoint<T>
{
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var text = value.ToString("R", Invariant);
        if (T.IsFinite(value))
            writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0", skipInputValidation: true);
        else
            writer.WriteStringValue(text);
    }

    protected override bool TryParse(string text, out T value) => T.TryParse(text, NumberStyles.Float, Invariant, out value);
}

/// <summary>Gives every time in UTC, and takes one without a zone to be UTC already.</summary>
internal sealed class UtcDateTimeConverter : LenientConverter<DateTime>
{
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, Invariant, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out value);
}

/// <summary>Reads a member by name or number. Writes its number, or its name when it is a map's key.</summary>
internal sealed class LenientEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : LenientConverter<T> where T : struct, Enum
    {
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, Invariant));

        protected override bool TryParse(string text, out T value) => Enum.TryParse(text, ignoreCase: true, out value);
    }
}
