using Quarn.Engine.Drawing.Sprites;
using Quarn.Engine.Storage;
using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>
/// What an <see cref="Image"/> shows: a shape, an icon or a bitmap. A sprite never changes, so it can be shared freely.
/// Shapes and icons take the image's colour; gradients and bitmaps are multiplied by it.
/// </summary>
public abstract class Sprite
{
    private static readonly RuntimeLocal<Dictionary<string, Sprite?>> s_packaged = new(() => new(StringComparer.OrdinalIgnoreCase));

    private protected Sprite(string name, Vector2 size = default) => (Name, Size) = (name, size);

    public static Sprite Rectangle { get; } = Box(0);

    /// <summary>A box whose shorter sides are half circles: a bar or a badge.</summary>
    public static Sprite Pill { get; } = Box(float.PositiveInfinity);

    public static Sprite Circle { get; } = new RoundSprite(thickness: 0);

    /// <summary>A soft light that is strongest in the middle and gone at the rectangle's edge.</summary>
    public static Sprite Glow { get; } = new TextureSprite(
        "Glow", at => Color.White.WithAlpha(MathF.Pow(Math.Max(0, 1 - (at * 2 - Vector2.One).LengthSquared()), 3)));

    public string Name { get; }

    /// <summary>The size that an icon or a bitmap has by nature. Shapes have none.</summary>
    public Vector2 Size { get; }

    public virtual Bitmap? Bitmap => null;

    /// <summary>
    /// Whatever, besides the box and the ink, decides the pixels that the sprite draws, so that a drawing can be known to
    /// look as the last one did; null where a drawing may look otherwise for the same box and ink.
    /// </summary>
    internal virtual object? Look => this;

    /// <summary>A rectangle whose corners keep their radius at any size.</summary>
    public static Sprite Box(float cornerRadius) => new BoxSprite(cornerRadius, thickness: 0);

    /// <summary>The border of a <see cref="Box"/> alone. For a filled box with a border, add an <see cref="Outline"/>.</summary>
    public static Sprite Frame(float cornerRadius, float thickness) => new BoxSprite(cornerRadius, thickness);

    /// <summary>A circle's edge. Filled clockwise, it is an arc with round ends.</summary>
    public static Sprite Ring(float thickness) => new RoundSprite(thickness);

    public static Sprite VerticalGradient(Color top, Color bottom, float cornerRadius = 0) =>
        new TextureSprite("Gradient", at => Color.Lerp(top, bottom, at.Y), cornerRadius);

    /// <summary>A Material Design icon by its name, as "LightningBolt" or "lightning-bolt".</summary>
    public static Sprite Icon(string name) => FindIcon(name) ?? throw new ArgumentException($"There is no icon named '{name}'.");

    public static Sprite? FindIcon(string? name) => PathSprite.OfIcon(name ?? "");

    /// <summary>A picture of our own, from SVG path data drawn in a box of the given size.</summary>
    public static Sprite FromPath(string name, string pathData, Vector2 size) => new PathSprite(name, pathData, size);

    public static Sprite FromBitmap(Bitmap bitmap, float pixelsPerUnit = BitmapSprite.UsualPixelsPerUnit, string name = "") =>
        new BitmapSprite(name, bitmap, pixelsPerUnit);

    /// <summary>A registered sprite, else a packaged picture, else an icon of that name, else null.</summary>
    public static Sprite? Load(string? name) =>
        string.IsNullOrEmpty(name) ? null : Resources.Load<Sprite>(name) ?? LoadPackaged(name) ?? FindIcon(name);

    public override string ToString() => Name;

    /// <summary>The part of an image's rectangle that this sprite takes.</summary>
    internal virtual SKRect Place(SKRect box, bool preserveAspect) => box;

    internal abstract void Draw(Painter painter, SKRect box, in Ink ink);

    internal virtual bool HasRoundEnds(float breadth) => false;

    /// <summary>Lets a sprite that has a better way to show a sector of itself than being cut do so.</summary>
    internal virtual bool TryDrawArc(Painter painter, SKRect box, float degrees, in Ink ink) => false;

    private protected static SKRect Fit(SKRect box, Vector2 shape)
    {
        var size = shape * Math.Min(box.Width / shape.X, box.Height / shape.Y);
        return SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y);
    }

    private static Sprite? LoadPackaged(string name)
    {
        if (s_packaged.Value.TryGetValue(name, out var sprite))
            return sprite;

        return s_packaged.Value[name] =
            Bitmap.TryDecode(Resources.LoadBytes(name)) is { } bitmap ? FromBitmap(bitmap, name: name) : null;
    }
}
