/*
 * Adds a small turn to the button's current colours at each AnimateColors call, so the steps
 * accumulate and the starting colours are not kept.
 */
namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Walks a button's colours round the colour wheel.</summary>
public sealed class DynamicAdsHueShift(Selectable button) : Component, IColorAnimator
{
    private readonly Selectable m_button = button;

    /// <summary>Turns a second.</summary>
    public float m_dynamicAdHueShiftSpeed = 0.1f;

    public void AnimateColors()
    {
        // At 0.1 turns a second, a frame of 0.02 seconds shifts by 0.002, and a full circle takes
        // ten seconds.
        var (colors, shift) = (m_button.Colors, m_dynamicAdHueShiftSpeed * Clock.DeltaTime);
        m_button.Colors = colors with
        {
            Normal = ColorHelper.HueShift(colors.Normal, shift),
            Highlighted = ColorHelper.HueShift(colors.Highlighted, shift),
            Pressed = ColorHelper.HueShift(colors.Pressed, shift),
        };
    }
}
