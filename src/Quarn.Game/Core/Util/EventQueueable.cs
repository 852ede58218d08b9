namespace Quarn.Game.Core.Util;

/// <summary>Keeps the latest events until a screen comes to take them, so that rules need never call a screen.</summary>
public class EventQueueable<T>
{
    // Handed over in place of an empty queue, so that asking every frame allocates nothing.
    private readonly Queue<T> m_noEvents = [];
    private Queue<T> m_events = [];

    public int maxEvents { get; set; } = 10;

    private bool HasEvents => m_events.Count > 0;

    /// <summary>A full queue loses its oldest event.</summary>
    public void AddEvent(T inEvent)
    {
        m_events.Enqueue(inEvent);
        if (m_events.Count > maxEvents)
            m_events.Dequeue();
    }

    /// <summary>The events so far, oldest first. Those added later wait for the next call.</summary>
    public virtual Queue<T> ConsumeEvents()
    {
        if (!HasEvents)
            return m_noEvents;

        var events = m_events;
        m_events = [];
        return events;
    }
}
