/*
 * Empties SDL's queue when the game loop calls Pump, and turns each event into a call on the
 * engine's input, the runtime or the window. Deliver chooses the call, and an event that matches
 * no case, such as a right click, is dropped. Pointer positions pass through the window's ToWorld
 * first, since SDL reports them in window units. Only the time of the last accepted press is kept
 * between events.
 */
using Quarn.Engine.Input;
using static SDL.SDL_EventType;

namespace Quarn.Desktop.Sdl;

/// <summary>Hands what SDL reports of the pointer, the keyboard and the window on to the engine.</summary>
internal sealed unsafe class EventPump(EngineRuntime runtime, GameWindow window)
{
    private const ulong c_echoNanoseconds = 5_000_000;

    /// <summary>
    /// Looked up by the character a key gives in the current layout, not by its place on the
    /// keyboard. Keys missing here are ignored on press and release alike; what they type arrives
    /// as text input.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, EKey> s_keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = EKey.Escape,
        [SDL_Keycode.SDLK_RETURN] = EKey.Return,
        [SDL_Keycode.SDLK_KP_ENTER] = EKey.Return,
        [SDL_Keycode.SDLK_BACKSPACE] = EKey.Backspace,
        [SDL_Keycode.SDLK_DELETE] = EKey.Delete,
        [SDL_Keycode.SDLK_TAB] = EKey.Tab,
        [SDL_Keycode.SDLK_LEFT] = EKey.Left,
        [SDL_Keycode.SDLK_RIGHT] = EKey.Right,
        [SDL_Keycode.SDLK_UP] = EKey.Up,
        [SDL_Keycode.SDLK_DOWN] = EKey.Down,
        [SDL_Keycode.SDLK_HOME] = EKey.Home,
        [SDL_Keycode.SDLK_END] = EKey.End,
        [SDL_Keycode.SDLK_A] = EKey.A,
        [SDL_Keycode.SDLK_C] = EKey.C,
        [SDL_Keycode.SDLK_V] = EKey.V,
        [SDL_Keycode.SDLK_X] = EKey.X,
    };

    private ulong m_pressedAt;

    private InputRouter Input => runtime.Input;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next);
    }

    private static EKeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Shortcuts follow the platform: on macOS Command counts as Control, and the Ctrl key
        // there gives no modifier.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? EKeyModifiers.Shift : 0)
            | ((held & command) != 0 ? EKeyModifiers.Control : 0);
    }

    // Under an X11 window manager that grabs clicks, a very short one arrives twice, and would undo itself on a toggle.
    private void Press(in SDL_MouseButtonEvent press)
    {
        // A dropped press leaves m_pressedAt alone, so the 5 ms run from the last accepted one: of
        // presses at 100, 103 and 106 ms, only the second is dropped.
        if (press.timestamp - m_pressedAt < c_echoNanoseconds)
            return;

        m_pressedAt = press.timestamp;
        // PressPointer takes no position, so the pointer must be moved to the click first.
        Input.MovePointer(window.ToWorld(press.x, press.y));
        Input.PressPointer();
    }

    private void Deliver(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Input.MovePointer(window.ToWorld(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(e.button);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.PointerLeft();
                break;
            case SDL_EVENT_KEY_DOWN when s_keys.TryGetValue(e.key.key, out var key):
                Input.PressKey(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EVENT_KEY_UP when s_keys.TryGetValue(e.key.key, out var key):
                Input.ReleaseKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SendFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED:
                window.NoteMoved();
                break;
            case SDL_EVENT_QUIT:
                // Only sets a flag: the remaining events are still delivered and the frame is
                // finished before the loop sees it and ends.
                window.Quit();
                break;
        }
    }
}
