using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarn.Services.Http;

/// <summary>How request and reply records map to JSON: by their exact member names, and as strictly as they are declared.</summary>
internal static class Wire
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new ListWithoutNullsFactory() },
    };

    /// <summary>The member's text, or null when it is absent or anything but a text.</summary>
    public static string? TextOf(this JsonElement element, string member) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(member, out var value)
            && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>Extends the serializer's null checks, which stop at members, to the elements of read-only lists.</summary>
    private sealed class ListWithoutNullsFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type type) =>
            type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>);

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(ListWithoutNulls<>).MakeGenericType(type.GenericTypeArguments))!;
    }

    private sealed class ListWithoutNulls<T> : JsonConverter<IReadOnlyList<T>>
    {
        public override IReadOnlyList<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var list = JsonSerializer.Deserialize<List<T>>(ref reader, options)!;
            return list.Exists(element => element is null) ? throw new JsonException("A list holds a null.") : list;
        }

        public override void Write(Utf8JsonWriter writer, IReadOnlyList<T> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<IEnumerable<T>>(writer, value, options);
    }
}
