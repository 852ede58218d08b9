using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Profiling;
using Quarn.Game.Store.Vip;

namespace Quarn.Game.Core.Root;

// The services that sell things.
public abstract partial class CasualGame
{
    public VIPTiers m_vip { get; private set; } = null!;
    public PurchaseItems m_purchaseItems { get; private set; } = null!;
    public PurchaseProfiler purchaseProfiler { get; private set; } = null!;

    /// <summary>By how much the player's VIP tier multiplies what is bought. It is the same for every item.</summary>
    public virtual float GetTotalPurchaseScale(string? itemName) => m_vip.GetCurrentVIPTier()?.PurchaseScaleMultiplier ?? 1;

    protected virtual PurchaseProfiler CreatePurchaseProfiler() => new(GetCurrentTime, inventoryController);
}
