/*
 * Describes the device to web services in two forms: a user agent text that is shared and built
 * once, and an ordered attribute map that each instance fills on construction. ToJson filters the
 * map, and VeskDeviceInfoParam encodes that JSON as Base64. The device facts come from Android, so
 * a failure there surfaces here.
 */
using Quarn.Game.Core.Config;

namespace Quarn.Game.Core.Devices;

/// <summary>The device as the web services see it.</summary>
public sealed class BrelkDevice
{
    private static readonly RuntimeLocal<string> s_userAgentString = new(BuildUserAgent);

    /// <summary>Built at its first use, and never refreshed.</summary>
    public static string UserAgentString => s_userAgentString.Value;

    /// <summary>
    /// Display sizes are cut, not rounded: 1079.6 becomes 1079. A missing advertising id is stored
    /// as null, which ToJson formats as empty text and so drops, along with a size of "0".
    /// </summary>
    public OrderedDictionary<string, object?> Attributes { get; } = new()
    {
        ["system_width"] = $"{(int)Display.Size.X}",
        ["system_height"] = $"{(int)Display.Size.Y}",
        ["device_manufacturer"] = Android.deviceManufacturer,
        ["device_machine"] = Android.deviceModel,
        ["android_id"] = Android.androidId,
        ["system_version"] = Android.systemVersion,
        ["aid"] = Android.getAdvertisingId(),
        ["build_platform"] = BrelkSettings.BuildPlatformAmazon ? "amazon" : "android",
    };

    public static string GetAppVersion() => BrelkSettings.BuildVersion;

    /// <summary>The attributes that say something.</summary>
    public string ToJson() => JSONHelper.ToJson(
        new OrderedDictionary<string, object?>(Attributes.Where(pair => $"{pair.Value}" is not ("" or "0" or "(null)"))), Formatting.None);

    public string VeskDeviceInfoParam() => ToJson().EncodeToBase64();

    public override string ToString() => ToJson();

    private static string BuildUserAgent()
    {
        var (maker, machine, locale) = (Android.deviceManufacturer, Android.deviceModel, Android.localeIdentifier);
        // Only the joined model loses its spaces: maker "Ab C" with machine "X 1" gives "AbCX1",
        // while the system part below keeps both texts unchanged.
        var model = (maker + machine).Replace(" ", "");
        var system = $"Android {Android.systemVersion}; {locale}; {maker} Build/{machine}";
        var offset = $"{Android.localeTimeGMTOffsetString} ({Android.localeTimeZone})";
        var platform = BrelkSettings.BuildPlatformAmazon ? "Amazon" : "Android";
        return $"{Android.appName}/{GetAppVersion()} "
            + $"(Model: {model}; System: {system}; Locale: {locale}; TimeOffset: {offset}; Platform: {platform})";
    }
}
