namespace Quarn.Game.Core.Devices.Older;

/// <summary>The texts that describe the device. One that the platform failed to give is null.</summary>
public interface INative
{
    string Platform { get; }

    string? SystemName { get; }

    string? SystemVersion { get; }

    string? DeviceMachineType { get; }

    string? JailBroken { get; }

    /// <summary>Such as "en_US".</summary>
    string? LocaleIdentifier { get; }

    string? LocaleTimeZone { get; }

    /// <summary>Seconds east of UTC, without daylight saving.</summary>
    string? LocaleTimeGMTOffsetString { get; }

    string? Manufacturer { get; }

    /// <summary>The device's id under "android_id" and, once it is known, its advertising id under "adid".</summary>
    IReadOnlyDictionary<string, string> Identifiers { get; }
}
