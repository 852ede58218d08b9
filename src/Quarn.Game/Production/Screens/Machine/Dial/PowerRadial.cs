namespace Quarn.Game.Production.Screens.Machine.Dial;

/// <summary>The rings of the dial. Each takes up the power rate where the one outside it is full.</summary>
public sealed partial class PowerRadial : Component
{
    private readonly List<PowerRadialAnimation> m_radialAnimations = [];
    private Transform m_runeAnimationParent = null!;

    public void UpdateRadials(float deltaTime, bool isPressed, double currentPowerPerSecond, double maxPowerPerSecond)
    {
        var scale = 1f;
        foreach (var ring in m_radialAnimations)
        {
            if (ring.UpdateRadial(deltaTime, isPressed, currentPowerPerSecond, maxPowerPerSecond))
                scale = ring.scaleWhenVisible;
        }
        Blend.ApproachScale(m_runeAnimationParent, scale);
    }
}
