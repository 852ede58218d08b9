using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>A picture made of pixels: one that was downloaded or packaged, or a capture of the scene.</summary>
public sealed class Bitmap : IDisposable
{
    /// <summary>The side of the picture that stands in for data that cannot be decoded.</summary>
    public const int PlaceholderSide = 8;

    // A small file can claim a huge size.
    private const int c_longestSide = 8192;

    internal Bitmap(SKImage pixels) => (Pixels, Width, Height) = (pixels, pixels.Width, pixels.Height);

    public int Width { get; }

    public int Height { get; }

    public bool IsDisposed => Pixels is null;

    internal SKImage? Pixels { get; private set; }

    private SKImage LivePixels => Pixels ?? throw new ObjectDisposedException(nameof(Bitmap));

    /// <summary>
    /// Reads PNG, JPEG, WebP or GIF data. Anything else gives a grey placeholder, <see cref="PlaceholderSide"/> square.
    /// </summary>
    public static Bitmap Decode(ReadOnlySpan<byte> data) => TryDecode(data) ?? Solid(PlaceholderSide, PlaceholderSide, Color.Grey);

    public static Bitmap Solid(int width, int height, Color color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color.ToSkia());
        return new(surface.Snapshot());
    }

    /// <summary>The colour of a pixel, counted from the top-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        using var pixmap = LivePixels.PeekPixels();
        var color = pixmap.GetPixelColor(x, y);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public byte[] ToPng()
    {
        using var data = LivePixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Frees the pixels. An image that still shows them draws nothing.</summary>
    public void Dispose()
    {
        Pixels?.Dispose();
        Pixels = null;
    }

    internal static Bitmap? TryDecode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= c_longestSide, Height: <= c_longestSide } })
            return null;

        using var decoded = SKBitmap.Decode(codec);
        return decoded is null ? null : new(SKImage.FromBitmap(decoded));
    }
}
