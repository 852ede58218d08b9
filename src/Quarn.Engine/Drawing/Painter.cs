using Quarn.Engine.Drawing.Sprites;
using Quarn.Engine.Geometry;
using Quarn.Engine.Text;
using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>The colours that one graphic is drawn in, with its tint and the alpha of its groups multiplied in.</summary>
/// <param name="Tint">What any further colour of the graphic, such as a tag's or a vertex's, is multiplied by.</param>
/// <param name="IsSilhouette">Set for a shadow, which takes <paramref name="Color"/> all over.</param>
internal readonly record struct Ink(Color Color, Color Tint, Color EdgeColor = default, float EdgeWidth = 0, bool IsSilhouette = false)
{
    public bool HasEdge => EdgeWidth > 0 && EdgeColor.A > 0;
}

/// <summary>
/// The canvas and the reusable paints that graphics draw with. The canvas is in the object's own space, but with Y down:
/// <see cref="SkiaConversions"/> turns rectangles and points over.
/// </summary>
internal sealed class Painter : IDisposable
{
    private readonly SKPaint m_fill = new() { IsAntialias = true };
    private readonly SKPaint m_stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint m_textured = new() { IsAntialias = true };
    private readonly SKPaint m_tinted = new();
    private readonly TintCache m_tints = new();
    private Matrix3x2 m_toPixels;

    public SKCanvas Canvas { get; set; } = null!;

    public RunBuilder Runs { get; } = new();

    public PixelCopies Copies { get; } = new();

    /// <summary>Softens whatever is filled, until it is set back to null.</summary>
    public SKMaskFilter? Blur
    {
        set => m_fill.MaskFilter = value;
    }

    /// <summary>The length of one pixel in the object's units.</summary>
    public float Pixel => 1 / MathF.Sqrt(Math.Abs(m_toPixels.GetDeterminant()));

    /// <summary>Puts the canvas into the space of an object.</summary>
    public void MoveTo(in Matrix3x2 toPixels)
    {
        var m = m_toPixels = toPixels with { M21 = -toPixels.M21, M22 = -toPixels.M22 };
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    public SKPaint Fill(Color color)
    {
        m_fill.Color = color.ToSkia();
        return m_fill;
    }

    public SKPaint Stroke(Color color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        (m_stroke.Color, m_stroke.StrokeWidth, m_stroke.StrokeCap) = (color.ToSkia(), width, cap);
        return m_stroke;
    }

    /// <summary>For what has colours of its own, such as a bitmap or vertices, which are multiplied by a tint.</summary>
    public SKPaint Tinted(Color tint, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        (m_tinted.Color, m_tinted.ColorFilter, m_tinted.BlendMode) =
            (Color.White.WithAlpha(tint.A).ToSkia(), m_tints.Filter(tint), blend);
        return m_tinted;
    }

    /// <summary>Fills with a small texture, tinted, and stretched over the unit square.</summary>
    public SKPaint Texture(SKImage texture, Color tint)
    {
        (m_textured.Color, m_textured.Shader) = (tint.ToSkia(), m_tints.Shader(texture, tint));
        return m_textured;
    }

    /// <summary>
    /// Moves the edges of an upright rectangle onto whole pixels, so that they are crisp. A hairline keeps one pixel.
    /// </summary>
    public SKRect Snap(SKRect rect)
    {
        if (m_toPixels is not { M12: 0, M21: 0, M11: > 0, M22: > 0 })
            return rect;

        var scale = new Vector2(m_toPixels.M11, m_toPixels.M22);
        var min = Vector2.Round(new Vector2(rect.Left, rect.Top) * scale + m_toPixels.Translation, MidpointRounding.AwayFromZero);
        var max = Vector2.Round(new Vector2(rect.Right, rect.Bottom) * scale + m_toPixels.Translation, MidpointRounding.AwayFromZero);
        (min, max) = ((min - m_toPixels.Translation) / scale, (Vector2.Max(max, min + Vector2.One) - m_toPixels.Translation) / scale);
        return new(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The nearest thickness that is a whole number of pixels, and at least one.</summary>
    public float Snap(float thickness) => Math.Max(1, MathF.Round(thickness / Pixel)) * Pixel;

    public void Dispose()
    {
        m_fill.Dispose();
        m_stroke.Dispose();
        m_textured.Dispose();
        Runs.Dispose();
        m_tinted.Dispose();
        m_tints.Dispose();
        Copies.Dispose();
    }
}

/// <summary>From the engine's values, in which Y is up, to Skia's, in which it is down.</summary>
internal static class SkiaConversions
{
    public static SKRect ToSkia(this Rect rect) => new(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKColor ToSkia(this Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new(r, g, b, a);
    }

    public static SKRect Inset(this SKRect rect, float margin) => SKRect.Inflate(rect, -margin, -margin);
}
