namespace Quarn.Game.Core.Util;

/// <summary>When the observers of a <see cref="UINotification{T}"/> hear of a new message.</summary>
public enum EEmitType
{
    None,
    Immediate,
    SetDirty,
}

/// <summary>
/// An observable message for the interface that survives restarts, in the preferences under the channel's name.
/// </summary>
public class UINotification<T> : BrelkObservable<T> where T : class, new()
{
    private T m_uiMessage;
    private readonly string m_name;

    public UINotification(string name)
        : base(null)
    {
        m_name = name;
        m_uiMessage = GetUIMessageFromDisk();
        InitializeWithObservedFunc(GetUIMessage);
    }

    /// <summary>For the channel's owner: whether it should announce that an item was removed.</summary>
    public bool emitOnItemRemoval { get; set; } = true;

    public T GetUIMessage() => m_uiMessage;

    // An unreadable stored message gives a fresh one, not none: the owners fill the message in place, and would fail on every
    // launch until something rewrote the key. A preferences file damaged on disk, that still reads but whose entry no longer
    // holds a message, does this.
    public T GetUIMessageFromDisk() => BrelkPreferences.GetObject<T>(m_name) ?? new T();

    public void SetNotification(T updatedUIMessage, EEmitType emitType)
    {
        m_uiMessage = updatedUIMessage;
        BrelkPreferences.SetObject(m_name, updatedUIMessage);
        if (emitType == EEmitType.Immediate)
            Emit();
        else if (emitType == EEmitType.SetDirty)
            MarkDirty();
    }
}
