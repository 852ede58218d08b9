/*
 * Gives Skia a canvas over the window's own OpenGL framebuffer. RequestFormat comes first, then
 * TryCreate either returns a surface that owns its context or cleans up and returns null. In each
 * frame BeginFrame hands out the canvas, and Present flushes what was drawn on it and swaps the
 * buffers.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.Desktop.Sdl;

/// <summary>Draws with the graphics card.</summary>
internal sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics) : IWindowSurface
{
    private const int c_stencilBits = 8;
    private const uint c_glRenderer = 0x1F01;

    private SKSurface? m_surface;
    private SKSizeI m_size;
    private bool? m_verticalSync;

    public string Description => "OpenGL";

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, c_stencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null where there is no OpenGL, or only one that the processor runs.</summary>
    /// <param name="renderer">What the driver calls itself, or null where there is none.</param>
    public static OpenGlSurface? TryCreate(SDL_Window* window, out string? renderer)
    {
        var context = SDL_GL_CreateContext(window);
        // Creating the context also makes it current, which RendererOf needs, as glGetString
        // answers only for a current context.
        renderer = context is null ? null : RendererOf();
        if (context is null || renderer is null || RendererName.IsSoftware(renderer))
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Under GLX every name has an address, and Skia crashes when it calls those of the EGL functions.
        using var functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } graphics)
            return new OpenGlSurface(window, context, graphics);

        SDL_GL_DestroyContext(context);
        return null;
    }

    private static string? RendererOf()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(c_glRenderer));
    }

    public SKCanvas? BeginFrame()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // The size starts at 0 by 0, so a window without pixels gets no surface until it has some.
        // After that, only a change of size rebuilds it.
        if (m_size != new SKSizeI(width, height))
        {
            m_size = new(width, height);
            m_surface?.Dispose();
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // BottomLeft origin below.
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(width, height, 0, c_stencilBits, framebuffer);
            m_surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return m_surface?.Canvas;
    }

    public void Present(bool verticalSync)
    {
        // Null before the first call, so the first frame sets the interval whichever way it is
        // asked.
        if (m_verticalSync != verticalSync)
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        m_verticalSync = verticalSync;
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Skia's objects go before the context, since releasing them can still call OpenGL.
        m_surface?.Dispose();
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
