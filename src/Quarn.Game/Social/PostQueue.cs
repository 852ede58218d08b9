using Quarn.Game.Core.Web;

namespace Quarn.Game.Social;

/// <summary>Sends requests in the order in which they came, with only a few in flight at a time.</summary>
internal sealed class PostQueue(Action<WebRequest> send, int maxActivePosts)
{
    private readonly Queue<WebRequest> m_waiting = [];

    // A set, not a count: a completion that throws is called a second time, and where the place is freed before the reply
    // is handled, a count would free a second place and let one post too many go out.
    private readonly HashSet<WebRequest> m_activePosts = [];

    /// <param name="freeFirst">Whether a request's place is freed before its reply is handled, or only after.</param>
    public void Enqueue(WebRequest request, bool freeFirst)
    {
        Action<WebResponse, WebRequest> free = (_, done) => m_activePosts.Remove(done);
        request.OnComplete = freeFirst ? free + request.OnComplete : request.OnComplete + free;
        m_waiting.Enqueue(request);
    }

    public void SendNext()
    {
        for (var count = Math.Min(m_waiting.Count, maxActivePosts - m_activePosts.Count); count > 0; count--)
        {
            var request = m_waiting.Dequeue();
            m_activePosts.Add(request);
            send(request);
        }
    }
}
