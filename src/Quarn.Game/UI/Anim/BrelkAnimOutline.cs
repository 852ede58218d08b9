/*
 * Lets the colour tween work on an outline's EffectColor, by supplying the field that holds the
 * target and the access to that colour, which needs a target.
 */
namespace Quarn.Game.UI.Anim;

/// <summary>Tints an outline.</summary>
public sealed class BrelkAnimOutline(float duration, float startDelay = 0) : BrelkAnimColor<Outline>(duration, startDelay)
{
    private Outline? targetOutline;

    protected override Outline? TargetField
    {
        get => targetOutline;
        set => targetOutline = value;
    }

    protected override Color TargetColor
    {
        get => Target!.EffectColor;
        set => Target!.EffectColor = value;
    }

    public void SetOutlineTarget(Outline? outline) => SetTarget(outline);
}
