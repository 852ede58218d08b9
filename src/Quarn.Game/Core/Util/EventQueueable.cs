namespace Quarn.Game.Core.Util;

/// <summary>Keeps the latest few events until a view takes them, so that rules need not know their views.</summary>
public class EventQueueable<T>
{
    private Queue<T> m_events = [];

    public int maxEvents { get; set; } = 10;

    /// <summary>Ask this first in code that runs every frame: consuming makes a new queue.</summary>
    public bool HasEvents => m_events.Count > 0;

    public void AddEvent(T inEvent)
    {
        m_events.Enqueue(inEvent);
        if (m_events.Count > maxEvents)
            m_events.Dequeue();
    }

    /// <summary>Hands over the events, oldest first. Later ones go to a new queue.</summary>
    public virtual Queue<T> ConsumeEvents()
    {
        var events = m_events;
        m_events = [];
        return events;
    }
}
