using Quarn.Engine.Input;

namespace Quarn.Engine.Controls;

/// <summary>A control that is clicked.</summary>
public class PushButton : Selectable, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Runs the listeners, in the order they were added, even if the button cannot be used.</summary>
    public void RaiseClick() => Clicked?.Invoke();

    /// <summary>Adds a listener that runs before all that are there.</summary>
    public void PrependListener(Action listener) => Clicked = listener + Clicked;

    public void RemoveAllListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            RaiseClick();
    }
}
