using Quarn.Desktop.Hosting;

namespace Quarn.Desktop.Sdl;

/// <summary>Keeps SDL running, on a real display.</summary>
internal sealed class SdlVideo : IDisposable
{
    public SdlVideo()
    {
        SDL_SetAppMetadata(App.ProductName, App.Version, "quarn-foundry");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        // Left to itself, SDL falls back on a display that nobody can see. SDL_VIDEO_DRIVER still overrides this.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11"u8 : "x11"u8);

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on: {SDL_GetError()}");
    }

    public void Dispose() => SDL_Quit();
}
