/*
 * Turns the pointer calls that reach its component into events, and passes each PointerEvent on
 * unchanged. It keeps no state but the listeners and does not ask whether anything is usable, so a
 * listener must check that itself.
 */
using Quarn.Engine.Input;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>Hands what the pointer does on its object to listeners, for what is held or tapped.</summary>
public sealed class PointerRelay : Component, IPressHandler, IClickHandler, IHoverHandler
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    /// <summary>
    /// Empties all five events, whoever added the listeners.
    /// </summary>
    public void RemoveAllListeners() => (Pressed, Released, Clicked, Entered, Exited) = (null, null, null, null, null);

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);
}
