using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>A small picture, computed once and stretched over a box: far cheaper than a blur in every frame.</summary>
internal sealed class TextureSprite : Sprite
{
    private const int c_side = 64;

    private readonly Lazy<SKImage> m_texture;
    private readonly float m_cornerRadius;
    private readonly Sprite m_shape;

    /// <param name="colorAt">The colour at a point, given as fractions of the box from its top-left corner.</param>
    public TextureSprite(string name, Func<Vector2, Color> colorAt, float cornerRadius = 0)
        : base(name) => (m_texture, m_cornerRadius, m_shape) = (new(() => Compute(colorAt)), cornerRadius, Box(cornerRadius));

    // Once a size has stayed for a while it is drawn from a copy, which rounds its place, so the same box may look otherwise.
    internal override object? Look => null;

    internal override bool HasRoundEnds(float breadth) => m_shape.HasRoundEnds(breadth);

    internal override void Draw(Painter painter, SKRect box, in Ink ink)
    {
        // Round corners are left to be stretched, since a copy's rounded place would not meet the edge's.
        if (m_cornerRadius > 0 || !painter.Copies.TryDraw(painter, this, box, ink.Color))
            Stretch(painter, painter.Canvas, box, ink.Color);

        if (ink.HasEdge)
            m_shape.Draw(painter, box, ink with { Color = Color.Clear });
    }

    /// <summary>Stretches the texture over a box of a canvas, which may be the painter's or one for a copy.</summary>
    internal void Stretch(Painter painter, SKCanvas canvas, SKRect box, Color tint)
    {
        var radius = Math.Min(m_cornerRadius, Math.Min(box.Width, box.Height) / 2);
        var paint = painter.Texture(m_texture.Value, tint);
        var saved = canvas.Save();
        canvas.Concat(SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top));
        canvas.DrawRoundRect(SKRect.Create(1, 1), radius / box.Width, radius / box.Height, paint);
        canvas.RestoreToCount(saved);
    }

    private static SKImage Compute(Func<Vector2, Color> colorAt)
    {
        using var bitmap = new SKBitmap(c_side, c_side);
        var points = Enumerable.Range(0, c_side * c_side).Select(i => new Vector2(i % c_side, i / c_side) / (c_side - 1));
        bitmap.Pixels = [.. points.Select(point => colorAt(point).ToSkia())];
        return SKImage.FromBitmap(bitmap);
    }
}
