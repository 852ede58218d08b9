using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>One numbered slot, which holds the player's place in a chain of dynamic sales.</summary>
internal sealed class LTOSetSlot(int index, MetadataItem item)
{
    private const int c_noIteration = -1;

    private readonly string m_setKey = SalesRecord.Decimal(index);
    private readonly string m_currentLTOKey = $"{index}_CURRENTLTO";
    private readonly string m_iterationKey = $"{index}_CURRENTITERATION";

    public int Index => index;

    public string SetReference => item.GetTraitString(m_setKey);

    /// <summary>An index into the set's sales.</summary>
    public int CurrentLTO => item.GetTraitInt(m_currentLTOKey);

    /// <summary>The iteration of the schedule in which that index counts.</summary>
    public int Iteration => item.GetTraitInt(m_iterationKey, c_noIteration);

    public void GiveTo(LTOSet set) => item.SetTraitValue(m_setKey, set.Reference);

    public void MoveTo(int currentLTO, int iteration)
    {
        item.SetItemTrait(m_currentLTOKey, currentLTO);
        item.SetItemTrait(m_iterationKey, iteration);
    }
}
