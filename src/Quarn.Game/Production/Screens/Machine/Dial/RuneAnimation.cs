/*
 * Turns one image about its Z axis and fades it, both from the power rate passed to UpdateRune.
 * Each call works out a speed and an opacity, hands a speed other than zero to one of three spin
 * styles, and writes the colour if the opacity moved. The eased and random styles share m_time and
 * m_duration as the clock of the current leg. OnStarted has to set that duration before either of
 * them first spins.
 */
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Production.Screens.Machine.Dial;

/// <summary>How a rune turns.</summary>
public enum ERuneSpinAnimationType
{
    Linear,
    EaseInOut,
    RandomAround,
}

/// <summary>One rune, which turns faster and fades in as the power rate rises. Speeds are in degrees a second.</summary>
public sealed class RuneAnimation(Image m_rune) : Component
{
    private const float c_fullTurn = 360;

    private float m_currentRotationLinear;
    private float m_startingRandomRotation;
    /// <summary>
    /// Signed degrees for the current random leg; a negative value turns the other way.
    /// </summary>
    private float m_nextDistance;
    private float m_duration;
    /// <summary>
    /// Counts seconds as they would pass at full speed, so it runs slower than the clock while the
    /// rune turns slowly.
    /// </summary>
    private float m_time;
    private float m_currentOpacity = 1;

    public ERuneSpinAnimationType m_spinAnimationType { get; init; }

    /// <summary>Anticlockwise for a linear spin, but clockwise for an eased one.</summary>
    public bool m_spinLeft { get; init; }

    public float m_minSpinSpeed { get; init; }

    public float m_maxSpinSpeed { get; init; }

    public float m_minSpinPowerPerSecond { get; init; }

    public float m_maxSpinPowerPerSecond { get; init; }

    public bool alwaysFullOpacity { get; init; }

    public float m_visibleThresholdPowerPerSecond { get; init; }

    public float m_opacityIncreaseRate { get; init; }

    public float m_opacityDecreaseRate { get; init; }

    public float scaleWhenVisible { get; init; } = 1;

    private float Angle
    {
        get => m_rune.Transform.LocalEulerAngles.Z;
        set => m_rune.Transform.LocalEulerAngles = new(0, 0, value);
    }

    /// <returns>Whether the rune is shown, or on its way to be.</returns>
    public bool UpdateRune(float deltaTime, bool isPressed, float currentPowerPerSecond)
    {
        // Below the minimum power the rune stands still. On reaching it, the speed starts from
        // m_minSpinSpeed, not from zero.
        var spinSpeed = currentPowerPerSecond < m_minSpinPowerPerSecond
            ? 0
            : float.Lerp(m_minSpinSpeed, m_maxSpinSpeed, Blend.Share(currentPowerPerSecond, m_minSpinPowerPerSecond, m_maxSpinPowerPerSecond));
        // The opacity is read back from the image, so a fade carries on from what is on screen.
        // With alwaysFullOpacity both values are 1, m_currentOpacity keeps its initial 1, and the
        // colour is not written.
        var (opacity, aim) = alwaysFullOpacity
            ? (1f, 1f)
            : (m_rune.Color.A, currentPowerPerSecond >= m_visibleThresholdPowerPerSecond ? 1f : 0f);
        if (!alwaysFullOpacity)
            m_currentOpacity = Fade(opacity, aim, deltaTime);
        if (spinSpeed != 0)
            Spin(deltaTime, spinSpeed, isPressed, currentPowerPerSecond);
        if (m_currentOpacity != opacity)
            m_rune.Color = m_rune.Color.WithAlpha(m_currentOpacity);
        // This follows the aim and not the opacity: it turns true while the rune is still
        // transparent, and false while it is still fading out.
        return aim > 0;
    }

    /// <summary>
    /// The rates are in opacity a second, and the aim caps the step: from 0.95 at a rate of 2, a
    /// frame of 0.1 seconds would give 1.15 and stops at 1.
    /// </summary>
    private float Fade(float opacity, float aim, float deltaTime) => opacity < aim
        ? MathF.Min(opacity + m_opacityIncreaseRate * deltaTime, aim)
        : MathF.Max(opacity - m_opacityDecreaseRate * deltaTime, aim);

    protected override void OnStarted()
    {
        // A whole turn at top speed: 360 degrees at 90 a second lasts 4 seconds. A linear spin
        // needs no duration.
        if (m_spinAnimationType == ERuneSpinAnimationType.EaseInOut)
            m_duration = Math.Abs(c_fullTurn / m_maxSpinSpeed);
        else if (m_spinAnimationType == ERuneSpinAnimationType.RandomAround)
            ChooseNextRandomRotation();
    }

    private void Spin(float deltaTime, float spinSpeed, bool isPressed, float currentPowerPerSecond)
    {
        if (m_spinAnimationType == ERuneSpinAnimationType.Linear)
            SpinAnimationLinear(deltaTime, spinSpeed, isPressed, currentPowerPerSecond);
        else if (m_spinAnimationType == ERuneSpinAnimationType.EaseInOut)
            SpinAnimationEaseInOut(deltaTime, spinSpeed, isPressed, currentPowerPerSecond);
        else if (m_spinAnimationType == ERuneSpinAnimationType.RandomAround)
            SpinAnimationRandomAround(deltaTime, spinSpeed, isPressed, currentPowerPerSecond);
    }

    public void SpinAnimationLinear(float deltaTime, float spinSpeed, bool isPressed, float currentPowerPerSecond) =>
        Angle += (m_spinLeft ? spinSpeed : -spinSpeed) * deltaTime;

    public void SpinAnimationEaseInOut(float deltaTime, float spinSpeed, bool isPressed, float currentPowerPerSecond)
    {
        // At half the top speed the clock runs at half pace, so a turn of 4 seconds takes 8.
        m_time += spinSpeed / m_maxSpinSpeed * deltaTime;
        m_currentRotationLinear += Math.Abs(spinSpeed) * deltaTime;
        if (m_currentRotationLinear > c_fullTurn)
            m_currentRotationLinear -= c_fullTurn;
        Angle = BrelkAnimEase.EaseInOutQuad(m_time, 0, m_spinLeft ? -c_fullTurn : c_fullTurn, m_duration);
        // A whole turn ends at the heading it began with, so starting again from 0 shows no jump.
        if (m_duration < m_time)
            m_time = 0;
    }

    public void SpinAnimationRandomAround(float deltaTime, float spinSpeed, bool isPressed, float currentPowerPerSecond)
    {
        m_time += spinSpeed / m_maxSpinSpeed * deltaTime;
        // The angle is kept here as well, because the next leg starts from it.
        Angle = m_currentRotationLinear = BrelkAnimEase.EaseInOutQuad(m_time, m_startingRandomRotation, m_nextDistance, m_duration);
        if (m_duration < m_time)
            ChooseNextRandomRotation();
    }

    public void ChooseNextRandomRotation()
    {
        // The remainder keeps its sign and the heading stays the same: -400 becomes -40.
        m_startingRandomRotation = m_currentRotationLinear %= c_fullTurn;
        // From 30 to 280 degrees, either way. The duration takes the size without the sign, so
        // -180 degrees at a top speed of 90 lasts 2 seconds.
        m_nextDistance = Chance.Range(30f, 280f) * (Chance.Range(0f, 100f) > 50 ? -1 : 1);
        (m_time, m_duration) = (0, Math.Abs(m_nextDistance / m_maxSpinSpeed));
    }
}
