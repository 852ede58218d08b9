namespace Quarn.Game.UI.Anim.Components;

/// <summary>Wobbles, shakes and jerks its element around the position that it had when it first played.</summary>
public sealed class AnimationView : Component
{
    private readonly List<BrelkAnimationEffect> m_animationList = [];
    private Vector3 m_initPosition;
    private bool m_initialized;
    private Transform m_rectTransform = null!;
    private BrelkAnimBase? m_currentAnimation;

    public void Initialize()
    {
        if (m_initialized)
            return;

        (m_initialized, m_rectTransform) = (true, Transform);
        m_initPosition = new(m_rectTransform.AnchoredPosition, 0);
    }

    public void SetupPlay(bool isInterrupt = true)
    {
        Initialize();
        if (isInterrupt)
            InterruptAnimations();
    }

    /// <summary>Ends everything that plays, which puts the element back at rest.</summary>
    public void InterruptAnimations()
    {
        foreach (var effect in m_animationList)
            effect.InterruptAnimation();
        m_animationList.Clear();
        m_currentAnimation?.Stop();
        m_currentAnimation = null;
    }

    public void PlayXPingPong(bool isInterrupt = true) => Play(isInterrupt, new DirectionAnimData(), null);

    public void PlayYPingPong(bool isInterrupt = true) => Play(isInterrupt, null, new DirectionAnimData());

    public void PlayXYShake(bool isInterrupt = true, float moveAmount = 100, float speed = 1500, float duration = 0.5f)
    {
        Play(isInterrupt, Shake(), Shake(), duration);

        ShakeAnimData Shake() => new(speed, moveAmount, moveAmount);
    }

    /// <param name="offset">Taken as a local position, so the element should rest at its parent's pivot.</param>
    public void PlayMoveToAndBack(Vector2 offset, float toDuration, float fromDuration)
    {
        SetupPlay();
        var anim = BrelkAnim.Get();
        var chain = new BrelkAnimChain(toDuration + fromDuration);
        chain.Append(
            anim.GenerateTranslate(Owner, offset, toDuration, curveType: BrelkAnimEaseType.EaseOutExp),
            anim.GenerateTranslate(Owner, offset, m_initPosition.AsVector2(), fromDuration, curveType: BrelkAnimEaseType.EaseInExp));
        anim.AddAnimation(m_currentAnimation = chain);
    }

    protected override void OnFrame()
    {
        if (m_animationList.Count > 0)
            UpdateAnimations();
    }

    private void Play(bool isInterrupt, AnimData? x, AnimData? y, float duration = 0.5f)
    {
        SetupPlay(isInterrupt);
        m_animationList.Add(new(m_rectTransform, m_initPosition, x, y, duration));
    }

    // From the last effect to the first, which decides which shake draws which amplitude. One that has just ended still
    // moves the element in this frame, and goes in the next.
    private void UpdateAnimations()
    {
        var (sumX, sumY) = (0f, 0f);
        for (var i = m_animationList.Count - 1; i >= 0; i--)
        {
            var effect = m_animationList[i];
            if (!effect.isPlaying)
            {
                m_animationList.RemoveAt(i);
                continue;
            }

            effect.CalculateAnimation(out var deltaX, out var deltaY);
            (sumX, sumY) = (sumX + deltaX, sumY + deltaY);
            effect.TryFinishAnimation();
        }

        var target = new Vector2(m_initPosition.X + sumX, m_initPosition.Y + sumY);
        if (Clock.GameTime < 1)
            target = Vector2.Lerp(m_rectTransform.AnchoredPosition, target, (float)Clock.GameTime);
        m_rectTransform.AnchoredPosition = target;
    }
}
