namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>A scrolling list that can glide to a position or an element.</summary>
public sealed class GDScrollPanel : ScrollView
{
    public GDScrollSnap? scrollSnap;
    public float autoScrollTime = 0.8f;

    private Vector2 targetPosition;
    private bool shouldReenableSnap;
    private double autoScrollArriveTime;

    public bool isAutoScrolling { get; private set; }

    /// <param name="position">The anchored position of the content.</param>
    public void SetAutoScrollTarget(Vector2 position, bool isInstant = false)
    {
        var current = Content.AnchoredPosition;
        targetPosition = new(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (isInstant)
        {
            (Content.AnchoredPosition, isAutoScrolling) = (targetPosition, false);
            return;
        }

        // A glide to where the content already is would never see it move, and so would never end.
        if (targetPosition == current)
        {
            Arrive();
            return;
        }

        scrollSnap?.snapEnabled = false;
        shouldReenableSnap = scrollSnap is not null;
        autoScrollArriveTime = Clock.GameTime + autoScrollTime;
        isAutoScrolling = true;
    }

    public void SetAutoScrollTarget(float x, float y, bool isInstant = false) => SetAutoScrollTarget(new Vector2(x, y), isInstant);

    /// <summary>Brings an element to the panel's origin.</summary>
    public void SetAutoScrollTarget(Transform target, bool isInstant = false)
    {
        var position = Transform.WorldToLocal(Content.WorldPosition) - Transform.WorldToLocal(target.WorldPosition);
        SetAutoScrollTarget(position.AsVector2(), isInstant);
    }

    public void SetVerticalAutoScrollTarget(float verticalPosition, bool isInstant = false) =>
        SetAutoScrollTarget(Content.AnchoredPosition with { Y = verticalPosition }, isInstant);

    public void SetHorizontalAutoScrollTarget(float horizontalPosition, bool isInstant = false) =>
        SetAutoScrollTarget(Content.AnchoredPosition with { X = horizontalPosition }, isInstant);

    /// <summary>A routine, since what has just been added has no size until the frame ends.</summary>
    public IEnumerable<Wait> ScrollToBottom()
    {
        yield return Wait.EndOfFrame;
        Content.Owner.Parent!.RebuildLayout();
        VerticalNormalizedPosition = 0;
    }

    protected override void OnFrame()
    {
        if (isAutoScrolling)
            Glide();
        base.OnFrame();
    }

    // The glide goes on also in a frame that finds the content at its target already. Each frame covers a growing share of
    // what is left, so the content comes to its target exactly some frames before the time is up; a glide that then stood
    // still would never end. The inbox glides to a message whose tray has opened: a glide that never ended would pull the
    // list back to that message at the player's next drag, and a list that snaps would never snap again.
    private void Glide()
    {
        var progress = 1 - (float)(autoScrollArriveTime - Clock.GameTime) / autoScrollTime;
        Content.AnchoredPosition = Vector2.Lerp(Content.AnchoredPosition, targetPosition, progress);
        var position = MathF.Round(Horizontal ? HorizontalNormalizedPosition : VerticalNormalizedPosition, 2);
        if (position is < 0 or > 1 || Clock.GameTime > autoScrollArriveTime)
            Arrive();
    }

    private void Arrive()
    {
        Content.AnchoredPosition = targetPosition;
        if (shouldReenableSnap)
            scrollSnap?.snapEnabled = true;
        (shouldReenableSnap, isAutoScrolling) = (false, false);
    }
}
