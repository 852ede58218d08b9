namespace Quarn.Desktop.Hosting;

/// <summary>A window that tells a player who started the game from the desktop, with no console to read, why it stopped.</summary>
public interface IMessageBox
{
    /// <summary>Waits until the player closes it. Without a display it shows nothing.</summary>
    void Show(string title, string message);
}
