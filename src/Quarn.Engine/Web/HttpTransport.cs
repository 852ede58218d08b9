using System.Text;

namespace Quarn.Engine.Web;

/// <summary>Runs web requests on other threads and hands their answers over at the start of a frame.</summary>
public sealed class HttpTransport : IDisposable
{
    private readonly Lazy<HttpClient> m_client;
    private readonly List<(HttpCall Call, Task<HttpAnswer> Work)> m_pending = [];

    internal HttpTransport(HttpMessageHandler? handler) =>
        m_client = new(() => new HttpClient(handler ?? CreateNetworkHandler(), disposeHandler: handler is null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        });

    /// <summary>How many requests are still waiting for the other side.</summary>
    public int CallsUnderWay => m_pending.Count(pending => !pending.Work.IsCompleted);

    /// <summary>The handler for real networks. The game keeps its own cookie, and writes a header in the user's culture.</summary>
    public static SocketsHttpHandler CreateNetworkHandler() =>
        new() { UseCookies = false, UseProxy = false, RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8 };

    /// <summary>Blocks until every request has its answer, which the next frame then delivers. False if the time ran out.</summary>
    public bool WaitForAnswers(TimeSpan limit) =>
        m_pending.Count == 0 || Task.WaitAny([Task.WhenAll(m_pending.Select(pending => pending.Work))], limit) >= 0;

    public void Dispose()
    {
        foreach (var (call, _) in m_pending)
            call.Abort();
        if (m_client.IsValueCreated)
            m_client.Value.Dispose();
    }

    internal HttpCall Send(
        HttpMethod method, string? address, IEnumerable<KeyValuePair<string, string>>? headers, byte[]? body, double timeoutSeconds)
    {
        var call = new HttpCall(Clock.RealTime + timeoutSeconds);
        KeyValuePair<string, string>[] headerCopy = [.. headers ?? []];
        var work = App.TryParseWebAddress(address, out var uri)
            ? Task.Run(() => Exchange(BuildRequest(method, uri, headerCopy, body), call.AbortToken))
            : Task.FromResult(HttpAnswer.Failure("Malformed URL"));
        m_pending.Add((call, work));
        return call;
    }

    internal void DeliverAnswers()
    {
        for (var i = m_pending.Count - 1; i >= 0; i--)
        {
            var (call, work) = m_pending[i];
            if (work.IsCompleted)
                call.Finish(work.IsCompletedSuccessfully ? work.Result : HttpAnswer.Failure(ReasonOf(work)));
            else if (Clock.RealTime >= call.Deadline)
                call.Abort("Request timed out");

            if (call.IsDone)
                m_pending.RemoveAt(i);
        }
    }

    private static string ReasonOf(Task work) => work.Exception?.InnerException?.Message ?? "Request aborted";

    private static HttpRequestMessage BuildRequest(HttpMethod method, Uri uri, KeyValuePair<string, string>[] headers, byte[]? body)
    {
        var request = new HttpRequestMessage(method, uri) { Content = body is null ? null : new ByteArrayContent(body) };
        foreach (var (name, value) in headers)
        {
            // Content-Type and its kin can only travel on a body, if need be an empty one.
            var line = value.ReplaceLineEndings(" ");
            if (!request.Headers.TryAddWithoutValidation(name, line))
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, line);
        }
        return request;
    }

    private async Task<HttpAnswer> Exchange(HttpRequestMessage request, CancellationToken abort)
    {
        using var sent = request;
        using var reply = await m_client.Value.SendAsync(sent, abort);
        var status = $"{(int)reply.StatusCode} {reply.ReasonPhrase}";
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["STATUS"] = $"HTTP/{reply.Version} {status}",
        };
        foreach (var (name, values) in reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated))
            headers[name] = values.ToString();

        var body = await reply.Content.ReadAsByteArrayAsync(abort);
        return new((int)reply.StatusCode, reply.IsSuccessStatusCode ? null : status, body, headers);
    }
}
