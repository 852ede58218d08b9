using System.Text;
using System.Text.Json;

namespace Quarn.Services.Http;

/// <summary>A response body, ready to send.</summary>
internal sealed record Reply(string ContentType, ReadOnlyMemory<byte> Body)
{
    private const string c_json = "application/json; charset=utf-8";

    /// <summary>A plain acknowledgement. The game takes a body with no text at all for a failure.</summary>
    public static Reply Empty { get; } = Json("{}");

    /// <summary>Members go out under the names they are declared with.</summary>
    public static Reply Of<T>(T value) => Json(JsonSerializer.SerializeToUtf8Bytes(value, Wire.Options));

    public static Reply Json(string text) => Json(Encoding.UTF8.GetBytes(text));

    public static Reply Json(ReadOnlyMemory<byte> utf8) => new(c_json, utf8);

    public static Reply Html(string text) => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(text));
}
