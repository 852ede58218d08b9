using Material.Icons;
using Quarn.Engine.Drawing.Sprites;
using SkiaSharp;

namespace Quarn.Desktop.Sdl;

/// <summary>The game's emblem, an anvil on a dark tile, for the title bar and the task bar.</summary>
internal static unsafe class WindowIcon
{
    private const int c_side = 128;
    private const float c_iconGrid = 24;

    private static Task<SKBitmap>? s_drawing;

    /// <summary>
    /// Starts the drawing on another core. As the first thing drawn, it also loads Skia, which takes a good tenth of a
    /// second: started first, that goes on while the command line is read and the display and the window are opened.
    /// </summary>
    public static void DrawAhead() => s_drawing ??= Task.Run(Draw);

    /// <summary>The drawing begun ahead, or else one begun now.</summary>
    public static Task<SKBitmap> TakeDrawing()
    {
        var drawing = s_drawing ?? Task.Run(Draw);
        s_drawing = null;
        return drawing;
    }

    /// <summary>For any thread.</summary>
    public static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(c_side, c_side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x1A, 0x21, 0x2C) };
        using var anvil = SKPath.ParseSvgPathData(IconOutlines.Of(MaterialIconKind.Anvil));
        canvas.Clear();
        canvas.DrawRoundRect(0, 0, c_side, c_side, c_side / 5f, c_side / 5f, paint);
        canvas.Translate(c_side / 8f, c_side / 8f);
        canvas.Scale(c_side * 0.75f / c_iconGrid);
        paint.Color = new SKColor(0xFF, 0xA2, 0x3A);
        canvas.DrawPath(anvil, paint);
        return bitmap;
    }

    public static void Apply(SDL_Window* window, SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
