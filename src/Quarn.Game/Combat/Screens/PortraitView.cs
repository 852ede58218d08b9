using Quarn.Game.UI.Anim;

namespace Quarn.Game.Combat.Screens;

/// <summary>A large picture in a glow of its own colour, which fills whatever room it is given.</summary>
public sealed class PortraitView : Component
{
    public static readonly Template<PortraitView> Template = new(view =>
        Node.Group(
            Node.Of(new Image { Sprite = Sprite.Glow, PreserveAspect = true }).Filling(-Space.Large).Into(out view.m_glow),
            Node.Of(new Image { PreserveAspect = true }).Filling().Into(out view.m_figure)
                .Set(figure => (figure.Transform.AnchorMin, figure.Transform.AnchorMax) = (new(c_margin), new(1 - c_margin)))));

    private const float c_margin = 0.17f;
    private const float c_glowStrength = 0.36f;
    private const float c_flashSeconds = 0.25f;

    private Image m_glow = null!;
    private Image m_figure = null!;
    private Color m_tint;
    private BrelkAnimGraphic? m_flash;

    public void Show(Artwork artwork)
    {
        artwork.ShowOn(m_figure);
        (m_tint, m_glow.Color) = (artwork.Tint, artwork.Tint.WithAlpha(c_glowStrength));
    }

    public void Flash(Color color)
    {
        m_flash?.Stop();
        BrelkAnim.Get().AddAnimation(m_flash = BrelkAnim.Get().GenerateChangeColor(m_figure, color, m_tint, c_flashSeconds));
    }

    /// <summary>Puts out the glow, and leaves a shadow of the picture.</summary>
    public void Extinguish()
    {
        m_flash?.Stop();
        m_figure.Color = m_tint = Tone.Border.ToColor();
        BrelkAnim.Get().FadeOut(m_glow, c_flashSeconds);
    }
}
