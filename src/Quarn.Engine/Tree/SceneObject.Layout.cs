using Quarn.Engine.Layout;

namespace Quarn.Engine.Tree;

public sealed partial class SceneObject
{
    internal LayoutBox Box { get; }

    /// <summary>Active, but kept out of sight and out of its layout until the pointer has left what was just clicked.</summary>
    public bool WaitsToAppear => Box.Waits;

    /// <summary>Asks for a new layout before the next drawing, because the size that this object wants may have changed.</summary>
    public void InvalidateLayout()
    {
        for (var each = this; each is not null; each = each.Parent)
            each.Box.Invalidate();
    }

    /// <summary>Lays out the whole tree that this object is in, so that sizes and positions can be read straight away.</summary>
    public void RebuildLayout()
    {
        if (Parent is null)
        {
            LayoutHold.Current.Arrange(this);
            return;
        }

        Parent.RebuildLayout();
        if (!ActiveSelf)
            Box.ArrangeWhileHidden();
    }

    /// <summary>The height that this object would like to have at its present width, whatever height it has now.</summary>
    public float MeasureHeight() => Box.NaturalHeight(Transform.Width);
}
