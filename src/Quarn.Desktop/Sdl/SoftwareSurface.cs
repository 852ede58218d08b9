using SkiaSharp;

namespace Quarn.Desktop.Sdl;

/// <summary>Draws with the processor, into memory that SDL copies to the window in whatever format that has.</summary>
/// <param name="passedOver">The software OpenGL that this stands in for, if any.</param>
internal sealed unsafe class SoftwareSurface(SDL_Window* window, string? passedOver) : IWindowSurface
{
    private SDL_Surface* m_picture;
    private SKSurface? m_surface;

    public string Description => passedOver is null ? "software" : $"software, in place of OpenGL by {passedOver}";

    public SKCanvas? BeginFrame()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return null;

        if (m_picture is null || (m_picture->w, m_picture->h) != (target->w, target->h))
        {
            Dispose();
            m_picture = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888);
            if (m_picture is not null)
                m_surface = SKSurface.Create(format, m_picture->pixels, m_picture->pitch);
        }
        return m_surface?.Canvas;
    }

    public void Present(bool verticalSync)
    {
        SDL_BlitSurface(m_picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        m_surface?.Dispose();
        m_surface = null;
        SDL_DestroySurface(m_picture);
        m_picture = null;
    }
}
