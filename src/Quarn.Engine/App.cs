using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quarn.Engine;

/// <summary>The running application: its name, its folders and the desktop around it.</summary>
public static class App
{
    public const string ProductName = "Quarn Foundry";

    private static readonly RuntimeLocal<bool> s_isReachable = new(() => true);

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder for the game's ordinary files. It exists whenever it is asked for.</summary>
    public static string PersistentFolder => Folder("files");

    /// <summary>The folder for the game's credentials and caches. It exists whenever it is asked for.</summary>
    public static string PrivateFolder => Folder("private");

    /// <summary>The folder for what stands in for the device's own services. Deleting the account leaves it alone.</summary>
    public static string PlatformFolder => Folder("platform");

    /// <summary>Whether there is any network to try. Loopback counts, so only tests turn this off.</summary>
    public static bool IsNetworkReachable
    {
        get => s_isReachable.Value;
        set => s_isReachable.Value = value;
    }

    /// <summary>The English name of the user's language, such as "German".</summary>
    public static string SystemLanguage => CultureInfo.GetCultureInfo(Options.Culture.TwoLetterISOLanguageName).EnglishName;

    public static string Clipboard
    {
        get => Options.Host.Clipboard;
        set => Options.Host.Clipboard = value;
    }

    private static EngineOptions Options => EngineRuntime.Current.Options;

    /// <summary>
    /// Opens a page in the user's browser, and says whether it did. Anything but an http or https address is refused.
    /// </summary>
    public static bool OpenLink(string? address)
    {
        if (TryParseWebAddress(address, out var uri))
            return Options.Host.OpenLink(uri);
        EngineLog.Warning($"Refused to open a link that is not a web address: {address}");
        return false;
    }

    public static bool TryParseWebAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    public static void SendToBackground() => Options.Host.Minimise();

    public static void Quit() => Options.Host.Quit();

    private static string Folder(string name) => Directory.CreateDirectory(Path.Combine(Options.DataFolder, name)).FullName;
}
