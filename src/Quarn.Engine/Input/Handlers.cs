namespace Quarn.Engine.Input;

/// <summary>What the pointer did, in world units.</summary>
/// <param name="Delta">The movement since the last event.</param>
/// <param name="ClickCount">2 for the second click of a double click, and so on.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default, int ClickCount = 0);

/// <summary>Told when the pointer comes over its object or a descendant, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Takes presses. Every down is followed by an up, wherever the pointer is by then, unless the object is destroyed.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Takes a press and release on the same object with no drag between.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Takes a press that has moved further than <see cref="InputRouter.DragThreshold"/>.</summary>
public interface IDragHandler
{
    /// <summary>False leaves a drag that sets off in this direction to an ancestor.</summary>
    bool TakesDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Takes turns of the wheel.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    /// <returns>False to leave the turn to an ancestor.</returns>
    bool OnWheel(float notches);
}

/// <summary>Takes the keyboard while it is <see cref="InputRouter.Focused"/>.</summary>
public interface IKeyboardHandler
{
    void OnKey(EKey key, EKeyModifiers modifiers);

    void OnText(string text);

    void OnKeyboardLost();
}
