/*
 * Wraps one engine HTTP call so that its state can be polled each frame and still be asked for
 * after disposal, when it counts as not done and has no error or headers.
 */
using Quarn.Engine.Web;

namespace Quarn.Game.Core.Web;

/// <summary>One transfer, which starts when it is made: a POST if it has a body, otherwise a GET.</summary>
public sealed class BrelkWWW(string url, byte[]? data, IEnumerable<KeyValuePair<string, string>>? headers) : IDisposable
{
    private string? wwwTextCache;

    /// <summary>Null once disposed.</summary>
    public HttpCall? Www { get; private set; } =
        HttpCall.Send(data is null ? HttpMethod.Get : HttpMethod.Post, url, headers, data);

    public string requestID { get; } = $"BrelkWWW_{Chance.NewGuid()}";

    public bool isDisposed => Www is null;

    public bool isDone => Www?.IsDone ?? false;

    public string? error => Www?.Error;

    public IReadOnlyDictionary<string, string>? responseHeaders => isDone ? Www!.Headers : null;

    public string text
    {
        get
        {
            // The cache is consulted only while the call is held, so text read before disposal is
            // not returned afterwards; the result is then empty.
            if (Www is { IsDone: true })
                return wwwTextCache ??= Www.Text;

            EngineLog.Error(Www is null
                ? "Error accessing WWW text from null request"
                : "Error accessing WWW text before it's complete, returning error string if available");
            return error ?? "";
        }
    }

    /// <summary>
    /// Clearing the call marks this as disposed and makes a second Dispose do nothing.
    /// </summary>
    public void Dispose()
    {
        Www?.Abort();
        Www = null;
    }
}
