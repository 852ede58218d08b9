using Quarn.Engine.Geometry;
using Quarn.Engine.Input;
using Quarn.Engine.Layout;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>
/// Moves content within its parent, the viewport, by drag, inertia and wheel, and never past its ends.
/// Its natural size is its content's, so a list is only as long as it needs to be unless it is told to grow.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler, IPressHandler, IContentSize
{
    private const float c_speedKeptPerSecond = 0.1f;
    private const float c_restingSpeed = 4;
    private const float c_unitsPerNotch = 180;
    private const float c_wheelCatchUpRate = 22;

    private bool m_isDragging;
    private Vector2 m_grip;
    private Vector2 m_lastPosition;
    private Vector2 m_wheelLeft;

    /// <summary>Raised in each frame in which the content has moved, with <see cref="NormalizedPosition"/>.</summary>
    public event Action<Vector2>? Scrolled;

    public Transform Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public ScrollBar? Bar
    {
        get;
        set => (field = value)?.View = this;
    }

    /// <summary>0 shows the content's left and bottom, 1 its right and top. Beyond that while code holds it past an end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (travel, hidden) = (Travel, HiddenBefore);
            return new(travel.X > 0 ? hidden.X / travel.X : 0, travel.Y > 0 ? hidden.Y / travel.Y : 1);
        }
        set
        {
            Owner.RebuildLayout();
            Stop();
            Content.AnchoredPosition += (HiddenBefore - Travel * value) * Axes;
            Clamp();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float NaturalWidth => Content.Owner.Box.NaturalWidth;

    internal Transform Viewport => Content.Parent!;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Travel => Vector2.Max(Content.Size - Viewport.Size, default) * Axes;

    /// <summary>How much of the content lies to the left of the viewport, and below it.</summary>
    private Vector2 HiddenBefore => Viewport.Rect.Min - Content.LocalPosition.AsVector2() - Content.Rect.Min;

    public float NaturalHeight(float width) => Content.Owner.Box.NaturalHeight(Horizontal ? NaturalWidth : width);

    public void Stop() => (Velocity, m_wheelLeft) = (default, default);

    /// <summary>Scrolls no further than it takes to show a part of the content.</summary>
    public void Reveal(Transform part)
    {
        Owner.RebuildLayout();
        Stop();
        var (view, world) = (Viewport.Rect, part.WorldRect);
        var (min, max) = (Viewport.WorldToLocal(world.Min), Viewport.WorldToLocal(world.Max));
        Content.AnchoredPosition += (Vector2.Max(view.Min - min, default) + Vector2.Min(view.Max - max, default)) * Axes;
        Clamp();
    }

    public bool TakesDrag(Vector2 direction) => (Math.Abs(direction.X) > Math.Abs(direction.Y) ? Travel.X : Travel.Y) > 0;

    public void OnPointerDown(PointerEvent pointer) => Stop();

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        m_isDragging = true;
        m_grip = Content.AnchoredPosition - Viewport.WorldToLocal(pointer.Position - pointer.Delta);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!m_isDragging)
            return;

        Content.AnchoredPosition += (m_grip + Viewport.WorldToLocal(pointer.Position) - Content.AnchoredPosition) * Axes;
        Clamp();
    }

    public virtual void OnEndDrag(PointerEvent pointer) => m_isDragging = false;

    public bool OnWheel(float notches)
    {
        if (Travel == default)
            return false;

        Velocity = default;
        m_wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * c_unitsPerNotch;
        return true;
    }

    protected override void OnDisabled()
    {
        m_isDragging = false;
        Stop();
    }

    protected internal override void OnFrame()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (!m_isDragging)
            Coast(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - m_lastPosition) / seconds, Math.Min(1, seconds * 15));
        Clamp();

        Bar?.Follow();
        if (m_lastPosition == Content.AnchoredPosition)
            return;

        m_lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    private void Coast(float seconds)
    {
        Velocity = Velocity.Length() < c_restingSpeed ? default : Velocity * MathF.Pow(c_speedKeptPerSecond, seconds);
        var wheelStep = m_wheelLeft.Length() < 1 ? m_wheelLeft : m_wheelLeft * (1 - MathF.Exp(-c_wheelCatchUpRate * seconds));
        m_wheelLeft -= wheelStep;
        Content.AnchoredPosition += (Velocity * seconds + wheelStep) * Axes;
    }

    private void Clamp()
    {
        // Content that is smaller than the viewport rests where its pivot says.
        var spare = Vector2.Max(Viewport.Size - Content.Size, default) * Content.Pivot;
        var hidden = HiddenBefore;
        var excess = (hidden - Vector2.Clamp(hidden, -spare, Travel - spare)) * Axes;
        if (excess.LengthSquared() < 1e-4f)
            return;

        Content.AnchoredPosition += excess;
        Stop();
    }
}
