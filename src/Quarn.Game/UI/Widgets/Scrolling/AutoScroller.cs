/*
 * Works out where the content must stand for an element to be centred, then tweens it there along
 * one axis, horizontal if the panel allows it.
 */
using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>Brings an element to the middle of its list with a short tween.</summary>
public sealed class AutoScroller
{
    private BrelkAnimFloat? m_autoScrollAnim;
    private Transform? m_scrollContent;

    /// <summary>In seconds.</summary>
    public float duration = 0.1f;

    public void AutoScrollContentTo(Transform toTransform, Transform scrollContent, GDScrollPanel scrollView)
    {
        // Two tweens would pull the content to different ends, so the earlier one stops first.
        m_autoScrollAnim?.Stop();
        m_autoScrollAnim = null;
        m_scrollContent = scrollContent;

        var axis = scrollView.Horizontal ? 0 : 1;
        var start = scrollContent.WorldPosition[axis];
        // With the panel's centre at 300, the element's at 500 and the content at 100, the end is
        // -100.
        var end = start + (scrollView.Transform.WorldRect.Center - toTransform.WorldRect.Center)[axis];
        m_autoScrollAnim = BrelkAnim.Get().GenerateFloatAnimation(start, end, duration, MoveTo);
        BrelkAnim.Get().AddAnimation(m_autoScrollAnim);

        void MoveTo(float coordinate)
        {
            m_scrollContent.WorldPosition = m_scrollContent.WorldPosition.WithElement(axis, coordinate);
            m_scrollContent.Owner.RebuildLayout();
        }
    }
}
