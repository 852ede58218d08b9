using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>A round falloff that is computed once and stretched, which costs far less than a blur in every frame.</summary>
internal sealed class GlowSprite() : Sprite("Glow")
{
    private const int c_side = 128;

    private readonly Lazy<SKImage> m_falloff = new(ComputeFalloff);

    // The image has only alpha, so it takes the paint's colour.
    internal override void Draw(Painter painter, SKRect box, in Ink ink) =>
        painter.Canvas.DrawImage(m_falloff.Value, box, Painter.Smooth, painter.Fill(ink.Color));

    private static SKImage ComputeFalloff()
    {
        var alphas = new byte[c_side * c_side];
        for (var i = 0; i < alphas.Length; i++)
        {
            var fromCentre = (new Vector2(i % c_side, i / c_side) + new Vector2(0.5f)) * 2 / c_side - Vector2.One;
            alphas[i] = (byte)MathF.Round(255 * MathF.Pow(Math.Max(0, 1 - fromCentre.LengthSquared()), 3));
        }
        return SKImage.FromPixelCopy(new SKImageInfo(c_side, c_side, SKColorType.Alpha8, SKAlphaType.Premul), alphas);
    }
}
