using Quarn.Engine.Geometry;
using Quarn.Engine.Input;
using Quarn.Engine.Layout;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>
/// Moves content within its parent, the viewport, by drag, inertia and wheel, and never past its ends.
/// Its natural size is its content's, so a list is only as long as it needs to be unless it is told to grow.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler, IPressHandler, IContentSize, IArrangeFollower
{
    private const float c_speedKeptPerSecond = 0.1f;
    private const float c_restingSpeed = 4;
    private const float c_unitsPerNotch = 180;
    private const float c_wheelCatchUpRate = 22;

    private bool m_isDragging;
    private Vector2 m_grip;
    private Vector2 m_lastPosition;
    private Vector2 m_wheelLeft;
    private Transform? m_clickedPart;
    // Where it stood on the screen, less the list's own scrolling: rows added above it and a card that grows above the list
    // both count as moving it, but a scroll, the player's or the game's, does not.
    private float m_clickedPartPlace;

    /// <summary>How far the content is held above where it would rest, so that a clicked part stays put in a list too short to scroll.</summary>
    private float m_heldPastTop;

    /// <summary>How far keeping a clicked part in place has scrolled the content, to give back when the pointer leaves.</summary>
    private float m_heldShift;

    /// <summary>Where keeping a clicked part in place last left the content. Found elsewhere, the content was scrolled since.</summary>
    private float m_heldAt;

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

    /// <summary>
    /// 0 shows the content's left and bottom, 1 its right and top. Beyond that while code holds it past an end, or while a clicked
    /// part is held in place.
    /// </summary>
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

    /// <summary>Whether a part that was just clicked is kept where it stands, as the pointer still rests on the list.</summary>
    public bool IsHoldingClickedPart => m_clickedPart is not null;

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
        (m_heldPastTop, m_heldShift) = (0, 0);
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
        // The wheel is the player's own scrolling, as a drag is: it starts from where a clicked row was held, a list held past
        // its top lets go, and one too short to scroll takes that turn for itself, so that its hidden top comes back in sight and
        // the page stays where it is.
        var wasHeld = m_heldPastTop > 0;
        (m_heldPastTop, m_heldShift) = (0, 0);
        if (Travel == default)
            return wasHeld;

        Velocity = default;
        m_wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * c_unitsPerNotch;
        return true;
    }

    protected override void OnDisabled()
    {
        m_isDragging = false;
        Stop();
    }

    /// <summary>
    /// Keeps what was just clicked where it stands while rows come and go above it, so that a second click lands on the same
    /// row, and not on one that was pushed under the pointer. Where the list is too short to scroll that far, its top is held
    /// out of sight. Either lasts until the pointer leaves or the wheel turns.
    /// </summary>
    void IArrangeFollower.OnArranged()
    {
        if (m_clickedPart is not { } part || part.Owner.IsDestroyed || !part.Owner.ActiveInHierarchy)
            return;

        var moved = (UnscrolledPlace(part) - m_clickedPartPlace) / Viewport.WorldScale.Y;
        if (MathF.Abs(moved) < 0.5f)
            return;

        ForgetShiftScrolledOver();
        var before = Content.AnchoredPosition.Y;
        Content.AnchoredPosition -= new Vector2(0, moved);
        m_heldPastTop = Math.Max(0, Resting().Min.Y - HiddenBefore.Y);
        Clamp();
        m_heldShift += Content.AnchoredPosition.Y - before;
        m_heldAt = Content.AnchoredPosition.Y;
        m_clickedPartPlace = UnscrolledPlace(part);
    }

    protected internal override void OnFrame()
    {
        NoteClickedPart();
        var seconds = Clock.UnscaledDeltaTime;
        if (!m_isDragging)
            Coast(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - m_lastPosition) / seconds, Math.Min(1, seconds * 15));
        Clamp();
        if (m_clickedPart is not null)
            m_clickedPartPlace = UnscrolledPlace(m_clickedPart);
        m_heldAt = Content.AnchoredPosition.Y;

        Bar?.Follow();
        if (m_lastPosition == Content.AnchoredPosition)
            return;

        m_lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    // Only while the pointer still rests on the list: rows that move after it has left are not being clicked.
    private void NoteClickedPart()
    {
        ForgetShiftScrolledOver();
        var input = InputRouter.Current;
        m_clickedPart = Vertical && input.LastClicked is { } clicked && clicked.IsWithin(Content.Owner)
                        && Viewport.WorldRect.Contains(input.PointerPosition)
            ? clicked.Transform
            : null;
        if (m_clickedPart is null)
            LetGo();
    }

    // Nothing is being clicked any more, so the list goes back to where the player left it. Kept scrolled, it would hide its top
    // with nothing to say why, and show its rows cut where its card does not cut them.
    private void LetGo()
    {
        if (m_heldShift != 0)
            Content.AnchoredPosition -= new Vector2(0, m_heldShift);
        (m_heldPastTop, m_heldShift) = (0, 0);
    }

    // The game scrolled the list since it was held, to an end, a row or a place of its own: giving the held shift back would
    // undo that scroll, so the list stays where the game put it.
    private void ForgetShiftScrolledOver()
    {
        if (MathF.Abs(Content.AnchoredPosition.Y - m_heldAt) > 0.01f)
            m_heldShift = 0;
    }

    /// <summary>The range of <see cref="HiddenBefore"/> within the ends. Content that is smaller than the viewport rests where its pivot says.</summary>
    private (Vector2 Min, Vector2 Max) Resting()
    {
        var spare = Vector2.Max(Viewport.Size - Content.Size, default) * Content.Pivot;
        return (-spare, Travel - spare);
    }

    private float UnscrolledPlace(Transform part) => part.WorldPosition.Y - Content.AnchoredPosition.Y * Viewport.WorldScale.Y;

    private void Coast(float seconds)
    {
        Velocity = Velocity.Length() < c_restingSpeed ? default : Velocity * MathF.Pow(c_speedKeptPerSecond, seconds);
        var wheelStep = m_wheelLeft.Length() < 1 ? m_wheelLeft : m_wheelLeft * (1 - MathF.Exp(-c_wheelCatchUpRate * seconds));
        m_wheelLeft -= wheelStep;
        Content.AnchoredPosition += (Velocity * seconds + wheelStep) * Axes;
    }

    private void Clamp()
    {
        var (least, most) = Resting();
        var hidden = HiddenBefore;
        var excess = (hidden - Vector2.Clamp(hidden, least - new Vector2(0, m_heldPastTop), most)) * Axes;
        if (excess.LengthSquared() < 1e-4f)
            return;

        Content.AnchoredPosition += excess;
        Stop();
    }
}
