namespace Quarn.Desktop.Sdl;

/// <summary>What an OpenGL driver calls itself, and whether that is a graphics card or the processor pretending to be one.</summary>
public static class RendererName
{
    // A software OpenGL costs more than Skia's own drawing by the processor: its shader compiler alone is some 56 MB resident,
    // and compiling the shaders slows the first frames.
    private static readonly string[] s_software = ["llvmpipe", "softpipe", "lavapipe", "swiftshader", "software", "gdi generic"];

    public static bool IsSoftware(string renderer) =>
        s_software.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
