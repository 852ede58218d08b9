namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>A list that centres the element that was clicked.</summary>
public class AutoScrollableView : Component
{
    protected GDScrollPanel? m_scrollView;
    protected Transform? m_scrollContent;

    private readonly AutoScroller m_autoScroller = new();

    public void OnClickSelectItem(Transform clickedTransform)
    {
        if (m_scrollContent is not null && m_scrollView is not null)
            m_autoScroller.AutoScrollContentTo(clickedTransform, m_scrollContent, m_scrollView);
    }
}
