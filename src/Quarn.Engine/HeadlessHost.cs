namespace Quarn.Engine;

/// <summary>A host without a window, which only remembers what was asked of it.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Off, as on a desktop without a browser, links are refused.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool WasMinimised { get; private set; }

    public bool WasAskedToQuit { get; private set; }

    public bool OpenLink(Uri address)
    {
        if (OpensLinks)
            OpenedLinks.Add(address);
        return OpensLinks;
    }

    public void Minimise() => WasMinimised = true;

    public void Quit() => WasAskedToQuit = true;
}
