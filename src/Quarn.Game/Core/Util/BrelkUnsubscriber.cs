namespace Quarn.Game.Core.Util;

/// <summary>Ends one subscription. Its holder must use it: merely dropping it leaves the observer subscribed.</summary>
public sealed class BrelkUnsubscriber<T> : IDisposable
{
    private readonly ObserverList<T> m_observers;
    private IBrelkObserver<T>? m_observer;

    internal BrelkUnsubscriber(ObserverList<T> observers, IBrelkObserver<T> observer) =>
        (m_observers, m_observer) = (observers, observer);

    public void Unsubscribe()
    {
        if (m_observer is not null)
            m_observers.Remove(m_observer);
        m_observer = null;
    }

    // Nothing unsubscribes one that is merely dropped. A finalizer would, whenever the collector came by: an observer that
    // keeps no handle (the item converter controller keeps none) would stop hearing at a moment nobody chose, and the list
    // would change on the collector's thread, under an emit of the main thread.
    public void Dispose() => Unsubscribe();
}
