namespace Quarn.Game.Store.Vip;

/// <summary>Whether the VIP status runs, as a value to pass on.</summary>
public readonly struct VIPStatusState(bool isActive)
{
    public readonly bool isActive = isActive;

    public static implicit operator bool(VIPStatusState state) => state.isActive;
}
