namespace Quarn.Game.UI.Anim;

/// <summary>Tints an image, fills it, or both.</summary>
public sealed class BrelkAnimImage(float duration, float startDelay = 0) : BrelkAnimColor<Image>(duration, startDelay)
{
    private (float Start, float End)? m_fill;
    private bool m_changeColor;

    protected override Color TargetColor
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }

    protected override bool ChangesColor => m_changeColor;

    public void SetImageTarget(Image? image) => SetTarget(image);

    public override void SetColor(Color begin, Color destination)
    {
        base.SetColor(begin, destination);
        m_changeColor = true;
    }

    /// <summary>Starts from the fill that the image has now.</summary>
    public void SetFill(float fill)
    {
        if (Target is { } image)
            m_fill = (image.FillAmount, fill);
    }

    public override bool Update(float deltaTime)
    {
        var applies = base.Update(deltaTime);
        if (applies && m_fill is var (start, end))
            Target!.FillAmount = Ease(start, end - start);
        return applies;
    }

    public override void OnFinalize()
    {
        if (m_fill is var (_, end))
            Target?.FillAmount = end;
        base.OnFinalize();
    }
}
