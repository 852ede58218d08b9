using Quarn.Game.UI.Widgets.Pickers;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>A list in a well, with a mark in its middle at which any of its elements can come to rest.</summary>
public abstract class SnappingSelector<T> : ScrollableSelector<T> where T : Component
{
    private const float c_snapSpeed = 900;

    /// <summary>For an element to bring itself to the mark.</summary>
    public AutoScrollableView autoScrollableView { get; private set; } = null!;

    /// <param name="content">A row or a column with room before its first element and after its last.</param>
    /// <param name="mark">Of the size of one element.</param>
    protected Node Well(Node content, Node mark, bool isHorizontal)
    {
        m_itemsContainer = content.Object.Transform;
        var list = new GDScrollPanel { Content = m_itemsContainer, Horizontal = isHorizontal, Vertical = !isHorizontal };
        m_scrollSnap = list.scrollSnap = new GDScrollSnap(list) { AutoScrollSpeed = new(c_snapSpeed), snapForwardOnly = false };
        autoScrollableView = new AutoScrollableView(list);

        var viewport = Node.Group(content.Pinned(Corner.Middle)).Filling().Clipped().Hittable();
        return Node.Of(list, viewport, mark.Containing(Ui.Frame(Tone.Accent)).Pinned(Corner.Middle))
            .Also(m_scrollSnap).Also(autoScrollableView).On(Tone.Well).Placed(EAlign.Center);
    }
}
