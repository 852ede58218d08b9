namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Swings a button between the colours that it was created with and one other.</summary>
public sealed class DynamicAdTransitionColour(Selectable button) : Component, IColorAnimator
{
    private StateColors m_originalButtonColourBlock = new();

    /// <summary>Radians a second.</summary>
    public float m_colourTransitionSpeed { get; init; } = 0.5f;

    public Color m_colourToTransitionTo { get; init; } = Color.White;

    public void AnimateColors()
    {
        var (original, blend) = (m_originalButtonColourBlock, (float)Math.Abs(Math.Sin(Clock.GameTime * m_colourTransitionSpeed)));
        var normal = Color.Lerp(original.Normal, m_colourToTransitionTo, blend);
        var highlighted = Color.Lerp(original.Highlighted, m_colourToTransitionTo, blend);
        button.Colors = original with { Normal = normal, Highlighted = highlighted, Pressed = normal };
    }

    protected override void OnCreated() => m_originalButtonColourBlock = button.Colors;
}
