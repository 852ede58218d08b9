/*
 * Hands a clicked element to an AutoScroller, which tweens the list's content until that element
 * is centred.
 */
namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>Centres the element of a list that was clicked.</summary>
public sealed class AutoScrollableView(GDScrollPanel scrollView) : Component
{
    private readonly GDScrollPanel m_scrollView = scrollView;
    private readonly Transform m_scrollContent = scrollView.Content;
    private readonly AutoScroller m_autoScroller = new() { duration = 0.1f };

    public void OnClickSelectItem(Transform clickedTransform)
    {
        // A click does nothing once the content or the panel is gone.
        if (m_scrollContent.IsAlive() && m_scrollView.IsAlive())
            m_autoScroller.AutoScrollContentTo(clickedTransform, m_scrollContent, m_scrollView);
    }
}
