namespace Quarn.Game.Production.Screens.Machine.Dial;

/// <summary>One ring, which fills as the power rate goes through its range.</summary>
public sealed class PowerRadialAnimation(Image m_radialImage) : Component
{
    /// <summary>The ring stays empty until the machine's full rate has reached this.</summary>
    public float m_visibleThresholdPowerPerSecond { get; init; }

    public float m_minPowerPerSecond { get; init; }

    public float m_maxPowerPerSecond { get; init; }

    public float scaleWhenVisible { get; init; } = 1;

    /// <returns>Whether any of the ring shows.</returns>
    /// <param name="deltaTime">Not used: the fill follows the rate at once, whether the button is pressed or not.</param>
    public bool UpdateRadial(float deltaTime, bool isPressed, double currentPowerPerSecond, double maxPowerPerSecond)
    {
        m_radialImage.FillAmount = maxPowerPerSecond >= m_visibleThresholdPowerPerSecond
            ? Blend.Share(currentPowerPerSecond, m_minPowerPerSecond, m_maxPowerPerSecond)
            : 0;
        return m_radialImage.FillAmount > 0;
    }

    protected override void OnStarted() => m_radialImage.FillAmount = 0;
}
