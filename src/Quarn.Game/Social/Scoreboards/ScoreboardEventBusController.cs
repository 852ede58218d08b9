namespace Quarn.Game.Social.Scoreboards;

/// <summary>Something that happened in the game and may count towards a score.</summary>
public sealed class ScoreboardEventBusEvent(int eventType, int eventValue)
{
    private readonly int m_eventType = eventType;
    private readonly int m_eventValue = eventValue;

    public int EventType => m_eventType;

    public int EventValue => m_eventValue;
}

/// <summary>Hears the events of the <see cref="ScoreboardEventBusController"/>.</summary>
public interface IScoreboardEventBusListener
{
    void OnScoreboardEventBusDispatch(ScoreboardEventBusEvent scoreboardEventBusEvent);
}

/// <summary>Carries events first to those who listen to all of them, and then to those who listen to their type.</summary>
public class ScoreboardEventBusController : BrelkController
{
    private readonly Dictionary<int, List<IScoreboardEventBusListener>> m_eventBusListeners = [];
    private readonly List<IScoreboardEventBusListener> m_eventBusGlobalListeners = [];

    public void RegisterListener(IScoreboardEventBusListener eventBusListener)
    {
        if (!m_eventBusGlobalListeners.Contains(eventBusListener))
            m_eventBusGlobalListeners.Add(eventBusListener);
    }

    /// <summary>A listener that is registered twice for a type is told twice.</summary>
    public void RegisterListener(IScoreboardEventBusListener listener, IEnumerable<int> events)
    {
        foreach (var type in events)
        {
            m_eventBusListeners.TryAdd(type, []);
            m_eventBusListeners[type].Add(listener);
        }
    }

    public void DispatchEvent(int scoreboardEventBusEventType, int scoreboardEventBusEventValue) =>
        DispatchEvent(new ScoreboardEventBusEvent(scoreboardEventBusEventType, scoreboardEventBusEventValue));

    public void DispatchEvents(IEnumerable<ScoreboardEventBusEvent> scoreboardEventBusEvents)
    {
        foreach (var each in scoreboardEventBusEvents)
            DispatchEvent(each);
    }

    protected void DispatchEvent(ScoreboardEventBusEvent scoreboardEventBusEvent) =>
        DispatchEventToListeners(scoreboardEventBusEvent);

    protected void DispatchEvents(IEnumerable<KeyValuePair<int, int>> valuesByType) =>
        DispatchEvents(valuesByType.Select(pair => new ScoreboardEventBusEvent(pair.Key, pair.Value)));

    protected virtual void DispatchEventToListeners(ScoreboardEventBusEvent scoreboardEventBusEvent)
    {
        foreach (var listener in m_eventBusGlobalListeners)
            listener.OnScoreboardEventBusDispatch(scoreboardEventBusEvent);
        if (m_eventBusListeners.TryGetValue(scoreboardEventBusEvent.EventType, out var ofType))
        {
            foreach (var listener in ofType)
                listener.OnScoreboardEventBusDispatch(scoreboardEventBusEvent);
        }
    }
}
