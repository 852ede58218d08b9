namespace Quarn.Services.Storage;

/// <summary>A lock taken in the order it was asked for. Not reentrant.</summary>
/// <remarks>
/// A plain lock goes to whichever thread grabs it first, and that is usually the one that has just let it go: a request
/// that works in slices would take every turn, and the requests waiting behind it none.
/// </remarks>
internal sealed class TurnLock
{
    private readonly object m_gate = new();
    private long m_tickets;
    private long m_serving;

    public Scope Enter()
    {
        lock (m_gate)
        {
            var ticket = m_tickets++;
            while (ticket != m_serving)
                Monitor.Wait(m_gate);
        }
        return new(this);
    }

    private void Exit()
    {
        lock (m_gate)
        {
            m_serving++;
            Monitor.PulseAll(m_gate);
        }
    }

    public readonly struct Scope(TurnLock owner) : IDisposable
    {
        public void Dispose() => owner.Exit();
    }
}
