using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing;

/// <summary>Sizes and scales its object to cover the display, so that what it contains is laid out in fixed units.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; init; } = new(1080, 1920);

    /// <summary>Which of the reference's sides is matched when the display has another shape: 0 width, 1 height.</summary>
    public float MatchHeight { get; init; }

    /// <summary>Among the roots of the scene, a canvas with a higher order is drawn on top and hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels to a unit.</summary>
    public float Scale => Transform.LocalScale.X;

    protected override void OnCreated() => Fit();

    protected internal override void OnFrame() => Fit();

    private void Fit()
    {
        var ratio = Display.Size / ReferenceSize;
        var scale = MathF.Pow(ratio.X, 1 - MatchHeight) * MathF.Pow(ratio.Y, MatchHeight);
        Transform.LocalScale = new(scale);
        Transform.Size = Display.Size / scale;
    }
}
