namespace Quarn.Desktop.Sdl;

/// <summary>The largest 9:16 area in the middle of a window, in whole pixels from the window's top-left corner.</summary>
public readonly record struct Viewport(Vector2 Offset, Vector2 Size)
{
    public static readonly Vector2 Shape = new(9, 16);

    public static Viewport Within(Vector2 window)
    {
        var scale = Math.Min(window.X / Shape.X, window.Y / Shape.Y);
        var size = Vector2.Max(Vector2.Round(Shape * scale), Vector2.One);
        return new(Vector2.Truncate((window - size) / 2), size);
    }

    public Vector2 ToWorld(Vector2 windowPixel) => (windowPixel - Offset - Size / 2) * new Vector2(1, -1);
}
