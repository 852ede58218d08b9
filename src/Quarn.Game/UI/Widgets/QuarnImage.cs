namespace Quarn.Game.UI.Widgets;

/// <summary>An image that takes its colour, its shape or both from the palette.</summary>
public class QuarnImage : Image
{
    private readonly bool m_useColorPalette;
    private QuarnColorPalettes m_colorPalette;
    private readonly bool m_useImagePalette;
    private readonly QuarnImagePalettes m_imagePalette;

    public QuarnImage(QuarnColorPalettes? color = null, QuarnImagePalettes? shape = null)
    {
        (m_useColorPalette, m_colorPalette) = (color is not null, color ?? default);
        (m_useImagePalette, m_imagePalette) = (shape is not null, shape ?? default);
        ApplyPalette();
    }

    public QuarnColorPalettes ColorPalette => m_colorPalette;

    public void ApplyPalette()
    {
        if (m_useColorPalette)
            Color = QuarnPaletteManager.GetColor(m_colorPalette);
        if (m_useImagePalette)
            Wear(QuarnPaletteManager.GetImageDefinition(m_imagePalette));
    }

    public void ApplyNewPallet(QuarnColorPalettes entry, bool forced = false)
    {
        if (entry == m_colorPalette && !forced)
            return;

        m_colorPalette = entry;
        ApplyPalette();
    }

    private void Wear(QuarnImagePaletteDefinition definition)
    {
        if (!definition.enabled)
        {
            Enabled = false;
            return;
        }

        (Sprite, FillCenter) = (Shapes.Find(definition.sprite), definition.fillCenter);
        // An image here has no display type of its own. A sliced one stretches between its borders and keeps no aspect, so
        // the flag counts for the others only.
        PreserveAspect = definition.preserveAspect && definition.displayType != EImageType.Sliced;
    }
}
