using System.Collections.ObjectModel;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quarn.Engine.Web;

namespace Quarn.Game.Core.Web.Rest;

/// <summary>Turns the REST client's records into bodies and queries, and its replies into callbacks.</summary>
public static class ApiClientHelper
{
    private const string c_unreadableBody =
        "API Client Library: The server returned a byte array but we were unable to convert it to a UTF-8 string.";

    private static readonly JsonSerializerOptions s_bodyOptions = new() { IncludeFields = true, Converters = { new UnsetAsEmpty() } };

    public static byte[] CreateBody(object? data) => JsonSerializer.SerializeToUtf8Bytes(data ?? new object(), s_bodyOptions);

    /// <summary>A record's fields, public or not, in the order of their declaration.</summary>
    public static OrderedDictionary<string, object?> GetKeyValues(object? data)
    {
        var fields = data?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) ?? [];
        return new(fields.Select(field => KeyValuePair.Create(DeclaredName(field), field.GetValue(data))));
    }

    /// <summary>A query with its "?", or nothing when every value is null.</summary>
    public static string CreateGetArguments(IEnumerable<KeyValuePair<string, object?>> arguments)
    {
        var pairs = arguments
            .Where(argument => argument.Value is not null)
            .Select(argument => $"{Uri.EscapeDataString(argument.Key)}={Uri.EscapeDataString(TextOf(argument.Value))}");
        return string.Join('&', pairs) is { Length: > 0 } query ? $"?{query}" : "";
    }

    public static void SetHeaders(Dictionary<string, string> target, IReadOnlyDictionary<string, object>? headers)
    {
        foreach (var (name, value) in headers ?? ReadOnlyDictionary<string, object>.Empty)
            target[name] = TextOf(value);
    }

    /// <summary>An argument error counts as an unreadable body even when it is the callback that throws it.</summary>
    public static Action<HttpCall> CreateSuccessByteArrayWrapper(ApiSuccess success, ApiError error) => call =>
    {
        try
        {
            success(call.Headers, call.Text);
        }
        catch (ArgumentException)
        {
            error(ReadOnlyDictionary<string, string>.Empty, 0, c_unreadableBody);
        }
    };

    /// <summary>Only the body's conversion is caught here: an error that the callback itself raises is the caller's.</summary>
    public static Action<HttpCall> CreateErrorByteArrayWrapper(ApiError error) => call =>
    {
        string text;
        try
        {
            text = call.Text;
        }
        catch (ArgumentException)
        {
            text = c_unreadableBody;
        }

        error(call.Headers, call.Status, text);
    };

    // The compiler names the field behind a property "<Name>k__BackingField".
    private static string DeclaredName(FieldInfo field) => field.Name.TrimStart('<').Split('>')[0];

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private sealed class UnsetAsEmpty : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetString();

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
