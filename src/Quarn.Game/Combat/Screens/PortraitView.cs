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

    private Image m_glow = null!;
    private Image m_figure = null!;

    public void Show(Artwork artwork)
    {
        artwork.ShowOn(m_figure);
        m_glow.Color = artwork.Tint.WithAlpha(c_glowStrength);
    }
}
