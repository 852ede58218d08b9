using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Widgets.Scrolling;

/// <summary>Brings an element to the middle of its list with a short tween.</summary>
public sealed class AutoScroller
{
    private BrelkAnimFloat? m_autoScrollAnim;

    /// <summary>In seconds.</summary>
    public float duration { get; set; } = 0.1f;

    public void AutoScrollContentTo(Transform toTransform, Transform scrollContent, GDScrollPanel scrollView)
    {
        m_autoScrollAnim?.Stop();

        var axis = scrollView.Horizontal ? 0 : 1;
        var start = scrollContent.WorldPosition[axis];
        var end = start + (scrollView.Transform.WorldRect.Center - toTransform.WorldRect.Center)[axis];
        m_autoScrollAnim = BrelkAnim.Get().GenerateFloatAnimation(start, end, duration, MoveTo);
        BrelkAnim.Get().AddAnimation(m_autoScrollAnim);

        void MoveTo(float coordinate)
        {
            scrollContent.WorldPosition = scrollContent.WorldPosition.WithElement(axis, coordinate);
            scrollContent.Owner.RebuildLayout();
        }
    }
}
