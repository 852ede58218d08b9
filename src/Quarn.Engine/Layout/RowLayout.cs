namespace Quarn.Engine.Layout;

/// <summary>
/// Places children from left to right. When they do not fit, those that give way first do so, and then those that can shrink,
/// the wide ones most.
/// </summary>
public sealed class RowLayout : LineLayout
{
    private protected override float MeasureInnerWidth()
    {
        foreach (var child in Children)
            child.Share = child.NaturalWidth;
        return TotalOfShares();
    }

    private protected override float MeasureInnerHeight(float width)
    {
        ShareOut(width);
        var tallest = 0f;
        foreach (var child in Children)
            tallest = Math.Max(tallest, child.NaturalHeight(child.Share));
        return tallest;
    }

    private protected override void ArrangeInner(float width, float height)
    {
        ShareOut(width);
        var (left, gap) = Spread(width);
        foreach (var child in Children)
        {
            var childHeight = HeightWithin(child, child.Share, height);
            Place(child, left, Offset(AlignOf(child), height - childHeight), child.Share, childHeight);
            left += child.Share + gap;
        }
    }

    private static float Slack(LayoutBox child, bool givingWayFirst) =>
        (givingWayFirst ? child.GivesWayFirst : child.CanShrink) ? Math.Max(0, child.Share - (child.Item?.MinWidth ?? 0)) : 0;

    private void ShareOut(float width)
    {
        ShareOut(width, growFromLeast: true);
        if (LeavesAKeepingGrowerShort())
            ShareOut(width, growFromLeast: false);
    }

    /// <summary>
    /// Growers share the room from their least width, so that those alike come out alike; one that keeps its width and would
    /// get less than it that way starts from it instead.
    /// </summary>
    private void ShareOut(float width, bool growFromLeast)
    {
        foreach (var child in Children)
            child.Share = child.Grow > 0 && (growFromLeast || child.Item is { KeepsWidth: false }) ? child.Item!.MinWidth : child.NaturalWidth;

        var spare = width - TotalOfShares();
        HandOut(spare);
        // Less than this is rounding, and would wrap a text that fits.
        if (spare < -0.01f)
            TakeBack(-spare - TakeBack(-spare, givingWayFirst: true), givingWayFirst: false);
    }

    private bool LeavesAKeepingGrowerShort()
    {
        foreach (var child in Children)
            if (child.Grow > 0 && child.Item is { KeepsWidth: true } && child.Share < child.NaturalWidth - 0.01f)
                return true;
        return false;
    }

    /// <returns>How much it took.</returns>
    private float TakeBack(float excess, bool givingWayFirst)
    {
        var slack = 0f;
        foreach (var child in Children)
            slack += Slack(child, givingWayFirst);
        if (slack == 0 || excess <= 0)
            return 0;

        var part = Math.Min(1, excess / slack);
        foreach (var child in Children)
            child.Share -= Slack(child, givingWayFirst) * part;
        return slack * part;
    }
}
