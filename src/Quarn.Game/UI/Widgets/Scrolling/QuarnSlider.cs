namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>A slider that leaves vertical drags to the list it is in, and can show its value as a percentage.</summary>
public sealed class QuarnSlider : Slider
{
    public QuarnText? m_textDisplay;

    /// <summary>In pixels: the drag that tells a scroll from a slide.</summary>
    private float dragThreshold = 20;

    private GDScrollPanel? m_GDScrollPanel;
    private bool m_isCheckTarget;
    private bool m_isVertical;
    private Vector2 m_dragSoFar;

    public void UpdateTextToSlider(float sliderValue) => m_textDisplay?.SetText($"{(int)(sliderValue / MaxValue * 100)}%", false);

    public void ResetTouch() => (m_isCheckTarget, m_isVertical, m_dragSoFar) = (false, false, default);

    // The value does not move yet: the press may turn out to be the start of a scroll.
    public override void OnPointerDown(PointerEvent pointer) => ResetTouch();

    public override void OnBeginDrag(PointerEvent pointer) => ResetTouch();

    public override void OnDrag(PointerEvent pointer)
    {
        m_dragSoFar += pointer.Delta;
        if (!m_isCheckTarget)
            DecideDirection(pointer);
        else if (m_isVertical)
            m_GDScrollPanel?.OnDrag(pointer);
        else
            base.OnDrag(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!m_isVertical)
        {
            base.OnPointerDown(pointer);
            base.OnPointerUp(pointer);
        }
        m_isCheckTarget = false;
    }

    public override void OnEndDrag(PointerEvent pointer) => m_GDScrollPanel?.OnEndDrag(pointer);

    protected override void OnCreated()
    {
        m_GDScrollPanel = Owner.GetInParents<GDScrollPanel>();
        dragThreshold = InputRouter.DragThreshold;
        if (m_textDisplay is not null)
            ValueChanged += UpdateTextToSlider;
        UpdateTextToSlider(Value);
    }

    protected override void OnDestroyed() => ValueChanged -= UpdateTextToSlider;

    private void DecideDirection(PointerEvent pointer)
    {
        m_isVertical = Math.Abs(m_dragSoFar.Y) > dragThreshold;
        m_isCheckTarget = m_isVertical || Math.Abs(m_dragSoFar.X) > dragThreshold;
        if (m_isVertical)
            m_GDScrollPanel?.OnBeginDrag(pointer);
    }
}
