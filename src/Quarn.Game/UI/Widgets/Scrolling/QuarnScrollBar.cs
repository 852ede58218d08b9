/*
 * Lights the handle when the bar's value changes and dims it again from OnFrame. Both share
 * m_scrollHandleColorTime, a countdown in seconds that OnFrame runs down and OnScroll restarts.
 */
namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>Lights the handle of a scroll bar while its list is being scrolled.</summary>
public sealed class QuarnScrollBar(ScrollBar scrollBar, QuarnImage handle, QuarnColorPalettes off, QuarnColorPalettes on) : Component
{
    private const double c_eventScrollHandleFadeDelay = 0.2;

    private readonly QuarnImage m_scrollBarHandleQuarnImage = handle;
    private readonly QuarnColorPalettes m_colorPaletteOff = off;
    private readonly QuarnColorPalettes m_colorPaletteOn = on;
    private readonly ScrollBar m_scrollBar = scrollBar;
    /// <summary>
    /// Starts full, so value changes in the first 0.2 seconds, such as those from layout, do not
    /// light the handle.
    /// </summary>
    private double m_scrollHandleColorTime = c_eventScrollHandleFadeDelay;

    public void OnScroll(float value)
    {
        // Changes during the countdown do not extend it; the first one after it has run out lights
        // the handle anew.
        if (m_scrollHandleColorTime > 0)
            return;

        m_scrollBarHandleQuarnImage.ApplyNewPallet(m_colorPaletteOn);
        m_scrollHandleColorTime = c_eventScrollHandleFadeDelay;
    }

    protected override void OnCreated() => m_scrollBar.ValueChanged += OnScroll;

    protected override void OnFrame()
    {
        if (m_scrollHandleColorTime > 0)
            m_scrollHandleColorTime -= Clock.DeltaTime;
        else
            m_scrollBarHandleQuarnImage.ApplyNewPallet(m_colorPaletteOff);
    }

    protected override void OnDestroyed() => m_scrollBar.ValueChanged -= OnScroll;
}
