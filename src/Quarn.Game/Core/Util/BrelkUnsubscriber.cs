namespace Quarn.Game.Core.Util;

/// <summary>Ends one subscription. Its holder must use it: merely dropping it leaves the observer subscribed.</summary>
public sealed class BrelkUnsubscriber<T> : IDisposable
{
    private ObserverList<T>? m_observers;
    private IBrelkObserver<T>? m_observer;

    internal BrelkUnsubscriber(ObserverList<T> observers, IBrelkObserver<T> observer) =>
        (m_observers, m_observer) = (observers, observer);

    public void Unsubscribe()
    {
        if (m_observers is not null)
        {
            m_observers.Remove(m_observer!);
            m_observers = null;
        }
        m_observer = null;
    }

    // Nothing unsubscribes one that is merely dropped: a finalizer would do it on the collector's thread. The mini-event view
    // drops its handle when its screen is destroyed, while the mini-event controller lives on and emits from the frame; the
    // collector would then take the view out of the controller's list in the middle of a walk of it, which can skip an
    // observer or read past the list's end. The next emit removes the destroyed view instead, on the frame's own thread.
    public void Dispose() => Unsubscribe();
}
