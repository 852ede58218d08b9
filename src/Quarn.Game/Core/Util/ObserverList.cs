namespace Quarn.Game.Core.Util;

/// <summary>Observers in subscription order, any of which may come and go while they are being notified.</summary>
internal sealed class ObserverList<T>
{
    // One that leaves during a notification leaves a gap, so that the others keep their places until the walk is over. Were the
    // list closed up at once, an observer that unsubscribed others, or reset the observable, would make the walk tell someone
    // twice, tell one that joined during it, or run past the end of the list.
    private readonly List<IBrelkObserver<T>?> m_observers = [];
    private int m_walks;

    public void Add(IBrelkObserver<T> observer)
    {
        if (!m_observers.Contains(observer))
            m_observers.Add(observer);
    }

    public void Remove(IBrelkObserver<T> observer)
    {
        if (m_observers.IndexOf(observer) is >= 0 and var index)
            m_observers[index] = null;
        CloseGaps();
    }

    public void Clear()
    {
        for (var i = 0; i < m_observers.Count; i++)
            m_observers[i] = null;
        CloseGaps();
    }

    public void Notify(T value)
    {
        m_walks++;
        try
        {
            for (var i = m_observers.Count - 1; i >= 0; i--)
            {
                if (m_observers[i] is Component view && !view.IsAlive())
                    m_observers[i] = null;
                m_observers[i]?.OnEmit(value);
            }
        }
        finally
        {
            m_walks--;
            CloseGaps();
        }
    }

    private void CloseGaps()
    {
        if (m_walks == 0)
            m_observers.RemoveAll(static observer => observer is null);
    }
}
