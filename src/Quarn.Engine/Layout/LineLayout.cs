namespace Quarn.Engine.Layout;

/// <summary>What rows and columns share: children one after another, with the spare length going to those that grow.</summary>
public abstract class LineLayout : LayoutGroup
{
    /// <summary>Where the children stand when none grows. Stretch puts the spare length between them.</summary>
    public EAlign Justify { get; set => Change(ref field, value); }

    /// <summary>The length of all shares and the gaps between them.</summary>
    private protected float TotalOfShares()
    {
        var total = -Spacing;
        foreach (var child in Children)
            total += child.Share + Spacing;
        return Math.Max(0, total);
    }

    /// <summary>Adds spare length to the shares of the children that grow.</summary>
    private protected void HandOut(float spare)
    {
        var weights = 0f;
        foreach (var child in Children)
            weights += child.Grow;
        if (weights == 0 || spare <= 0)
            return;

        foreach (var child in Children)
            child.Share += spare * child.Grow / weights;
    }

    /// <summary>Where the first child starts in a line of some length, and the gap after each.</summary>
    private protected (float Start, float Gap) Spread(float length)
    {
        var spare = Math.Max(0, length - TotalOfShares());
        if (Justify != EAlign.Stretch)
            return (Offset(Justify, spare), Spacing);

        var gaps = -1;
        foreach (var _ in Children)
            gaps++;
        return (0, Spacing + spare / Math.Max(1, gaps));
    }
}
