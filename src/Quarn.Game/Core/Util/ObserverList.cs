namespace Quarn.Game.Core.Util;

/// <summary>Observers in subscription order, told the latest first.</summary>
internal sealed class ObserverList<T>
{
    private readonly List<IBrelkObserver<T>> m_observers = [];

    public void Add(IBrelkObserver<T> observer)
    {
        if (!m_observers.Contains(observer))
            m_observers.Add(observer);
    }

    public void Remove(IBrelkObserver<T> observer) => m_observers.Remove(observer);

    public void Clear() => m_observers.Clear();

    /// <summary>
    /// From the last to the first, so that one that leaves, or one that joins, while it is told, passes nobody over.
    /// </summary>
    public void Notify(T value)
    {
        for (var i = m_observers.Count - 1; i >= 0; i--)
        {
            // A view that has been destroyed is as gone as a reference that was cleared.
            if (m_observers[i] is null || (m_observers[i] is Component view && !view.IsAlive()))
                m_observers.RemoveAt(i);
            else
                m_observers[i].OnEmit(value);
        }
    }
}
