/*
 * Sizes all cells alike from the inner width and the tallest child, then fills them in child
 * order.
 */
namespace Quarn.Engine.Layout;

/// <summary>Places children row by row in equal cells, as high as the tallest child.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 2;

    /// <summary>
    /// Counts one gap fewer than columns: children 50 wide, spacing 10 and 3 columns give 60 * 3 -
    /// 10 = 170.
    /// </summary>
    private protected override float MeasureInnerWidth() => (WidestChild() + Spacing) * Columns - Spacing;

    private protected override float MeasureInnerHeight(float width)
    {
        var count = 0;
        foreach (var _ in Children)
            count++;
        // Rounds up, so 5 children in 2 columns take 3 rows.
        var rows = (count + Columns - 1) / Columns;
        // Without children, rows is 0 and only -Spacing would remain, hence the floor of 0.
        return Math.Max(0, (CellIn(width).Y + Spacing) * rows - Spacing);
    }

    private protected override void ArrangeInner(float width, float height)
    {
        var (cell, index) = (CellIn(width), 0);
        foreach (var child in Children)
        {
            var (row, column) = Math.DivRem(index++, Columns);
            PlaceInCell(child, column * (cell.X + Spacing), row * (cell.Y + Spacing), cell);
        }
    }

    private Vector2 CellIn(float width)
    {
        // Undoes the sum in MeasureInnerWidth: (170 + 10) / 3 - 10 = 50.
        var cellWidth = Math.Max(0, (width + Spacing) / Columns - Spacing);
        return new(cellWidth, TallestChild(cellWidth));
    }
}
