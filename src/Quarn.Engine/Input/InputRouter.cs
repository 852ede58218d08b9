using Quarn.Engine.Tree;

namespace Quarn.Engine.Input;

/// <summary>
/// Turns what the host reports into events on the scene. An event goes to the nearest object, from the one that was hit
/// upwards, that handles its kind, and there to every component that does.
/// </summary>
public sealed partial class InputRouter
{
    /// <summary>How far a press must move, in pixels, to become a drag.</summary>
    public const float DragThreshold = 10;

    private const double c_doubleClickSeconds = 0.4;

    private readonly EngineRuntime m_runtime;
    private readonly List<SceneObject> m_hovered = [];
    private bool m_isPointerInside;
    private Vector2 m_pressPosition;
    private SceneObject? m_hitAtPress;
    private SceneObject? m_pressed;
    private SceneObject? m_clickable;
    private SceneObject? m_dragged;
    private (SceneObject? Target, double Time, int Count) m_lastClick;
    private double m_actedAt = double.NegativeInfinity;

    internal InputRouter(EngineRuntime runtime) => m_runtime = runtime;

    public static InputRouter Current => EngineRuntime.Current.Input;

    /// <summary>In the world.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The target of the latest click, while it lasts.</summary>
    public SceneObject? LastClicked => m_lastClick.Target is { IsDestroyed: false } target ? target : null;

    /// <summary>1 while the button is held, as if it were a finger.</summary>
    public int TouchCount { get; private set; }

    private PointerEvent Pointer => new(PointerPosition, PressPosition: m_pressPosition);

    /// <summary>
    /// Whether the player holds the pointer or a key down, or has pressed one or turned the wheel in the last seconds given
    /// (of <see cref="Clock.RealTime"/>). A pointer that only moves over the window is no act of theirs.
    /// </summary>
    public bool HasPlayerActedWithin(double seconds) =>
        TouchCount > 0 || m_heldKeys.Count > 0 || Clock.RealTime - m_actedAt <= seconds;

    /// <summary>The topmost pointer target at a point of the world.</summary>
    public SceneObject? HitTest(Vector2 world)
    {
        using var scope = m_runtime.Enter();
        m_runtime.Stage.LayOut();
        return HitTester.Find(m_runtime.Stage.RootsInDrawingOrder(), world);
    }

    public void MovePointer(Vector2 world)
    {
        using var scope = m_runtime.Enter();
        var delta = world - PointerPosition;
        (PointerPosition, m_isPointerInside) = (world, true);
        UpdateHover();
        if (TouchCount == 0 || delta == default)
            return;

        var pointer = Pointer with { Delta = delta };
        if (m_dragged is null && Vector2.Distance(world, m_pressPosition) > DragThreshold)
            BeginDrag(pointer);
        Send<IDragHandler>(m_dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    public void PointerLeft()
    {
        using var scope = m_runtime.Enter();
        m_isPointerInside = false;
        UpdateHover();
    }

    public void PressPointer()
    {
        using var scope = m_runtime.Enter();
        EndPress(mayClick: false);
        m_actedAt = Clock.RealTime;
        var hit = HitTest(PointerPosition);
        (TouchCount, m_pressPosition, m_hitAtPress) = (1, PointerPosition, hit);
        if (Focused is Component { Owner: var typingIn } && hit?.IsWithin(typingIn) != true)
            Focused = null;

        (m_pressed, m_clickable) = (Nearest<IPressHandler>(hit), Nearest<IClickHandler>(hit));
        Send<IPressHandler>(m_pressed, Pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    public void ReleasePointer()
    {
        using var scope = m_runtime.Enter();
        EndPress(mayClick: true);
    }

    /// <param name="notches">Positive away from the player.</param>
    public void TurnWheel(float notches)
    {
        using var scope = m_runtime.Enter();
        m_actedAt = Clock.RealTime;
        var target = Nearest<IWheelHandler>(HitTest(PointerPosition));
        while (target is not null && !target.Get<IWheelHandler>()!.OnWheel(notches))
            target = Nearest<IWheelHandler>(target.Parent);
    }

    /// <summary>For a window that loses the focus, and so will not hear of releases. Nothing is clicked.</summary>
    internal void ReleaseEverything()
    {
        EndPress(mayClick: false);
        m_heldKeys.Clear();
    }

    internal void EndFrame()
    {
        m_pressedKeys.Clear();
        if (Focused is Component { IsActive: false })
            Focused = null;
        // Kept for the next double click, the last target would hold a destroyed scene, and a reset's old root, until then.
        if (m_lastClick.Target is { IsDestroyed: true })
            m_lastClick = default;
        // Things also move under a pointer that stays still.
        UpdateHover();
        m_runtime.Stage.Hold.Steady(LastClicked is { ActiveInHierarchy: true } clicked && IsResting(clicked) ? clicked : null);
    }

    /// <summary>What a click where the pointer rests would go to, as things are laid out now, without laying them out again.</summary>
    internal SceneObject? ClickableUnderPointer() =>
        m_isPointerInside ? Nearest<IClickHandler>(HitTester.Find(m_runtime.Stage.RootsInDrawingOrder(), PointerPosition)) : null;

    // On what it clicked last, which rows coming above it must not push away.
    private bool IsResting(SceneObject clicked) => m_isPointerInside && clicked.Transform.WorldRect.Contains(PointerPosition);

    private static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var each = from; each is not null; each = each.Parent)
        {
            foreach (var component in each.ComponentSpan)
            {
                if (component is T && component.IsActive)
                    return each;
            }
        }
        return null;
    }

    // Reaches objects that have since been hidden too, so that what began on them also ends.
    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> deliver) where T : class
    {
        for (var i = 0; target is not null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { Enabled: true, IsDestroyed: false })
                EngineLog.Guard((handler, pointer, deliver), static call => call.deliver(call.handler, call.pointer));
        }
    }

    private void BeginDrag(PointerEvent pointer)
    {
        var target = Nearest<IDragHandler>(m_hitAtPress);
        while (target is not null && !target.Get<IDragHandler>()!.TakesDrag(pointer.Position - m_pressPosition))
            target = Nearest<IDragHandler>(target.Parent);
        if (target is null)
            return;

        (m_dragged, m_clickable) = (target, null);
        if (m_pressed != target)
            LetGo();
        Send<IDragHandler>(target, pointer, static (handler, e) => handler.OnBeginDrag(e));
    }

    private void LetGo()
    {
        (var pressed, m_pressed) = (m_pressed, null);
        Send<IPressHandler>(pressed, Pointer, static (handler, e) => handler.OnPointerUp(e));
    }

    private void EndPress(bool mayClick)
    {
        var (clickable, dragged) = (m_clickable, m_dragged);
        var isClick = mayClick && clickable is not null && Nearest<IClickHandler>(HitTest(PointerPosition)) == clickable;
        (TouchCount, m_hitAtPress, m_clickable, m_dragged) = (0, null, null, null);

        LetGo();
        if (isClick)
            Click(clickable!);
        Send<IDragHandler>(dragged, Pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    private void Click(SceneObject target)
    {
        var follows = m_lastClick.Target == target && Clock.RealTime - m_lastClick.Time < c_doubleClickSeconds;
        m_lastClick = (target, Clock.RealTime, follows ? m_lastClick.Count + 1 : 1);
        m_runtime.Stage.Hold.Steady(IsResting(target) ? target : null);
        Send<IClickHandler>(target, Pointer with { ClickCount = m_lastClick.Count }, static (handler, e) => handler.OnPointerClick(e));
    }

    private void UpdateHover()
    {
        var hit = m_isPointerInside ? HitTester.Find(m_runtime.Stage.RootsInDrawingOrder(), PointerPosition) : null;
        for (var i = m_hovered.Count - 1; i >= 0; i--)
        {
            var left = m_hovered[i];
            if (hit?.IsWithin(left) == true)
                continue;

            m_hovered.RemoveAt(i);
            Send<IHoverHandler>(left, Pointer, static (handler, e) => handler.OnPointerExit(e));
        }

        for (var each = Nearest<IHoverHandler>(hit); each is not null; each = Nearest<IHoverHandler>(each.Parent))
        {
            if (m_hovered.Contains(each))
                continue;

            m_hovered.Add(each);
            Send<IHoverHandler>(each, Pointer, static (handler, e) => handler.OnPointerEnter(e));
        }
    }
}
