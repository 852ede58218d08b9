namespace Quarn.Game.Core.Util;

/// <summary>Hears the values of a <see cref="BrelkObservable{T}"/>.</summary>
public interface IBrelkObserver<in T>
{
    void OnEmit(T value);
}

/// <summary>How a controller tells views about its state without knowing them.</summary>
/// <param name="getObservedFunc">Reads the current value. Without it, only <see cref="Emit(T)"/> tells anyone anything.</param>
public class BrelkObservable<T>(Func<T>? getObservedFunc)
{
    private ObserverList<T> m_observers = new();
    private Func<T>? m_getObservedFunc = getObservedFunc;
    private bool m_isDirty;

    /// <summary>Starts afresh, with no observers.</summary>
    public void InitializeWithObservedFunc(Func<T>? getObservedFunc)
    {
        m_getObservedFunc = getObservedFunc;
        m_observers = new();
        m_isDirty = false;
    }

    public BrelkUnsubscriber<T> Subscribe(IBrelkObserver<T> observer, bool receiveEmitOnSubscribe)
    {
        m_observers.Add(observer);
        if (receiveEmitOnSubscribe && m_getObservedFunc is not null)
            observer.OnEmit(m_getObservedFunc());
        return new(m_observers, observer);
    }

    /// <summary>Tells every observer, the latest first.</summary>
    public void Emit(T value) => m_observers.Notify(value);

    public void Emit()
    {
        if (m_getObservedFunc is not null)
            Emit(m_getObservedFunc());
    }

    public void MarkDirty() => m_isDirty = true;

    public void EmitIfDirty()
    {
        if (!m_isDirty)
            return;

        m_isDirty = false;
        Emit();
    }

    public void Cleanup()
    {
        m_getObservedFunc = null;
        m_observers.Clear();
    }
}
