/*
 * Rolls the tiers that RewardGroup hands to TierDropSet to be turned into rewards. Initialize
 * prepares the weights and their total once, and RollForDrop draws from them on each call.
 */
namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>Decides how many drops a roll has, and of which rarity.</summary>
public sealed class TierDropRate : RuntimeData<RDTierDropRate>
{
    private List<TierWeight> m_dropRates = [];
    private int m_totalWeight;

    public override void Initialize(RDTierDropRate referenceData)
    {
        base.Initialize(referenceData);
        m_dropRates =
        [
            new(EDropTier.common, referenceData.commonWeight),
            new(EDropTier.rare, referenceData.rareWeight),
            new(EDropTier.epic, referenceData.epicWeight),
            new(EDropTier.legendary, referenceData.legendaryWeight),
        ];
        // This comes before the total is taken, so that the list and the total describe the same
        // tiers.
        m_dropRates.RemoveAll(rate => rate.weight <= 0);
        m_totalWeight = BrelkMath.GetTotalWeight(m_dropRates);
        // Fills the gap in the record itself, because RollForDrop spreads this list and would
        // throw on null.
        referenceData.requiredRewards ??= [];
    }

    /// <summary>The required tiers, then random ones; their number stays below the record's maximum.</summary>
    public List<EDropTier> RollForDrop()
    {
        // A new list, so the random tiers added below do not pile up in the record.
        List<EDropTier> tiers = [.. m_referenceData.requiredRewards];
        for (var left = Chance.Range(m_referenceData.randomToDropMin, m_referenceData.randomToDropMax); left > 0; left--)
        {
            if (BrelkMath.ChooseByWeight(m_dropRates, m_totalWeight) is { } picked)
                tiers.Add(picked.tier);
        }

        return tiers;
    }

    private sealed record TierWeight(EDropTier tier, int weight) : IWeighted;
}
