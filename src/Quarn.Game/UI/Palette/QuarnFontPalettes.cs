namespace Quarn.Game.UI.Palette;

/// <summary>The text styles of a scheme, in the order in which its file lists them.</summary>
public enum QuarnFontPalettes
{
    Title,
    Medium,
    Small,
    Tiny,
    MediumButton,
    Log,
    HitEffect,
    PaletteCount,
}
