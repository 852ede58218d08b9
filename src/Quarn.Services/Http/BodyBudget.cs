namespace Quarn.Services.Http;

/// <summary>
/// The bytes of large request bodies held in memory at once. A large body waits, unread, until the bodies before it are
/// done with; small ones, such as all that the game sends, never wait.
/// </summary>
/// <remarks>
/// Every body is read whole before its request waits for the database, and hundreds of connections each sending the
/// largest body a route takes would have held gigabytes.
/// </remarks>
internal sealed class BodyBudget(long most)
{
    /// <summary>Some ten times the game's largest upload.</summary>
    public const int SmallBodyBytes = 256 * 1024;

    private readonly Lock m_lock = new();
    private readonly LinkedList<Waiter> m_waiting = [];
    private readonly long m_most = most;
    private long m_free = most;

    /// <summary>Waits, in the order asked, until the bytes are free; null for a small body, which needs no share.</summary>
    public async Task<IDisposable?> Take(long asked, CancellationToken abort)
    {
        if (asked <= SmallBodyBytes)
            return null;

        var share = Math.Min(asked, m_most);
        LinkedListNode<Waiter> waiting;
        lock (m_lock)
        {
            if (m_waiting.Count == 0 && m_free >= share)
            {
                m_free -= share;
                return new Share(this, share);
            }
            waiting = m_waiting.AddLast(new Waiter(share));
        }

        await using (abort.Register(() => GiveUp(waiting)))
            await waiting.Value.Granted.Task;
        return new Share(this, share);
    }

    private void GiveUp(LinkedListNode<Waiter> waiting)
    {
        lock (m_lock)
        {
            if (waiting.List is null)
                return;
            m_waiting.Remove(waiting);
            waiting.Value.Granted.TrySetCanceled();
            GrantWaiting();
        }
    }

    private void Give(long share)
    {
        lock (m_lock)
        {
            m_free += share;
            GrantWaiting();
        }
    }

    private void GrantWaiting()
    {
        while (m_waiting.First is { } first && m_free >= first.Value.Bytes)
        {
            m_free -= first.Value.Bytes;
            m_waiting.RemoveFirst();
            first.Value.Granted.TrySetResult();
        }
    }

    private sealed record Waiter(long Bytes)
    {
        public TaskCompletionSource Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private sealed class Share(BodyBudget budget, long bytes) : IDisposable
    {
        private int m_given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_given, 1) == 0)
                budget.Give(bytes);
        }
    }
}
