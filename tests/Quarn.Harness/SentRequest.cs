using System.Text;

namespace Quarn.Harness;

/// <summary>A web request as it left the game. Header names ignore case.</summary>
public sealed record SentRequest(HttpMethod Method, Uri Address, IReadOnlyDictionary<string, string> Headers, byte[] Bytes)
{
    public string Path => Address.AbsolutePath;

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Whether "METHOD address" contains a text, in any case.</summary>
    public bool Matches(string part) => ToString().Contains(part, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => $"{Method} {Address}";

    internal static async Task<SentRequest> CopyOf(HttpRequestMessage request, CancellationToken abort)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers.NonValidated.Concat(request.Content?.Headers.NonValidated ?? []))
            headers[name] = values.ToString();

        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(abort);
        return new(request.Method, request.RequestUri!, headers, body);
    }
}
