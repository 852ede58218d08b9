using Quarn.Game.Core.Web;

namespace Quarn.Game.Social;

/// <summary>Sends requests in the order in which they came, with only a few in flight at a time.</summary>
internal sealed class PostQueue(Action<WebRequest> send, int maxActivePosts)
{
    private readonly Queue<WebRequest> m_postQueue = [];
    private int m_activePosts;

    /// <param name="freeFirst">Whether a request's place is freed before its reply is handled, or only after.</param>
    public void Enqueue(WebRequest request, bool freeFirst)
    {
        Action<WebResponse, WebRequest> free = (_, _) => m_activePosts = Math.Max(m_activePosts - 1, 0);
        request.OnComplete = freeFirst ? free + request.OnComplete : request.OnComplete + free;
        m_postQueue.Enqueue(request);
    }

    public void SendNext()
    {
        for (var count = Math.Min(m_postQueue.Count, maxActivePosts - m_activePosts); count > 0; count--)
        {
            m_activePosts = Math.Min(m_activePosts + 1, maxActivePosts);
            send(m_postQueue.Dequeue());
        }
    }
}
