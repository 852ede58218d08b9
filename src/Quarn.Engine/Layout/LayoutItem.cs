namespace Quarn.Engine.Layout;

/// <summary>An object's wishes to the group that places it. Without any, it is as large as its content or its own rectangle.</summary>
public sealed class LayoutItem : LayoutComponent
{
    /// <summary>A fixed width, which is neither stretched nor shrunk.</summary>
    public float? Width { get; set => Change(ref field, value); }

    /// <summary>A fixed height, which is not stretched.</summary>
    public float? Height { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); }

    public float MinHeight { get; set => Change(ref field, value); }

    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Above zero, its length along a row or column is this share of what the other children leave.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Keeps the natural width in a row that is too narrow. One that grows never has less than it, and with room grows as its like do.</summary>
    public bool KeepsWidth { get; set => Change(ref field, value); }

    /// <summary>In a row that is too narrow, gives up its width, fixed or not, down to its least before any sibling shrinks.</summary>
    public bool GivesWayFirst { get; set => Change(ref field, value); }

    /// <summary>Overrides the group's alignment across its direction.</summary>
    public EAlign? Align { get; set => Change(ref field, value); }

    /// <summary>Leaves the object out of the group: it hangs from its own anchors.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    internal float LimitHeight(float height) => Math.Max(Math.Min(height, MaxHeight), MinHeight);
}
