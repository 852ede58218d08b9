namespace Quarn.Game.Data.Definitions.Quests;

/// <summary>One demand of a quest: a quantity of an item.</summary>
public sealed class Task : RuntimeData<RDTask>
{
    public Formula? itemQuantityFormula { get; private set; }

    /// <summary>Holds {0} for the subject.</summary>
    public string acquireText => m_referenceData.acquireText;

    public string? itemRef => m_referenceData.itemRef;

    public long itemQuantity => m_referenceData.itemQuantity;

    public void Setup(RuntimeDataCache<Formula, RDFormula> formulasCache) =>
        itemQuantityFormula = formulasCache.FindOrCreate(m_referenceData.itemQuantityFormula);

    /// <summary>The quantity needed after the quest has been completed so many times. Only for a task with a formula.</summary>
    public long CalculateTaskFormula(long level) => itemQuantityFormula!.CalculatedAmountLong(level);
}
