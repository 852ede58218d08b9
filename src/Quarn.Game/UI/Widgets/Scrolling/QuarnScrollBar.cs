namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>Lights the handle of a scroll bar while its list is being scrolled.</summary>
public sealed class QuarnScrollBar(ScrollBar scrollBar, QuarnImage handle, QuarnColorPalettes off, QuarnColorPalettes on) : Component
{
    private const double c_eventScrollHandleFadeDelay = 0.2;

    private double m_scrollHandleColorTime = c_eventScrollHandleFadeDelay;

    public void OnScroll(float value)
    {
        if (m_scrollHandleColorTime > 0)
            return;

        handle.ApplyNewPallet(on);
        m_scrollHandleColorTime = c_eventScrollHandleFadeDelay;
    }

    protected override void OnCreated() => scrollBar.ValueChanged += OnScroll;

    protected override void OnFrame()
    {
        if (m_scrollHandleColorTime > 0)
            m_scrollHandleColorTime -= Clock.DeltaTime;
        else
            handle.ApplyNewPallet(off);
    }

    protected override void OnDestroyed() => scrollBar.ValueChanged -= OnScroll;
}
