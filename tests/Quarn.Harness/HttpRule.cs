using System.Net;

namespace Quarn.Harness;

/// <summary>What happens to the requests that match. It applies until it is disposed, or has been used up.</summary>
public sealed class HttpRule : IDisposable
{
    private readonly Func<SentRequest, bool> m_matches;
    private int m_usesLeft = int.MaxValue;
    private TaskCompletionSource? m_gate;

    internal HttpRule(Func<SentRequest, bool> matches) => m_matches = matches;

    /// <summary>Makes the reply. Without it the request goes on to the real server.</summary>
    internal Func<SentRequest, HttpResponseMessage>? Responder { get; private set; }

    internal bool LosesReply { get; private set; }

    internal Task Gate => m_gate?.Task ?? Task.CompletedTask;

    public HttpRule Reply(string body = "", int status = 200, params (string Name, string Value)[] headers) =>
        Reply(_ => Response(new StringContent(body), status, headers));

    public HttpRule Reply(byte[] body, int status = 200, params (string Name, string Value)[] headers) =>
        Reply(_ => Response(new ByteArrayContent(body), status, headers));

    /// <param name="respond">Runs on another thread, where no runtime is current.</param>
    public HttpRule Reply(Func<SentRequest, HttpResponseMessage> respond)
    {
        Responder = respond;
        return this;
    }

    /// <summary>The request never arrives, as when the network is down.</summary>
    public HttpRule Fail(string reason = "Connection refused") => Reply(_ => throw new HttpRequestException(reason));

    /// <summary>The server carries the request out, but the connection breaks before its reply.</summary>
    public HttpRule LoseReply()
    {
        LosesReply = true;
        return this;
    }

    /// <summary>Keeps requests waiting, while frames go on, until <see cref="Release"/> or their timeout.</summary>
    public HttpRule Hold()
    {
        m_gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
        return this;
    }

    /// <summary>Lets the waiting requests go on, and holds no more.</summary>
    public void Release() => m_gate?.TrySetResult();

    public HttpRule Times(int count)
    {
        m_usesLeft = count;
        return this;
    }

    public HttpRule Once() => Times(1);

    public void Dispose()
    {
        m_usesLeft = 0;
        Release();
    }

    internal bool TryUse(SentRequest request) => m_usesLeft > 0 && m_matches(request) && m_usesLeft-- > 0;

    private static HttpResponseMessage Response(HttpContent body, int status, (string Name, string Value)[] headers)
    {
        var response = new HttpResponseMessage((HttpStatusCode)status) { Content = body };
        foreach (var (name, value) in headers)
        {
            if (response.Headers.TryAddWithoutValidation(name, value))
                continue;

            body.Headers.Remove(name);
            body.Headers.TryAddWithoutValidation(name, value);
        }
        return response;
    }
}
