namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>Centres the element of a list that was clicked.</summary>
public sealed class AutoScrollableView(GDScrollPanel scrollView) : Component
{
    private readonly AutoScroller m_autoScroller = new();

    public void OnClickSelectItem(Transform clickedTransform) =>
        m_autoScroller.AutoScrollContentTo(clickedTransform, scrollView.Content, scrollView);
}
