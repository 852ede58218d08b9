namespace Quarn.Game.UI.Anim.Components;

/// <summary>
/// One wobble or shake of an element, which plays from the moment it is made. An axis without a wave stays still.
/// </summary>
public sealed class BrelkAnimationEffect(
    Transform rectTransform, Vector2 initPosition, AnimData? inAnimDataX, AnimData? inAnimDataY, float inDuration = 0.5f)
{
    private readonly double m_endTime = Clock.GameTime + inDuration;

    public bool isPlaying { get; private set; } = true;

    /// <summary>This frame's offset from the rest position.</summary>
    public Vector2 CalculateAnimation() =>
        isPlaying ? new(inAnimDataX?.CalculateData(inAnimDataX) ?? 0, inAnimDataY?.CalculateData(inAnimDataY) ?? 0) : Vector2.Zero;

    public void TryFinishAnimation()
    {
        if (Clock.GameTime > m_endTime)
            InterruptAnimation();
    }

    public void InterruptAnimation() => (rectTransform.AnchoredPosition, isPlaying) = (initPosition, false);
}
