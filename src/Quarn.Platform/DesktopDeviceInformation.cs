/*
 * Answers the game's questions about the device from the operating system, the runtime's
 * configured culture and a random id. The id is created on first use and kept in the platform
 * folder, so later runs read the same one.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Quarn.Engine;
using Quarn.Engine.Storage;
using Quarn.Game.Platform;

namespace Quarn.Platform;

/// <summary>Describes a desktop computer without identifying it: its id is a random one, and there is no advertising id.</summary>
public sealed class DesktopDeviceInformation : IDeviceInformation
{
    private const string c_idFile = "device-id";
    /// <summary>
    /// Counts hex characters, not bytes: 16 of them carry 8 random bytes.
    /// </summary>
    private const int c_idLength = 16;

    public string Manufacturer => "Desktop";

    public string Model => RuntimeInformation.OSArchitecture.ToString();

    public string SystemName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>
    /// Keeps major and minor only, so 10.0.19045 becomes "10.0".
    /// </summary>
    public string SystemVersion => Environment.OSVersion.Version.ToString(2);

    public bool IsJailBroken => false;

    /// <summary>
    /// The invariant culture has an empty name and would give "iv", which is no real language, so
    /// English takes its place.
    /// </summary>
    public string Language => Culture.Name == "" ? "en" : Culture.TwoLetterISOLanguageName;

    /// <summary>
    /// Takes the first two-letter part after the language: "zh-Hant-TW" skips "Hant" and gives
    /// "TW", while "en" and "es-419" give an empty string.
    /// </summary>
    public string Country => Culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    public string DeviceId => field ??= LoadOrCreateId();

    public string? AdvertisingId => null;

    public string PackageName => "com.brelk.quarn";

    private static CultureInfo Culture => EngineRuntime.Current.Options.Culture;

    public bool IsPackageInstalled(string packageName) => packageName == PackageName;

    private static string LoadOrCreateId()
    {
        var path = Path.Combine(App.PlatformFolder, c_idFile);
        // Only the length is checked. A missing file, or one cut short or ending in a line break,
        // leads to a new id that overwrites it.
        if (File.Exists(path) && File.ReadAllText(path) is { Length: c_idLength } stored)
            return stored;

        var id = RandomNumberGenerator.GetHexString(c_idLength, lowercase: true);
        AtomicFile.Write(path, id, flush: false);
        return id;
    }
}
