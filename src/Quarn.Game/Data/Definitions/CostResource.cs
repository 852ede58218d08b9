namespace Quarn.Game.Data.Definitions;

/// <summary>An amount of one item that depends on a level: a cost, or a gate.</summary>
public sealed class CostResource : RuntimeData<RDCostResource>
{
    public Formula? formula { get; private set; }

    public string itemRef => m_referenceData.itemRef;

    /// <summary>A new map with every cost, also those of zero and less.</summary>
    /// <exception cref="ArgumentException">Two of the costs name the same item.</exception>
    public static OrderedDictionary<string, long> GetCostsDict(long level, IEnumerable<CostResource?>? costResources)
    {
        OrderedDictionary<string, long> costs = [];
        foreach (var cost in costResources ?? [])
        {
            if (cost is not null)
                costs.Add(cost.itemRef, cost.CalculateCost(level));
        }

        return costs;
    }

    public void Setup(FormulaDataCache formulas) => formula = formulas.FindOrCreate(m_referenceData.formula);

    public long CalculateCost(long level) => formula!.CalculatedAmountLong(level);
}
