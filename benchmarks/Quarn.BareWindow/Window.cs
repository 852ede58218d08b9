/*
 * Opens an SDL window, wraps its framebuffer in a Skia surface and loops: poll events, draw a
 * BusyPage, swap, sleep. The order of the setup matters: hints come before SDL_Init, attributes
 * before the window, and the OpenGL context before Skia looks up functions through it. A quit
 * event and both signal handlers end the loop through the same local flag. Run returns 0 after
 * that, or 1 when there is no display or no OpenGL window.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quarn.BareWindow;

/// <summary>
/// A 540×960 OpenGL window that Skia draws the page into, once a refresh, until it is closed or told to stop. Says on
/// standard output how long after the start of the process its first frame was shown.
/// </summary>
internal static unsafe class Window
{
    private const int c_stencilBits = 8;
    private const ulong c_frameNanoseconds = 16_666_667;

    public static int Run(TextWriter output)
    {
        var stop = false;
        // Cancel keeps the runtime from ending the process on the signal, so that the loop can
        // finish its frame and the teardown can run.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => (context.Cancel, stop) = (true, true));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => (context.Cancel, stop) = (true, true));

        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail("There is no display");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, c_stencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL_CreateWindow("Bare window", BusyPage.Width, BusyPage.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            return Fail("No OpenGL window");

        // Under GLX every name has an address, and Skia crashes when it calls those of the EGL functions.
        using var functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var graphics = GRContext.CreateGl(functions);
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(BusyPage.Width, BusyPage.Height, 0, c_stencilBits, framebuffer);
        // OpenGL counts rows of the window's framebuffer from the bottom, so another origin would
        // show the page upside down.
        using var surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var page = new BusyPage();
        // The swap does not wait for the display; the delay at the end of the loop sets the pace
        // instead.
        SDL_GL_SetSwapInterval(0);

        for (long frame = 0; !stop; frame++)
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
                stop |= next.Type == SDL_EventType.SDL_EVENT_QUIT;

            var start = Stopwatch.GetTimestamp();
            page.Draw(surface.Canvas, frame);
            graphics.Flush();
            SDL_GL_SwapWindow(window);
            if (frame == 0)
                SayFirstFrame(output);

            var spent = (ulong)Stopwatch.GetElapsedTime(start).TotalNanoseconds;
            // A frame that took 4 ms sleeps for the other 12.67 ms. The comparison matters because
            // the subtraction is unsigned: a slow frame would wrap round to an enormous delay.
            SDL_DelayNS(spent < c_frameNanoseconds ? c_frameNanoseconds - spent : 0);
        }

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void SayFirstFrame(TextWriter output)
    {
        using var process = Process.GetCurrentProcess();
        output.WriteLine($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms");
        // Flushed at once, so that a reader of the output gets the line while the window is still
        // open.
        output.Flush();
    }

    private static int Fail(string what)
    {
        Console.Error.WriteLine($"{what}: {SDL_GetError()}");
        return 1;
    }
}
