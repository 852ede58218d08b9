namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>Keeps dyed things legible. A dye can be any colour, so no entry of the palette is sure to stand out against it.</summary>
internal static class DyeContrast
{
    // Where black and white stand out equally.
    private const float c_middleLuminance = 0.18f;
    private const float c_gamma = 2.2f;
    private const float c_tinge = 0.08f;

    /// <summary>Nearly black for a light dye, and nearly white for a dark one.</summary>
    public static Color Opposite(this Color dye) =>
        Color.Lerp(Luminance(dye) > c_middleLuminance ? Color.Black : Color.White, dye.WithAlpha(1), c_tinge);

    private static float Luminance(Color color) =>
        0.2126f * MathF.Pow(color.R, c_gamma) + 0.7152f * MathF.Pow(color.G, c_gamma) + 0.0722f * MathF.Pow(color.B, c_gamma);
}
