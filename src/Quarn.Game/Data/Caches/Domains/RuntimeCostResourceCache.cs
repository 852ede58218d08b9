namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The costs and gates of upgradables and abilities.</summary>
public sealed class RuntimeCostResourceCache(DepotEntity<RDCostResource> depot, FormulaDataCache formulas)
    : LinkingCache<CostResource, RDCostResource>(depot, cost => cost.Setup(formulas));
