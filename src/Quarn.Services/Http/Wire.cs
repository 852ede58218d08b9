using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Quarn.Services.Http;

/// <summary>How records map to JSON: by their exact member names, and as strictly as they are declared.</summary>
internal static class Wire
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new ListWithoutNullsFactory() },
    };

    /// <summary>Parses a request body, an empty one as null, and refuses all that is not well-formed JSON.</summary>
    public static JsonDocument Parse(ReadOnlyMemory<byte> body)
    {
        if (body.IsEmpty)
            return JsonDocument.Parse("null");

        try
        {
            DecodeTexts(body.Span);
            return JsonDocument.Parse(body);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Refusal.BadRequest("The body is not well-formed JSON.");
        }
    }

    /// <summary>The body as a request record; refuses one that lacks a member or has one of the wrong type.</summary>
    public static T Read<T>(JsonElement body)
    {
        try
        {
            return body.Deserialize<T>(Options) ?? throw Refusal.BadRequest("The request has no body.");
        }
        catch (JsonException error)
        {
            throw Refusal.BadRequest($"A member is missing or has the wrong type at {error.Path}.");
        }
    }

    /// <summary>The member, or an undefined element when there is none.</summary>
    public static JsonElement Member(this JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) ? value : default;

    /// <summary>The member's text, or null when it is absent or anything but a text.</summary>
    public static string? TextOf(this JsonElement element, string name) =>
        element.Member(name) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    // The parser lets broken texts through, and one stored as a trait would make the whole inventory unreadable to the game.
    private static void DecodeTexts(ReadOnlySpan<byte> body)
    {
        var reader = new Utf8JsonReader(body);
        while (reader.Read())
        {
            if (reader.ValueIsEscaped || !Utf8.IsValid(reader.ValueSpan))
                _ = reader.GetString();
        }
    }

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
