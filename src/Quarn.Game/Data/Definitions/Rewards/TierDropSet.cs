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
        InitializeTierRewards(EDropTier.common, referenceData.commonRewards);
        InitializeTierRewards(EDropTier.rare, referenceData.rareRewards);
        InitializeTierRewards(EDropTier.epic, referenceData.epicRewards);
        InitializeTierRewards(EDropTier.legendary, referenceData.legendaryRewards);
    }

    /// <summary>One reward by weight for each tier, unless the tier has nothing left to give.</summary>
    public List<Reward> GetRewards(IEnumerable<EDropTier> tiers)
    {
        List<Reward> picked = [];
        foreach (var tier in tiers)
        {
            if (!m_rewards.TryGetValue(tier, out var all))
                continue;

            var available = CullOwnedRewards(all, picked);
            if (BrelkMath.ChooseByWeight(available.rewards, available.totalWeight) is { } reward)
                picked.Add(reward);
        }

        return picked;
    }

    private void InitializeTierRewards(EDropTier tier, List<string>? references) =>
        m_rewards[tier] = new(QuarnGame.Get().dataCacheController.rewardsCache.GetAllFromCollection(references));

    private TierRewards CullOwnedRewards(TierRewards all, List<Reward> picked) =>
        new(m_rewardGroupsController.GetRewardsToGive(Enumerable.Reverse(all.rewards), picked));

    private sealed record TierRewards(List<Reward> rewards)
    {
        public int totalWeight => BrelkMath.GetTotalWeight(rewards);
    }
}
