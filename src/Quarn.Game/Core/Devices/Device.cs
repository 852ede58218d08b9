namespace Quarn.Game.Core.Devices;

/// <summary>The device as analytics and the region lookup see it, fixed when this object is made.</summary>
public sealed class Device
{
    public Device(INative? native = null)
    {
        Native = native ?? new NativeAndroid();
        UserAgent = $"{App.ProductName}/{App.Version} (Model: {Native.SystemVersion}; System: {Native.SystemName}; "
            + $"Locale: {Native.LocaleIdentifier}; TimeOffset: {Native.LocaleTimeGMTOffsetString} ({Native.LocaleTimeZone}); "
            + $"Platform: {Native.Platform}/{Native.Manufacturer}/{Native.DeviceMachineType}; Jailbroken: {Native.JailBroken})";
    }

    public INative Native { get; }

    public string UserAgent { get; }

    /// <inheritdoc cref="INative.Identifiers"/>
    public IReadOnlyDictionary<string, string> Identifiers => Native.Identifiers;

    /// <inheritdoc cref="INative.FetchAsyncIndentifiersIfNecessary"/>
    public void FetchAsyncIndentifiersIfNecessary(Action<Dictionary<string, string>>? onIdentifiersFetched) =>
        Native.FetchAsyncIndentifiersIfNecessary(onIdentifiersFetched);
}
