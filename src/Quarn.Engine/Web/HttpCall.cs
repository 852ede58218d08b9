using System.Text;

namespace Quarn.Engine.Web;

/// <summary>
/// One web request. Poll <see cref="IsDone"/> each frame: it always becomes true, and never in the frame that sent it.
/// </summary>
public sealed class HttpCall
{
    private readonly CancellationTokenSource m_abort = new();
    private HttpAnswer? m_answer;

    internal HttpCall(double deadline) => Deadline = deadline;

    public bool IsDone => m_answer is not null;

    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int Status => m_answer?.Status ?? 0;

    /// <summary>Null on success. An error status has a text here, and its body is still delivered.</summary>
    public string? Error => m_answer?.Error;

    public byte[] Bytes => m_answer?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The reply's headers, whose names ignore case, with its status line under "STATUS".</summary>
    public IReadOnlyDictionary<string, string> Headers => m_answer?.Headers ?? [];

    /// <summary>The real time at which the request is given up.</summary>
    internal double Deadline { get; }

    internal CancellationToken AbortToken => m_abort.Token;

    /// <summary>Starts a request. A malformed address fails the call; it does not throw.</summary>
    public static HttpCall Send(
        HttpMethod method,
        string? address,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        byte[]? body = null,
        double timeoutSeconds = 30) =>
        EngineRuntime.Current.Http.Send(method, address, headers, body, timeoutSeconds);

    /// <summary>Gives the request up at once, unless it is done already.</summary>
    public void Abort(string reason = "Request aborted")
    {
        Finish(HttpAnswer.Failure(reason));
        m_abort.Cancel();
    }

    internal void Finish(HttpAnswer answer) => m_answer ??= answer;
}

internal sealed record HttpAnswer(int Status, string? Error, byte[] Body, Dictionary<string, string> Headers)
{
    public static HttpAnswer Failure(string error) => new(0, error, [], []);
}
