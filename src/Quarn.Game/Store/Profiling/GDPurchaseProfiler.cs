namespace Quarn.Game.Store.Profiling;

/// <summary>This game's purchase profiler, which is not ready without the feature switches.</summary>
public sealed class GDPurchaseProfiler(Features? features, Func<DateTime>? currentTimeCallback, InventoryController inventory)
    : PurchaseProfiler(currentTimeCallback, inventory)
{
    private readonly Features? m_features = features;

    public override bool IsInitialized() => base.IsInitialized() && m_features is not null;
}
