namespace Quarn.Engine.Input;

/// <summary>The keys that mean something to the game or to a text field. Characters arrive as text instead.</summary>
public enum EKey
{
    Escape,
    Return,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

/// <summary>The modifier keys that were held when a key was pressed.</summary>
[Flags]
public enum EKeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Command on a Mac.</summary>
    Control = 2,
}
