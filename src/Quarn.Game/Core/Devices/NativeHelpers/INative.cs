namespace Quarn.Game.Core.Devices.NativeHelpers;

/// <summary>The analytics package's own copy of the device description.</summary>
public interface INative : Devices.INative;
