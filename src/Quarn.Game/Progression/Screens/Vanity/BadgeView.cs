using Quarn.Game.UI.Widgets.Pickers;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>A badge's picture on a dyed medal, whose shape tells the dye's rarity.</summary>
public class BadgeView : Component, IColorable
{
    // The share of the medal's side that lies between its edge and the picture.
    private const float c_pictureInset = 0.25f;

    private static readonly string[] s_shapesByRarity = ["Circle", "Octagon", "Hexagon", "Decagram"];

    private protected Image m_backgroundImage = null!;
    private Image m_iconImage = null!;

    public virtual void SetSprite(Sprite? sprite)
    {
        if (sprite is null)
            m_iconImage.Enabled = false;
        else
            m_iconImage.Sprite = sprite;
    }

    public virtual void SetColor(Color color)
    {
        m_backgroundImage.Color = color;
    }

    internal virtual Node Layout(EDropTier rarity) => Medal(rarity).Filling();

    /// <summary>It has no size of its own.</summary>
    private protected Node Medal(EDropTier rarity)
    {
        // Badge pictures are icons, inked like the medal's edge.
        var picture = Node.Of<Image>(new QuarnImage(Tone.Slate) { PreserveAspect = true }).Into(out m_iconImage).Filling();
        (m_iconImage.Transform.AnchorMin, m_iconImage.Transform.AnchorMax) = (new(c_pictureInset), new(1 - c_pictureInset));
        return Node.Of(new Image { Sprite = Sprite.Icon(s_shapesByRarity[(int)rarity]), PreserveAspect = true }, picture)
            .Into(out m_backgroundImage).Bordered(Tone.Slate);
    }
}
