/*
 * Resolves the reward group that its record names; the group is null until Setup has run with the
 * reward group cache.
 */
namespace Quarn.Game.Data.Definitions.Prestige;

/// <summary>Rewards that every prestige grants.</summary>
public sealed class PrestigeLevelUpRewards : RuntimeData<RDPrestigeLevelUpRewards>
{
    public RewardGroup? prestigeRewardGroup { get; private set; }

    public void Setup(RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache) =>
        prestigeRewardGroup = rewardGroupsCache.FindOrCreate(m_referenceData.prestigeRewardGroup);
}
