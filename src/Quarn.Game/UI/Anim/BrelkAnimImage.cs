/*
 * Runs a fill channel beside the inherited colour tween, on the same clock and curve. Each channel
 * has a flag that its setter switches on, so an image keeps the fill or colour that was never set.
 * The target must be set before SetFill, which reads the current fill from it and otherwise does
 * nothing.
 */
namespace Quarn.Game.UI.Anim;

/// <summary>Tints an image, fills it, or both.</summary>
public sealed class BrelkAnimImage(float duration, float startDelay = 0) : BrelkAnimColor<Image>(duration, startDelay)
{
    private Image? targetImage;

    private float startFill;
    private float deltaFill;
    private float endFill;
    private bool changeColor;
    private bool changeFill;

    protected override Image? TargetField
    {
        get => targetImage;
        set => targetImage = value;
    }

    protected override Color TargetColor
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }

    protected override bool ChangesColor => changeColor;

    public void SetImageTarget(Image? image) => SetTarget(image);

    public override void SetColor(Color begin, Color destination)
    {
        base.SetColor(begin, destination);
        changeColor = true;
    }

    /// <summary>Starts from the fill that the image has now.</summary>
    public void SetFill(float fill)
    {
        if (Target is not { } image)
            return;

        changeFill = true;
        startFill = image.FillAmount;
        // A difference, as the curves expect: from 0.25 to 1 it is 0.75.
        deltaFill = fill - startFill;
        endFill = fill;
    }

    public override bool Update(float deltaTime)
    {
        var applies = base.Update(deltaTime);
        if (applies && changeFill)
            Target!.FillAmount = Ease(startFill, deltaFill);
        return applies;
    }

    public override void OnFinalize()
    {
        // Writes the stored goal rather than an eased value, before the base finalizes.
        if (changeFill && Target is { } image)
            image.FillAmount = endFill;
        base.OnFinalize();
    }
}
