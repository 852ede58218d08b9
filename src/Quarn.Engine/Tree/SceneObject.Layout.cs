namespace Quarn.Engine.Tree;

public sealed partial class SceneObject
{
    /// <summary>Whether this object, or something below it, has changed since it was last laid out.</summary>
    internal bool NeedsLayout { get; set; } = true;

    /// <summary>Asks for a new layout before the next drawing, because the size that this object wants may have changed.</summary>
    public void InvalidateLayout()
    {
        for (var each = this; each is not null; each = each.Parent)
            each.NeedsLayout = true;
    }
}
