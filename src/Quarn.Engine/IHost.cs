namespace Quarn.Engine;

/// <summary>What the engine asks of the desktop around it.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>Hands the page to the user's browser, and says whether that was done.</summary>
    bool OpenLink(Uri address);

    void Minimise();

    void Quit();
}
