namespace Quarn.Game.Store.Vip;

/// <summary>Whether the VIP status runs, as a value to pass on.</summary>
public readonly record struct VIPStatusState(bool isActive)
{
    public static implicit operator bool(VIPStatusState state) => state.isActive;
}
