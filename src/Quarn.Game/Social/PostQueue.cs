using Quarn.Game.Core.Web;

namespace Quarn.Game.Social;

/// <summary>Sends requests in the order in which they came, with only a few in flight at a time.</summary>
internal sealed class PostQueue(Action<WebRequest> send, int maxActivePosts)
{
    private readonly Queue<WebRequest> m_waiting = [];

    // A set, not a count: a completion that throws is called a second time.
    private readonly HashSet<WebRequest> m_activePosts = [];

    public void Enqueue(WebRequest request)
    {
        request.OnComplete = ((_, done) => m_activePosts.Remove(done)) + request.OnComplete;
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
