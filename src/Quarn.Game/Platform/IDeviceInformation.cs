namespace Quarn.Game.Platform;

/// <summary>What the platform tells about the machine that the game runs on. Any member may throw.</summary>
public interface IDeviceInformation
{
    string Manufacturer { get; }

    string Model { get; }

    string SystemName { get; }

    string SystemVersion { get; }

    bool IsJailBroken { get; }

    /// <summary>In lower case, such as "en".</summary>
    string Language { get; }

    /// <summary>In upper case, such as "US"; empty when the user's culture names none.</summary>
    string Country { get; }

    /// <summary>The same for as long as the game stays installed.</summary>
    string DeviceId { get; }

    /// <summary>The id of the device's telephone; null when it has none.</summary>
    string? PhoneId => null;

    /// <summary>Null when the platform has none, or the user does not allow tracking.</summary>
    string? AdvertisingId { get; }

    string PackageName { get; }

    bool IsPackageInstalled(string packageName);
}
