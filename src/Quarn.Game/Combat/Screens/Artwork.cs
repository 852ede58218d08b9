namespace Quarn.Game.Combat.Screens;

/// <summary>A picture and the colour that it is drawn in.</summary>
public readonly record struct Artwork(Sprite Sprite, Color Tint)
{
    public void ShowOn(Image image) => (image.Sprite, image.Color) = (Sprite, Tint);
}
