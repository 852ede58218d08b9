namespace Quarn.Game.Production.Screens.Machine.Dial;

/// <summary>
/// The marks engraved on the dial. They can turn and fade with the power rate, but the button leaves them at rest.
/// </summary>
public sealed partial class PowerRune : Component
{
    private readonly List<RuneAnimation> m_runeAnimations = [];
    private Transform m_runeAnimationParent = null!;

    public void UpdateRunes(float deltaTime, bool isPressed, float currentPowerPerSecond)
    {
        var scale = 1f;
        foreach (var rune in m_runeAnimations)
        {
            if (rune.UpdateRune(deltaTime, isPressed, currentPowerPerSecond))
                scale = rune.scaleWhenVisible;
        }
        Blend.ApproachScale(m_runeAnimationParent, scale);
    }
}
