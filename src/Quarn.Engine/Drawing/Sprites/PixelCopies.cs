using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>
/// Keeps large textures as they look at their size on the screen. Without a graphics card, stretching a texture over a
/// box costs some six times as much as copying the same pixels, and a glow mostly keeps its size for many frames.
/// A size is copied once it has been drawn in half a second of drawings running, so that a glow that grows or breathes
/// makes no copies, and a copy that a drawing leaves out is let go.
/// </summary>
internal sealed class PixelCopies : IDisposable
{
    /// <summary>How many drawings running must show a size before it is copied.</summary>
    internal const int SteadyDrawings = 30;

    // Smaller textures cost little to stretch, and may be sparks that drift, whose steps from pixel to pixel would show.
    private const int c_fewestPixels = 128 * 128;

    // Of all the copies together: 8 MB.
    private const int c_mostPixels = 2048 * 1024;

    private readonly Dictionary<Key, Copy> m_copies = [];
    private int m_drawing;
    private long m_pixels;

    /// <summary>How many copies are kept.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var copy in m_copies.Values)
                count += copy.Image is null ? 0 : 1;
            return count;
        }
    }

    /// <summary>Lets go of what the last drawing did not use.</summary>
    public void BeginDrawing()
    {
        m_drawing++;
        foreach (var (key, copy) in m_copies)
        {
            if (copy.LastDrawing >= m_drawing - 1)
                continue;

            m_pixels -= copy.Image is null ? 0 : (long)key.Width * key.Height;
            copy.Image?.Dispose();
            m_copies.Remove(key);
        }
    }

    /// <summary>
    /// Draws a texture from its copy, in the tint's colour and alpha. Its place is rounded to whole pixels, which no soft
    /// texture shows.
    /// </summary>
    /// <returns>False where the canvas turns or skews, or the texture must be stretched this time.</returns>
    public bool TryDraw(Painter painter, TextureSprite sprite, SKRect box, Color tint)
    {
        var toPixels = painter.Canvas.TotalMatrix;
        if (toPixels is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
            return false;

        var (width, height) = ((int)MathF.Round(box.Width * toPixels.ScaleX), (int)MathF.Round(box.Height * toPixels.ScaleY));
        var pixels = (long)width * height;
        if (pixels is < c_fewestPixels or > c_mostPixels)
            return false;

        var key = new Key(sprite, tint.WithAlpha(1).ToSkia(), width, height);
        // Whatever the last drawing did not use is gone, so a known size has been drawn in every drawing since its first.
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(m_copies, key, out var isKnown);
        if (!isKnown)
            copy.FirstDrawing = m_drawing;
        copy.LastDrawing = m_drawing;
        if (copy.Image is null)
        {
            if (m_drawing - copy.FirstDrawing < SteadyDrawings || m_pixels + pixels > c_mostPixels)
                return false;

            copy.Image = Make(painter, key);
            m_pixels += pixels;
        }

        var saved = painter.Canvas.Save();
        painter.Canvas.ResetMatrix();
        var (left, top) = (box.Left * toPixels.ScaleX + toPixels.TransX, box.Top * toPixels.ScaleY + toPixels.TransY);
        var paint = painter.Tinted(Color.White.WithAlpha(tint.A));
        painter.Canvas.DrawImage(copy.Image, MathF.Round(left), MathF.Round(top), SKSamplingOptions.Default, paint);
        painter.Canvas.RestoreToCount(saved);
        return true;
    }

    public void Dispose()
    {
        foreach (var copy in m_copies.Values)
            copy.Image?.Dispose();
        m_copies.Clear();
        m_pixels = 0;
    }

    private static SKImage Make(Painter painter, Key key)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        var tint = Color.FromBytes(key.Tint.Red, key.Tint.Green, key.Tint.Blue);
        key.Sprite.Stretch(painter, surface.Canvas, SKRect.Create(key.Width, key.Height), tint);
        return surface.Snapshot();
    }

    private readonly record struct Key(TextureSprite Sprite, SKColor Tint, int Width, int Height);

    private record struct Copy(SKImage? Image, int FirstDrawing, int LastDrawing);
}
