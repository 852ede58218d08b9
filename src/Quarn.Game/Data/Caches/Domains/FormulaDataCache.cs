namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The formulas, with their nested formulas linked and level 0 worked out.</summary>
public sealed class FormulaDataCache(DepotEntity<RDFormula> depot) : RuntimeDataCache<Formula, RDFormula>(depot)
{
    public override void Initialize()
    {
        if (m_initializeCalled)
            return;

        base.Initialize();
        GetAllCached().ForEach(formula => formula.PostInitialize());
    }
}
