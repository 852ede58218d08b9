using System.Runtime.InteropServices;

namespace Quarn.Desktop.Sdl;

/// <summary>
/// Keeps Linux's sound library from writing its complaints on standard error, where a machine without a sound device would
/// get a screenful of them at every start. The game says once in its own log that it plays without sound.
/// </summary>
internal static unsafe class QuietSoundLibrary
{
    public static void Silence()
    {
        // SDL opens the same library later, and shares its one error handler.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler also takes the format's arguments, which a handler that reads none may leave where they are.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
