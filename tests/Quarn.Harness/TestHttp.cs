using Quarn.Engine.Web;

namespace Quarn.Harness;

/// <summary>
/// Stands between the game and the network. It records every request and answers by the newest rule that matches.
/// A request that no rule answers goes to the real server if that is on loopback, and otherwise fails.
/// </summary>
public sealed class TestHttp() : DelegatingHandler(HttpTransport.CreateNetworkHandler())
{
    private readonly Lock m_lock = new();
    private readonly List<HttpRule> m_rules = [];
    private readonly List<SentRequest> m_requests = [];
    private readonly List<(Task Gate, CancellationToken Abort)> m_held = [];

    /// <summary>In the order of arrival, which is open among those sent in one frame.</summary>
    public IReadOnlyList<SentRequest> Requests
    {
        get
        {
            lock (m_lock)
                return [.. m_requests];
        }
    }

    /// <summary>How many requests a rule is holding back at this moment.</summary>
    public int HeldCount
    {
        get
        {
            lock (m_lock)
            {
                m_held.RemoveAll(held => held.Gate.IsCompleted || held.Abort.IsCancellationRequested);
                return m_held.Count;
            }
        }
    }

    public IReadOnlyList<SentRequest> RequestsTo(string part) => [.. Requests.Where(request => request.Matches(part))];

    public void ClearRequests()
    {
        lock (m_lock)
            m_requests.Clear();
    }

    /// <summary>Starts a rule for requests whose "METHOD address" contains a text; the empty text matches all.</summary>
    public HttpRule On(string part = "") => On(request => request.Matches(part));

    public HttpRule On(Func<SentRequest, bool> matches)
    {
        var rule = new HttpRule(matches);
        lock (m_lock)
            m_rules.Insert(0, rule);
        return rule;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var sent = await SentRequest.CopyOf(request, cancellationToken);
        var rule = Admit(sent, cancellationToken);
        if (rule is not null)
            await rule.Gate.WaitAsync(cancellationToken);
        if (rule?.Responder is { } respond)
            return respond(sent);
        if (!sent.Address.IsLoopback)
            throw new HttpRequestException($"Cannot resolve host {sent.Address.Host}");

        var response = await base.SendAsync(request, cancellationToken);
        if (rule is not { LosesReply: true })
            return response;

        response.Dispose();
        throw new HttpRequestException("Connection reset");
    }

    private HttpRule? Admit(SentRequest request, CancellationToken abort)
    {
        lock (m_lock)
        {
            m_requests.Add(request);
            var rule = m_rules.Find(each => each.TryUse(request));
            if (rule is not null)
                m_held.Add((rule.Gate, abort));
            return rule;
        }
    }
}
