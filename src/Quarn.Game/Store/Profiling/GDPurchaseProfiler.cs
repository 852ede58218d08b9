namespace Quarn.Game.Store.Profiling;

/// <summary>This game's purchase profiler, which is not ready without the feature switches.</summary>
public sealed class GDPurchaseProfiler(Features? features, Func<DateTime>? currentTimeCallback, InventoryController inventory)
    : PurchaseProfiler(currentTimeCallback, inventory)
{
    public override bool IsInitialized() => base.IsInitialized() && features is not null;
}
