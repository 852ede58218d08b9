/*
 * Steers a ScrollView's content until one child sits at the origin. On each frame without a drag,
 * FindClosestObject picks the nearest eligible child, announces it if it is a new target, and has
 * CenterOn set the goal; StepToGoal then moves the content for as long as isSnapping holds.
 * Starting a drag cancels the movement, and ending it starts a new search. Turning snapEnabled off
 * drops a running snap at the next frame.
 */
namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>
/// Brings a list to rest with an element at its viewport's origin, preferring the next one in the direction of travel.
/// </summary>
public sealed class GDScrollSnap(ScrollView scrollView) : Component, IDragHandler
{
    public float speedThresholdToSnap = 600;
    public Vector2 AutoScrollSpeed = new(150);
    public bool snapForwardOnly = true;
    public float snapForwardSpeedThreshold = 20;
    public bool snapEnabled = true;
    public float PixelThreshold = 5;
    public float PixelSnapForwardThreshold = 40;

    private Vector3 goalDestination;
    /// <summary>
    /// A place the content will not be at, so the first search sees it as moved.
    /// </summary>
    private Vector3 previousContentPosition = new(float.MinValue, float.MinValue, 0);
    private bool foundObjectBefore;
    private bool isDragging;
    private SceneObject? m_snapTarget;

    public event Action<SceneObject>? snapTargetChanged;

    public event Action? OnSnapTriggered;

    public ScrollView TargetScrollView => scrollView;

    public Transform ScrollContent => scrollView.Content;

    public bool isSnapping { get; private set; }

    public void SnapToOffset(float xOffset) => FindClosestObject(xOffset);

    public void FindClosestObject(float xOffset = 0)
    {
        var position = ScrollContent.LocalPosition;
        // A fast list is left to slow down first. One that has not moved since the last search
        // keeps its target, but until a first target is found the search repeats even at rest.
        if (scrollView.Velocity.Length() > speedThresholdToSnap || (position == previousContentPosition && foundObjectBefore))
            return;

        previousContentPosition = position;
        if (ClosestChild(position with { X = position.X + xOffset }) is not { } closest)
            return;

        if (closest != m_snapTarget)
        {
            m_snapTarget = closest;
            // Raised before CenterOn runs, so listeners are called while the goal is still the
            // previous one.
            snapTargetChanged?.Invoke(closest);
        }
        CenterOn(closest.Transform);
        foundObjectBefore = true;
    }

    public void CenterOn(Transform child)
    {
        var (position, offset) = (ScrollContent.LocalPosition, child.LocalPosition);
        // A child at X 300 needs the content at X -300. An axis that does not scroll keeps its
        // present position.
        goalDestination = new(scrollView.Horizontal ? -offset.X : position.X, scrollView.Vertical ? -offset.Y : position.Y, 0);
        // A goal nearer than one frame's step starts no snap: at speed 150 and 0.02 seconds that
        // is 3 units. The |= leaves a snap that is already running alone.
        isSnapping |= Math.Max(AutoScrollSpeed.X, AutoScrollSpeed.Y) * Clock.DeltaTime <= Vector3.Distance(position, goalDestination);
    }

    /// <summary>False for an element, at this offset from the snap point, that the moving list has already passed.</summary>
    public bool ShouldSnapToVector(Vector3 offset)
    {
        var (horizontal, vertical, velocity) = (scrollView.Horizontal, scrollView.Vertical, scrollView.Velocity);
        var isClose = (horizontal && Math.Abs(offset.X) < PixelSnapForwardThreshold)
            || (vertical && Math.Abs(offset.Y) < PixelSnapForwardThreshold);
        if (!snapForwardOnly || isClose || velocity.Length() <= snapForwardSpeedThreshold)
            return true;

        // Velocity moves the content and its children alike, so equal signs mean a growing
        // distance. At speed 100 a child at offset 60 is refused and one at -60 accepted; one at
        // 30 was accepted above as close.
        return !(horizontal && IsReceding(velocity.X, offset.X)) && !(vertical && IsReceding(velocity.Y, offset.Y));

        static bool IsReceding(float speed, float distance) => speed >= 0 == distance >= 0;
    }

    public bool IsTargetSnapBeyondBounds(Vector2 goal) => false;

    public Vector2 GetPixelCoords() => Vector2.Clamp(scrollView.NormalizedPosition, Vector2.Zero, Vector2.One) * ScrollContent.Size;

    public Vector2 GetNormalizedCoords(Vector2 pixelCoords) => pixelCoords / ScrollContent.Size;

    public void OnBeginDrag(PointerEvent pointer) => (isDragging, isSnapping) = (true, false);

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        isSnapping &= snapEnabled;
        if (!snapEnabled)
            return;

        OnSnapTriggered?.Invoke();
        FindClosestObject();
    }

    protected override void OnFrame()
    {
        isSnapping &= snapEnabled;
        if (snapEnabled && !isDragging)
            FindClosestObject();
        if (isSnapping)
            StepToGoal();
    }

    protected override void OnDestroyed() => snapTargetChanged = null;

    private SceneObject? ClosestChild(Vector3 reference)
    {
        var (closest, least) = ((SceneObject?)null, float.MaxValue);
        var children = ScrollContent.Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // With the content at -250, children at 200 and 300 lie at -50 and 50. On such a tie
            // the earlier child wins.
            var offset = reference + children[i].Transform.LocalPosition;
            var distance = offset.AsVector2().LengthSquared();
            if (children[i].ActiveSelf && ShouldSnapToVector(offset) && distance < least)
                (closest, least) = (children[i], distance);
        }
        return closest;
    }

    private void StepToGoal()
    {
        var way = goalDestination - ScrollContent.LocalPosition;
        var distance = way.Length();
        var step = way / distance * new Vector3(AutoScrollSpeed * Clock.DeltaTime, 1);
        // Within the threshold, or within one step, the content is put on the goal exactly, so it
        // cannot overshoot. This also catches a distance of zero, for which the step is not a
        // number.
        if (distance > PixelThreshold && distance > step.Length())
        {
            ScrollContent.LocalPosition += step;
            return;
        }

        ScrollContent.LocalPosition = goalDestination;
        isSnapping = false;
        scrollView.Velocity = default;
    }
}
