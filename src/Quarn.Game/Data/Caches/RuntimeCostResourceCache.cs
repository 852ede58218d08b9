/*
 * Gives each cost the formula cache right after the base has made and stored its wrapper, so
 * look-ups return costs already set up.
 */
namespace Quarn.Game.Data.Caches;

/// <summary>The costs and gates of upgradables and abilities.</summary>
public sealed class RuntimeCostResourceCache(DepotEntity<RDCostResource> depot, FormulaDataCache formulas)
    : RuntimeDataCache<CostResource, RDCostResource>(depot)
{
    protected override CostResource CreateRuntimeData(string reference, RDCostResource referenceData)
    {
        var cost = base.CreateRuntimeData(reference, referenceData);
        cost.Setup(formulas);
        return cost;
    }
}
