/*
 * Stacks children in two steps: each one's height is noted in its Share, then the shares are
 * turned into positions.
 */
namespace Quarn.Engine.Layout;

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override float MeasureInnerWidth() => WidestChild();

    private protected override float MeasureInnerHeight(float width)
    {
        // The width comes first, since a wrapped text's height depends on it.
        foreach (var child in Children)
            child.Share = child.NaturalHeight(WidthWithin(child, width));
        return TotalOfShares();
    }

    private protected override void ArrangeInner(float width, float height)
    {
        // Growing children start from their minimum, so their natural height does not use up the
        // room to hand out. Item is not null there, as Grow is 0 without one.
        foreach (var child in Children)
            child.Share = child.Grow > 0 ? child.Item!.MinHeight : child.NaturalHeight(WidthWithin(child, width));
        HandOut(height - TotalOfShares());

        var (top, gap) = Spread(height);
        foreach (var child in Children)
        {
            var childWidth = WidthWithin(child, width);
            Place(child, Offset(AlignOf(child), width - childWidth), top, childWidth, child.Share);
            top += child.Share + gap;
        }
    }
}
