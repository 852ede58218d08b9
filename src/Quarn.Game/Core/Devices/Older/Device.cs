namespace Quarn.Game.Core.Devices.Older;

/// <summary>The older facade over the device, which nothing in the game makes.</summary>
public sealed class Device
{
    public Device()
    {
        Native = new NativeAndroid();
        UserAgent = Devices.Device.UserAgentOf(Native);
    }

    public INative Native { get; }

    public string UserAgent { get; }

    /// <inheritdoc cref="INative.Identifiers"/>
    public IReadOnlyDictionary<string, string> Identifiers => Native.Identifiers;
}
