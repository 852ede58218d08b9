using SkiaSharp;

namespace Quarn.Desktop.Sdl;

/// <summary>A way of getting a picture into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Description { get; }

    /// <summary>A canvas that covers the window, or null if it has no pixels at the moment.</summary>
    SKCanvas? BeginFrame();

    /// <summary>Shows what was drawn, if asked to at the display's next refresh.</summary>
    void Present(bool verticalSync);
}
