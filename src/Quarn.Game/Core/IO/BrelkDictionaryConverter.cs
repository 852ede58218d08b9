using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Game.Core.IO;

/// <summary>
/// Reads a value of no declared type into ordered maps, longs, doubles, texts and booleans, and an array into a list, or,
/// with <paramref name="arraysAsLists"/> off, into the library's own form, whose objects stay as they are.
/// </summary>
internal sealed class BrelkDictionaryConverter(bool arraysAsLists = true) : JsonConverter<object>
{
    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadJson(ref reader);

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        if (value.GetType() == typeof(object))
            writer.WriteRawValue("{}");
        else
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }

    private object? ReadJson(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadMap(ref reader),
        JsonTokenType.StartArray when !arraysAsLists => JsonElement.ParseValue(ref reader),
        JsonTokenType.StartArray => ReadList(ref reader),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number when reader.TryGetInt64(out var whole) => whole,
        JsonTokenType.Number => reader.GetDouble(),
        JsonTokenType.Null => null,
        _ => reader.GetBoolean(),
    };

    private OrderedDictionary<string, object?> ReadMap(ref Utf8JsonReader reader)
    {
        OrderedDictionary<string, object?> map = [];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            map[key] = ReadJson(ref reader);
        }
        return map;
    }

    private List<object?> ReadList(ref Utf8JsonReader reader)
    {
        List<object?> list = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadJson(ref reader));
        return list;
    }
}
