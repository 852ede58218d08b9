namespace Quarn.Game.Core.Devices.NativeHelpers;

/// <summary>The facade of the analytics package's stand-alone front end, which the game does not start.</summary>
public sealed class Device
{
    public Device()
    {
        Native = new NativeAndroid();
        UserAgent = Devices.Device.UserAgentOf(Native);
    }

    public INative Native { get; }

    public string UserAgent { get; }

    /// <inheritdoc cref="Devices.INative.Identifiers"/>
    public IReadOnlyDictionary<string, string> Identifiers => Native.Identifiers;

    /// <inheritdoc cref="Devices.INative.FetchAsyncIndentifiersIfNecessary"/>
    public void FetchAsyncIndentifiersIfNecessary(Action<Dictionary<string, string>>? onIdentifiersFetched) =>
        Native.FetchAsyncIndentifiersIfNecessary(onIdentifiersFetched);
}
