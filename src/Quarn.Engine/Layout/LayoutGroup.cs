/*
 * Serves the LayoutBox of its object, which asks for the natural width, then for the height at a
 * given width, and has the children arranged once the size is known. Padding is dealt with here:
 * it is taken off before a subclass is called and added back to its measurements and positions, so
 * subclasses reckon from the inner top-left corner. Children that are out of the flow are skipped
 * in measuring and arranging alike.
 */
using Quarn.Engine.Tree;

namespace Quarn.Engine.Layout;

/// <summary>Places its object's active children, and is naturally as large as they need.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where each child goes across the group's direction.</summary>
    public EAlign Align { get; set => Change(ref field, value); } = EAlign.Stretch;

    private protected Flow Children => new(Owner.ChildSpan);

    internal float MeasureWidth() => MeasureInnerWidth() + Padding.Horizontal;

    internal float MeasureHeight(float width) => MeasureInnerHeight(InnerWidth(width)) + Padding.Vertical;

    /// <summary>
    /// Padding larger than the object leaves an inner size of 0, not a negative one.
    /// </summary>
    internal void Arrange(Vector2 size) => ArrangeInner(InnerWidth(size.X), Math.Max(0, size.Y - Padding.Vertical));

    /// <summary>
    /// Stretch falls in with Center: a child that fills its room has nothing to spare, but one with
    /// a fixed width of 40 in a room of 100 starts at 30.
    /// </summary>
    private protected static float Offset(EAlign align, float spare) => align switch
    {
        EAlign.Start => 0,
        EAlign.End => spare,
        _ => spare / 2,
    };

    private protected abstract float MeasureInnerWidth();

    private protected abstract float MeasureInnerHeight(float width);

    private protected abstract void ArrangeInner(float width, float height);

    private protected EAlign AlignOf(LayoutBox child) => child.Item?.Align ?? Align;

    /// <summary>
    /// A width set on the item wins even when it exceeds the room; a natural width is cut down to
    /// it.
    /// </summary>
    private protected float WidthWithin(LayoutBox child, float room) =>
        child.Item?.Width ?? (AlignOf(child) == EAlign.Stretch ? room : Math.Min(room, child.NaturalWidth));

    /// <summary>
    /// A stretched child takes the room within its item's limits. Otherwise NaturalHeight applies
    /// the item's height and limits itself, and the result may exceed the room.
    /// </summary>
    private protected float HeightWithin(LayoutBox child, float width, float room) =>
        AlignOf(child) == EAlign.Stretch && child.Item?.Height is null
            ? child.Item?.LimitHeight(room) ?? room
            : child.NaturalHeight(width);

    private protected void Place(LayoutBox child, float left, float top, float width, float height) =>
        child.Place(Padding.Left + left, Padding.Top + top, width, height);

    /// <summary>Aligns a child on both axes within a cell.</summary>
    private protected void PlaceInCell(LayoutBox child, float left, float top, Vector2 cell)
    {
        // One alignment serves both axes, and the width must be settled before the height that
        // follows from it.
        var (align, width) = (AlignOf(child), WidthWithin(child, cell.X));
        var height = HeightWithin(child, width, cell.Y);
        Place(child, left + Offset(align, cell.X - width), top + Offset(align, cell.Y - height), width, height);
    }

    private protected float WidestChild()
    {
        var widest = 0f;
        foreach (var child in Children)
            widest = Math.Max(widest, child.NaturalWidth);
        return widest;
    }

    /// <summary>
    /// Measures each child at the width it would really get in the room, so that wrapping is
    /// counted.
    /// </summary>
    private protected float TallestChild(float room)
    {
        var tallest = 0f;
        foreach (var child in Children)
            tallest = Math.Max(tallest, child.NaturalHeight(WidthWithin(child, room)));
        return tallest;
    }

    private float InnerWidth(float width) => Math.Max(0, width - Padding.Horizontal);

    /// <summary>Walks the children that take part in the layout, without allocating.</summary>
    private protected ref struct Flow(ReadOnlySpan<SceneObject> children)
    {
        private readonly ReadOnlySpan<SceneObject> m_children = children;
        /// <summary>
        /// Starts before the first child, because MoveNext steps on before it looks.
        /// </summary>
        private int m_index = -1;

        public readonly LayoutBox Current => m_children[m_index].Box;

        public readonly Flow GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++m_index < m_children.Length)
            {
                if (Current.IsInFlow)
                    return true;
            }
            return false;
        }
    }
}
