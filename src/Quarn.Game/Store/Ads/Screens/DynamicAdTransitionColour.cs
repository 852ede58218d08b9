/*
 * Captures the button's colours once in OnCreated and blends from that capture, not from the
 * current colours, so that AnimateColors can overwrite the button again and again without
 * drifting.
 */
namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Swings a button between the colours that it was created with and one other.</summary>
public sealed class DynamicAdTransitionColour(Selectable button) : Component, IColorAnimator
{
    private readonly Selectable m_button = button;
    private StateColors m_activeTransitionColour = new();
    private StateColors m_originalButtonColourBlock = new();

    /// <summary>Radians a second.</summary>
    public float m_colourTransitionSpeed = 0.5f;

    /// <summary>
    /// Read in OnCreated alone, so a change after creation has no effect.
    /// </summary>
    public Color m_colourToTransitionTo = Color.White;

    public void AnimateColors()
    {
        // The absolute sine goes from 0 to 1 and back in pi / speed seconds: at 0.5 that is about
        // 6.3 seconds, with the other colour at its fullest after about 3.1.
        var (original, blend) = (m_originalButtonColourBlock, (float)Math.Abs(Math.Sin(Clock.GameTime * m_colourTransitionSpeed)));
        var target = m_activeTransitionColour;
        m_button.Colors = original with
        {
            Normal = Color.Lerp(original.Normal, target.Normal, blend),
            Highlighted = Color.Lerp(original.Highlighted, target.Highlighted, blend),
            Pressed = Color.Lerp(original.Normal, target.Pressed, blend),
        };
    }

    protected override void OnCreated()
    {
        var colour = m_colourToTransitionTo;
        m_activeTransitionColour = m_button.Colors with { Normal = colour, Pressed = colour, Highlighted = colour };
        m_originalButtonColourBlock = m_button.Colors;
    }
}
