namespace Quarn.Engine.Layout;

/// <summary>Gives an object that no group places its natural height, width, or both. It grows around its pivot.</summary>
public sealed class FitContent : SelfSizer
{
    public bool Width { get; set => Change(ref field, value); }

    public bool Height { get; set => Change(ref field, value); } = true;

    /// <summary>Beyond this width, a fitted text wraps.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    internal override void Resize()
    {
        var width = Width ? Math.Min(Owner.Box.NaturalWidth, MaxWidth) : Transform.Width;
        Transform.AssignSize(new(width, Height ? Owner.Box.NaturalHeight(width) : Transform.Height));
    }
}
