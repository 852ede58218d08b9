using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Game.Core.IO;

/// <summary>
/// Makes every object of a document read as a map into an ordered map of objects, at any depth. Arrays stay in the
/// library's own form, and the objects inside them stay as they are.
/// </summary>
internal sealed class BrelkDictionaryConverter : JsonConverter<object>
{
    public static OrderedDictionary<string, object?> Create(Type requestedType) => [];

    public override bool CanConvert(Type type) =>
        type == typeof(object) || type.IsAssignableFrom(typeof(OrderedDictionary<string, object?>));

    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadJson(ref reader, typeToConvert, null, options);

    public object? ReadJson(ref Utf8JsonReader reader, Type type, object? existingValue, JsonSerializerOptions serializer) =>
        reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadMembers(ref reader, Create(type), serializer),
            JsonTokenType.Null => null,
            JsonTokenType.StartArray => JsonElement.ParseValue(ref reader),
            _ => LegacyValueConverter.ReadScalar(ref reader),
        };

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
        LegacyValueConverter.WriteValue(writer, value, options);

    private OrderedDictionary<string, object?> ReadMembers(
        ref Utf8JsonReader reader, OrderedDictionary<string, object?> map, JsonSerializerOptions serializer)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            map[key] = ReadJson(ref reader, typeof(object), null, serializer);
        }
        return map;
    }
}
