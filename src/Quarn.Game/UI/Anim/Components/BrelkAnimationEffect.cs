namespace Quarn.Game.UI.Anim.Components;

/// <summary>
/// One wobble or shake of an element, which plays from the moment it is made. An axis without a wave stays still.
/// </summary>
public sealed class BrelkAnimationEffect(
    Transform rectTransform, Vector3 initPosition, AnimData? inAnimDataX, AnimData? inAnimDataY, float inDuration = 0.5f)
{
    private readonly AnimData? animDataX = inAnimDataX;
    private readonly AnimData? animDataY = inAnimDataY;

    /// <summary>In seconds.</summary>
    private readonly float m_duration = inDuration;

    /// <summary>The game time at which it was made.</summary>
    private readonly float m_startTime = (float)Clock.GameTime;

    private readonly Vector3 m_initPosition = initPosition;
    private readonly Transform m_rectTransform = rectTransform;

    public bool isPlaying { get; private set; } = true;

    /// <summary>This frame's offset from the rest position.</summary>
    public void CalculateAnimation(out float deltaX, out float deltaY)
    {
        (deltaX, deltaY) = (0, 0);
        if (!isPlaying)
            return;

        deltaX = animDataX?.CalculateData(animDataX) ?? 0;
        deltaY = animDataY?.CalculateData(animDataY) ?? 0;
    }

    public void TryFinishAnimation()
    {
        if (Clock.GameTime > m_startTime + m_duration)
            InterruptAnimation();
    }

    public void InterruptAnimation() =>
        (m_rectTransform.AnchoredPosition, isPlaying) = (new(m_initPosition.X, m_initPosition.Y), false);
}
