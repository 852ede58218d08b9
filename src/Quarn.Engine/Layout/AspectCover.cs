namespace Quarn.Engine.Layout;

/// <summary>
/// Makes an object the smallest rectangle of a given shape that covers its parent. Disabled, it leaves the size alone.
/// </summary>
public sealed class AspectCover : SelfSizer
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set => Change(ref field, value); } = 1;

    internal override void Resize()
    {
        if (Transform.Parent is not { } parent || !(Ratio > 0))
            return;

        var height = Math.Max(parent.Height, parent.Width / Ratio);
        Transform.AssignSize(new(height * Ratio, height));
    }
}
