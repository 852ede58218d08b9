/*
 * Gives the colour tween a Graphic to work on, by supplying the field that holds the target and
 * the access to its colour.
 */
namespace Quarn.Game.UI.Anim;

/// <summary>Tints an image or a text.</summary>
public sealed class BrelkAnimGraphic(float duration, float startDelay = 0) : BrelkAnimColor<Graphic>(duration, startDelay)
{
    private Graphic? targetGraphic;

    protected override Graphic? TargetField
    {
        get => targetGraphic;
        set => targetGraphic = value;
    }

    protected override Color TargetColor
    {
        // Needs a target: neither accessor checks for null.
        get => Target!.Color;
        set => Target!.Color = value;
    }

    public void SetTextTarget(Graphic? graphic) => SetTarget(graphic);

    /// <inheritdoc cref="BrelkAnimTransform.IsComplete"/>
    public override bool IsComplete() => complete || Target is { Owner.ActiveSelf: false };

    /// <summary>
    /// Losing the target takes the same way out as finalizing.
    /// </summary>
    protected override void EndWithoutTarget() => OnFinalize();
}
