namespace Quarn.Engine.Input;

public sealed partial class InputRouter
{
    private readonly HashSet<EKey> m_heldKeys = [];
    private readonly HashSet<EKey> m_pressedKeys = [];

    /// <summary>What gets the keyboard in place of the game. It loses it when it is hidden, or at a press elsewhere.</summary>
    public IKeyboardHandler? Focused
    {
        get;
        set
        {
            (var previous, field) = (field, value);
            if (previous is not null && previous != value)
                EngineLog.Guard(previous.OnKeyboardLost);
        }
    }

    /// <summary>Whether the host should deliver typed text.</summary>
    public bool WantsText => Focused is not null;

    public bool IsHeld(EKey key) => m_heldKeys.Contains(key);

    /// <summary>True for the one frame after the key went down. Escape is the back key.</summary>
    public bool WasPressed(EKey key) => m_pressedKeys.Contains(key);

    /// <summary>Also for the repeats of a held key, which only a text field hears.</summary>
    public void PressKey(EKey key, EKeyModifiers modifiers = EKeyModifiers.None)
    {
        using var scope = m_runtime.Enter();
        var isNew = m_heldKeys.Add(key);
        m_actedAt = Clock.RealTime;
        if (Focused is { } focused)
            EngineLog.Guard(() => focused.OnKey(key, modifiers));
        else if (isNew)
            m_pressedKeys.Add(key);
    }

    public void ReleaseKey(EKey key) => m_heldKeys.Remove(key);

    public void TypeText(string text)
    {
        using var scope = m_runtime.Enter();
        EngineLog.Guard(() => Focused?.OnText(text));
    }
}
