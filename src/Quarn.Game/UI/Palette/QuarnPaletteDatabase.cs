namespace Quarn.Game.UI.Palette;

/// <summary>One colour scheme. An entry is found by its position; its name only labels it in the file.</summary>
public sealed class QuarnPaletteDatabase
{
    public List<QuarnColorPaletteDefinition> colorPalettes = [];
    public List<QuarnFontPaletteDefinition> fontPalettes = [];
    public List<QuarnImagePaletteDefinition> imagePalettes = [];

}

/// <summary>A colour of a scheme.</summary>
public sealed class QuarnColorPaletteDefinition
{
    public QuarnColorPalettes name;
    public Color color = Color.White;
}

/// <summary>A text style of a scheme.</summary>
public sealed class QuarnFontPaletteDefinition
{
    public QuarnFontPalettes name;
    public int fontSize = 32;
    public EFont? font;
}

/// <summary>A shape of a scheme.</summary>
public sealed class QuarnImagePaletteDefinition
{
    public QuarnImagePalettes name;

    /// <summary>One of the <see cref="Shapes"/>, a packaged picture or an icon.</summary>
    public string? sprite;

    public EImageType displayType = EImageType.Sliced;
    public bool fillCenter = true;
    public bool preserveAspect = true;
    public bool enabled = true;
}

/// <summary>How a sprite is fitted to its rectangle.</summary>
public enum EImageType
{
    Simple,

    /// <summary>Stretched to any proportions, with its corners kept.</summary>
    Sliced,

    /// <summary>Uncovered up to a fill amount.</summary>
    Filled,
}
