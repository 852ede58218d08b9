namespace Quarn.Engine;

/// <summary>A host without a window, which only remembers what was asked of it.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedLinks { get; } = [];

    public bool WasMinimised { get; private set; }

    public bool WasAskedToQuit { get; private set; }

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void Minimise() => WasMinimised = true;

    public void Quit() => WasAskedToQuit = true;
}
