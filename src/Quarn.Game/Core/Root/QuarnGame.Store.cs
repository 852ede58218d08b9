using Quarn.Game.Store.Profiling;
using Quarn.Game.Store.Vip;

namespace Quarn.Game.Core.Root;

public partial interface IQuarnGame
{
    VIPStatusController vipStatusController { get; }
}

// The services that sell things.
public partial class QuarnGame
{
    public VIPStatusController vipStatusController => Find<VIPStatusController>(EControllerType.VIPStatusController);
    public GDPurchaseProfiler gdPurchaseProfiler => (GDPurchaseProfiler)purchaseProfiler;

    protected override PurchaseProfiler CreatePurchaseProfiler() =>
        new GDPurchaseProfiler(features, timeController.UtcNow, inventoryController);
}
