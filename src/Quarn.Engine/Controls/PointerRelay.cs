using Quarn.Engine.Input;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>Hands the presses and clicks on its object to listeners, for what is held or tapped but is no button.</summary>
public sealed class PointerRelay : Component, IPressHandler, IClickHandler
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
