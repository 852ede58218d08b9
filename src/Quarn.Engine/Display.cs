using Quarn.Engine.Drawing;
using Quarn.Engine.Geometry;

namespace Quarn.Engine;

/// <summary>The part of the window that shows the game, and how the game would like it to be refreshed.</summary>
public static class Display
{
    private static readonly RuntimeLocal<Vector2> s_size = new(() => new(540, 960));
    private static readonly RuntimeLocal<Color> s_background = new(() => Color.FromBytes(0x0E, 0x12, 0x18));
    private static readonly RuntimeLocal<bool> s_verticalSync = new(() => true);
    private static readonly RuntimeLocal<int> s_targetFrameRate = new(() => -1);
    private static readonly RuntimeLocal<bool> s_preventSleep = new();
    private static readonly RuntimeLocal<bool> s_isHurrying = new();

    /// <summary>In pixels, which are also the world's units. The host sets it.</summary>
    public static Vector2 Size
    {
        get => s_size.Value;
        set => s_size.Value = value;
    }

    /// <summary>A window has no notches, so this is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>What lies behind everything, and fills the rest of a window that has another shape.</summary>
    public static Color Background
    {
        get => s_background.Value;
        set => s_background.Value = value;
    }

    public static bool VerticalSync
    {
        get => s_verticalSync.Value;
        set => s_verticalSync.Value = value;
    }

    /// <summary>Frames a second; zero or less leaves the rate to the host.</summary>
    public static int TargetFrameRate
    {
        get => s_targetFrameRate.Value;
        set => s_targetFrameRate.Value = value;
    }

    /// <summary>The scene's wish only: a game that is left open for days always lets the screensaver come.</summary>
    public static bool PreventSleep
    {
        get => s_preventSleep.Value;
        set => s_preventSleep.Value = value;
    }

    /// <summary>Set while loading, when each frame advances a queue of requests and should not wait for the screen.</summary>
    public static bool IsHurrying
    {
        get => s_isHurrying.Value;
        set => s_isHurrying.Value = value;
    }
}
