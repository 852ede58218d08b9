namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The formulas, with their nested formulas linked.</summary>
public sealed class FormulaDataCache(DepotEntity<RDFormula> depot) : RuntimeDataCache<Formula, RDFormula>(depot)
{
    public override void Initialize()
    {
        if (m_initializeCalled)
            return;

        base.Initialize();
        GetAllCached().ForEach(formula => formula.LinkNestedFormulas(this));
        GetAllCached().ForEach(formula => formula.PostInitialize());
    }
}
