/*
 * Turns rolled tiers into rewards. Initialize builds a pool with its total weight for each of four
 * tiers. GetRewards walks the tiers in order, filters the tier's pool by what can still be given,
 * draws one reward by weight and lets that pick count in the next filtering. The pools stay
 * unchanged, so each call starts from the full ones.
 */
namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>The rewards that can drop in each rarity.</summary>
public sealed class TierDropSet : RuntimeData<RDTierDropSet>
{
    private readonly Dictionary<EDropTier, TierRewards> m_rewards = [];
    private RewardGroupsController m_rewardGroupsController = null!;

    public override void Initialize(RDTierDropSet referenceData)
    {
        base.Initialize(referenceData);
        m_rewardGroupsController = QuarnGame.Get().rewardGroupsController;
        var caches = QuarnGame.Get().dataCacheController;
        // Setting by key rather than adding lets a second Initialize replace the pools instead of
        // throwing.
        m_rewards[EDropTier.common] = InitializeTierRewards(caches, EDropTier.common, referenceData.commonRewards);
        m_rewards[EDropTier.rare] = InitializeTierRewards(caches, EDropTier.rare, referenceData.rareRewards);
        m_rewards[EDropTier.epic] = InitializeTierRewards(caches, EDropTier.epic, referenceData.epicRewards);
        m_rewards[EDropTier.legendary] = InitializeTierRewards(caches, EDropTier.legendary, referenceData.legendaryRewards);
    }

    /// <summary>One reward by weight for each tier, unless the tier has nothing left to give.</summary>
    public List<Reward> GetRewards(IEnumerable<EDropTier> tiers)
    {
        List<Reward> picked = [];
        foreach (var tier in tiers)
        {
            if (!m_rewards.TryGetValue(tier, out var all))
                continue;

            // Passing the picks so far keeps a tier that was rolled twice from giving the same
            // one-time reward twice. Rewards rolled outside this call are not known here;
            // RewardGroup checks each drop against those itself.
            var available = CullOwnedRewards(all, picked);
            if (BrelkMath.ChooseByWeight(available.rewards, available.totalWeight) is { } reward)
                picked.Add(reward);
        }

        return picked;
    }

    private static TierRewards InitializeTierRewards(SharedDataCacheController caches, EDropTier tier, List<string>? references)
    {
        var rewards = caches.rewardsCache.GetAllFromCollection(references);
        return new(tier, rewards, BrelkMath.GetTotalWeight(rewards));
    }

    private TierRewards CullOwnedRewards(TierRewards all, List<Reward> picked)
    {
        // Called through Enumerable because the list's own Reverse would turn the stored pool
        // around in place.
        var rewards = m_rewardGroupsController.GetRewardsToGive(Enumerable.Reverse(all.rewards), picked);
        // The stored total no longer fits a filtered list: with weights 5, 3 and 2, losing the
        // second leaves 7, not 10.
        return new(all.tier, rewards, BrelkMath.GetTotalWeight(rewards));
    }

    /// <summary>The rewards of one tier, and the sum of their weights.</summary>
    public sealed class TierRewards(EDropTier tier, List<Reward> rewards, int totalWeight)
    {
        public EDropTier tier { get; } = tier;

        public List<Reward> rewards { get; } = rewards;

        public int totalWeight { get; set; } = totalWeight;
    }
}
