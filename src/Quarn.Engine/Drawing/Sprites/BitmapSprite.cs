using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>The whole of a bitmap.</summary>
internal sealed class BitmapSprite(string name, Bitmap bitmap, float pixelsPerUnit)
    : Sprite(name, new Vector2(bitmap.Width, bitmap.Height) * UsualPixelsPerUnit / pixelsPerUnit)
{
    /// <summary>The density at which a pixel of the bitmap is one unit of the canvas.</summary>
    public const float UsualPixelsPerUnit = 100;

    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public override Bitmap Bitmap => bitmap;

    // A bitmap that is loaded or let go changes what is shown.
    internal override object? Look => bitmap.Pixels ?? (object)this;

    internal override SKRect Place(SKRect box, bool preserveAspect) => preserveAspect ? Fit(box, Size) : box;

    internal override void Draw(Painter painter, SKRect box, in Ink ink)
    {
        if (bitmap.Pixels is { } pixels)
            painter.Canvas.DrawImage(pixels, box, s_sampling, painter.Tinted(ink.Color));
    }
}
