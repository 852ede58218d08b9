using Quarn.Desktop.Hosting;

namespace Quarn.Desktop.Sdl;

/// <summary>The system's own message box, which needs no window of the game's, nor SDL to be running.</summary>
internal sealed unsafe class SdlMessageBox : IMessageBox
{
    public void Show(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
