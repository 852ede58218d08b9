namespace Quarn.Game.Core.Devices;

/// <summary>The device as analytics and the region lookup see it, fixed when this object is made.</summary>
public sealed class Device
{
    public Device()
    {
        Native = new NativeAndroid();
        UserAgent = UserAgentOf(Native);
    }

    public INative Native { get; }

    public string UserAgent { get; }

    /// <inheritdoc cref="Older.INative.Identifiers"/>
    public IReadOnlyDictionary<string, string> Identifiers => Native.Identifiers;

    /// <inheritdoc cref="INative.FetchAsyncIndentifiersIfNecessary"/>
    public void FetchAsyncIndentifiersIfNecessary(Action<Dictionary<string, string>>? onIdentifiersFetched) =>
        Native.FetchAsyncIndentifiersIfNecessary(onIdentifiersFetched);

    /// <summary>The same text for every copy of the facade. "Model" is followed by the system's version.</summary>
    internal static string UserAgentOf(Older.INative native) =>
        $"{App.ProductName}/{App.Version} (Model: {native.SystemVersion}; System: {native.SystemName}; "
            + $"Locale: {native.LocaleIdentifier}; TimeOffset: {native.LocaleTimeGMTOffsetString} ({native.LocaleTimeZone}); "
            + $"Platform: {native.Platform}/{native.Manufacturer}/{native.DeviceMachineType}; Jailbroken: {native.JailBroken})";
}
