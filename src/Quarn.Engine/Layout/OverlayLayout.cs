namespace Quarn.Engine.Layout;

/// <summary>Places all children in the same space, the later ones on top.</summary>
public sealed class OverlayLayout : LayoutGroup
{
    private protected override float MeasureInnerWidth() => WidestChild();

    private protected override float MeasureInnerHeight(float width) => TallestChild(width);

    private protected override void ArrangeInner(float width, float height)
    {
        foreach (var child in Children)
            PlaceInCell(child, 0, 0, new(width, height));
    }
}
