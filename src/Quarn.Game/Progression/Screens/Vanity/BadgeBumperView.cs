/*
 * Draws the ring as a single image, which Layout creates and SetColor tints, so Layout has to run
 * first.
 */
using Quarn.Game.UI.Widgets.Pickers;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>A dyed ring, which is thicker for a rarer dye.</summary>
public sealed class BadgeBumperView : Component, IColorable
{
    private Image m_bumperImage = null!;

    public void Initialize(Color color) => SetColor(color);

    public void SetColor(Color color) => m_bumperImage.Color = color;

    /// <summary>
    /// The rarity's number is added to the hairline, so each step up thickens the ring by one.
    /// </summary>
    internal Node Layout(EDropTier rarity) =>
        Node.Of(new Image { Sprite = Sprite.Ring(Sizes.Hairline + (int)rarity) }).Into(out m_bumperImage).Filling();
}
