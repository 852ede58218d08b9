using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Game.Core.IO;

/// <summary>
/// Reads a value of no declared type into ordered maps, lists, longs, doubles, texts and booleans, and writes one as its
/// actual type.
/// </summary>
internal sealed class LegacyValueConverter : JsonConverter<object>
{
    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadValue(ref reader);

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
        WriteValue(writer, value, options);

    public static void WriteValue(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        if (value.GetType() == typeof(object))
            writer.WriteRawValue("{}");
        else
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }

    /// <summary>A number, text or boolean, with a whole number as a long and any other as a double.</summary>
    public static object? ReadScalar(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number when reader.TryGetInt64(out var whole) => whole,
        JsonTokenType.Number => reader.GetDouble(),
        JsonTokenType.Null => null,
        _ => reader.GetBoolean(),
    };

    private static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadMap(ref reader),
        JsonTokenType.StartArray => ReadList(ref reader),
        _ => ReadScalar(ref reader),
    };

    private static OrderedDictionary<string, object?> ReadMap(ref Utf8JsonReader reader)
    {
        OrderedDictionary<string, object?> map = [];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            map[key] = ReadValue(ref reader);
        }
        return map;
    }

    private static List<object?> ReadList(ref Utf8JsonReader reader)
    {
        List<object?> list = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadValue(ref reader));
        return list;
    }
}
