namespace Quarn.Game.Core.Devices.NativeHelpers;

/// <summary>The analytics package's own copy of the platform's description of the device.</summary>
public sealed class NativeAndroid : Devices.NativeAndroid, INative;
