/*
 * Gathers facts about the app, the device, its locale and its time zone behind static members that
 * hold no state. The device facts come from the IDeviceInformation service, so a runtime that
 * offers it must be current before they are read.
 */
using System.Globalization;
using Quarn.Game.Platform;

namespace Quarn.Game.Core.Devices;

/// <summary>Direct questions to the platform. Unlike <see cref="Device"/>, they pass its failures on to the caller.</summary>
public static class Android
{
    public static string appName => App.ProductName;

    public static string appVersion => App.Version;

    public static string PackageName => Source.PackageName;

    public static string deviceManufacturer => Source.Manufacturer;

    public static string deviceModel => Source.Model;

    public static string systemVersion => Source.SystemVersion;

    public static string androidId => Source.DeviceId;

    public static string? phoneId => Source.PhoneId;

    /// <summary>Such as "enUS".</summary>
    public static string localeIdentifier => Source.Language + Source.Country;

    public static string localeTimeZone => Clock.TimeZone.Id;

    /// <summary>Seconds east of UTC, without daylight saving.</summary>
    public static string localeTimeGMTOffsetString =>
        ((int)Clock.TimeZone.BaseUtcOffset.TotalSeconds).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up at each access and not cached, so the members follow whichever runtime is current.
    /// </summary>
    private static IDeviceInformation Source => EngineRuntime.Current.GetService<IDeviceInformation>();

    public static string? getAdvertisingId()
    {
        var id = Source.AdvertisingId;
        // A missing id is logged but not thrown; the caller still receives the null or empty text
        // and has to handle both.
        if (string.IsNullOrEmpty(id))
            EngineLog.Error("Error fetching AdvertisingIdClient");
        return id;
    }

    public static bool isAppPackageInstalled(string packageName) => Source.IsPackageInstalled(packageName);
}
