using Quarn.Game.Core.Config;

namespace Quarn.Game.Core.Devices.Older;

/// <summary>The older description of the device, which names the build's store as its platform and has no device id.</summary>
public sealed class NativeAndroid : Devices.NativeAndroid
{
    public override string Platform =>
        BrelkSettings.BuildPlatformAmazon || BrelkSettings.BuildPlatformAmazonSandbox ? "amazon" : base.Platform;

    protected override bool ReadsDeviceId => false;
}
