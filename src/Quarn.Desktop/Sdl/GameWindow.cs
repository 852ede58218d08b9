using Quarn.Desktop.Hosting;
using Quarn.Engine.Drawing;
using SkiaSharp;

namespace Quarn.Desktop.Sdl;

/// <summary>The window, with the game's canvas in its middle, and the desktop as the engine sees it.</summary>
internal sealed unsafe class GameWindow : IHost, IDisposable
{
    private const int c_smallestHeight = 640;
    private const int c_tallestAtFirst = 960;
    private const float c_shareOfDisplay = 0.9f;

    private readonly Renderer m_renderer;
    private readonly SDL_Window* m_window;
    private readonly IWindowSurface m_surface;
    private Task<SKBitmap>? m_icon = WindowIcon.TakeDrawing();
    private WindowPlacement? m_normal;

    public GameWindow(WindowPlacement? placement)
    {
        OpenGlSurface.RequestFormat();
        m_window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        string? renderer = null;
        if (m_window is not null && OpenGlSurface.TryCreate(m_window, out renderer) is { } accelerated)
        {
            m_surface = accelerated;
        }
        else
        {
            SDL_DestroyWindow(m_window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsLinux() ? "0"u8 : "1"u8);
            m_window = Create(0);
            m_surface = m_window is not null
                ? new SoftwareSurface(m_window, renderer)
                : throw new StartupException($"The window could not be opened: {SDL_GetError()}");
        }

        // Skia's first use, after the slow part of opening the window, gives the icon's drawing the longest to load it.
        m_renderer = new();
        var smallest = OnDisplay(c_smallestHeight);
        SDL_SetWindowMinimumSize(m_window, WidthFor(smallest), smallest);
        if (placement is not null)
            PlaceAsBefore(placement, WidthFor(smallest), smallest);
        SDL_ShowWindow(m_window);
        if (placement is { IsMaximised: true })
            SDL_MaximizeWindow(m_window);
        NoteMoved();
    }

    /// <summary>Where the window stands now, with the place and size it had before it was last maximised.</summary>
    public WindowPlacement? Placement => m_normal is null ? null : m_normal with { IsMaximised = Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) };

    public string Drawing => m_surface.Description;

    public bool IsClosing { get; private set; }

    public bool HasFocus => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsHidden => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    /// <summary>Of the display that the window is on; zero if it does not say.</summary>
    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(m_window)) is var mode && mode is not null ? mode->refresh_rate : 0;

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_window, &width, &height);
            return Viewport.Within(new(width, height));
        }
    }

    /// <summary>While on, the system composes characters and may show a keyboard.</summary>
    public bool TakesText
    {
        set
        {
            if (value != SDL_TextInputActive(m_window))
                _ = value ? SDL_StartTextInput(m_window) : SDL_StopTextInput(m_window);
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Events come in the window's own units, of which one may be several pixels.</summary>
    public Vector2 ToWorld(float x, float y) => Viewport.ToWorld(new Vector2(x, y) * SDL_GetWindowPixelDensity(m_window));

    public void Draw(bool verticalSync)
    {
        ApplyIconOnceDrawn();
        if (m_surface.BeginFrame() is not { } canvas)
            return;

        canvas.SetMatrix(SKMatrix.CreateTranslation(Viewport.Offset.X, Viewport.Offset.Y));
        EngineLog.Guard((m_renderer, canvas), static drawing => drawing.m_renderer.Draw(drawing.canvas));
        // A drawing that threw has left its clips behind.
        canvas.RestoreToCount(1);
        m_surface.Present(verticalSync);
    }

    // Fails where the desktop has no browser, or no way of starting one.
    public bool OpenLink(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        EngineLog.Warning($"Could not open {address}: {SDL_GetError()}");
        return false;
    }

    public void Minimise() => SDL_MinimizeWindow(m_window);

    /// <summary>Keeps the place and size of a window that is neither maximised nor minimised, for the next start.</summary>
    public void NoteMoved()
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return;

        int x, y, width, height;
        if (SDL_GetWindowPosition(m_window, &x, &y) && SDL_GetWindowSize(m_window, &width, &height))
            m_normal = new(x, y, width, height, IsMaximised: false);
    }

    public void Quit() => IsClosing = true;

    public void Hide() => SDL_HideWindow(m_window);

    public void Dispose()
    {
        m_renderer.Dispose();
        m_surface.Dispose();
        SDL_DestroyWindow(m_window);
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Viewport.Shape.X / Viewport.Shape.Y);

    /// <summary>A height in the window's units: enlarged as the desktop enlarges everything, as far as there is room.</summary>
    private static int OnDisplay(int height)
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = height * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        var fitting = SDL_GetDisplayUsableBounds(display, &room) ? Math.Min(wanted, room.h * c_shareOfDisplay) : wanted;
        return Math.Max(c_smallestHeight, (int)(fitting / Viewport.Shape.Y) * (int)Viewport.Shape.Y);
    }

    // On the display that holds most of where the window last stood, or the first one where that display is gone.
    private void PlaceAsBefore(WindowPlacement placement, int smallestWidth, int smallestHeight)
    {
        var last = new SDL_Rect { x = placement.X, y = placement.Y, w = placement.Width, h = placement.Height };
        var display = SDL_GetDisplayForRect(&last);
        SDL_Rect room;
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &room))
        {
            if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
                return;
        }

        var fitted = placement.Within(room.x, room.y, room.w, room.h, smallestWidth, smallestHeight);
        SDL_SetWindowSize(m_window, fitted.Width, fitted.Height);
        SDL_SetWindowPosition(m_window, fitted.X, fitted.Y);
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var height = OnDisplay(c_tallestAtFirst);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(App.ProductName, WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    private bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(m_window) & anyOf) != 0;

    private void ApplyIconOnceDrawn()
    {
        if (m_icon is not { IsCompletedSuccessfully: true })
            return;

        using var icon = m_icon.Result;
        WindowIcon.Apply(m_window, icon);
        m_icon = null;
    }
}
