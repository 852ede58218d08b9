using Quarn.Game.Data.Definitions.Prestige;

namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The upgrades that prestige tokens buy.</summary>
public sealed class RuntimePrestigesCache(DepotEntity<RDPrestiges> depot, RuntimeUpgradablesCache upgradables)
    : LinkingItemModelCache<Prestiges, RDPrestiges>(depot, "PrestigeItem", prestige => prestige.Setup(upgradables));

/// <summary>What a prestige gives.</summary>
public sealed class RuntimePrestigeLevelUpRewardsCache(
    DepotEntity<RDPrestigeLevelUpRewards> depot, RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups)
    : LinkingCache<PrestigeLevelUpRewards, RDPrestigeLevelUpRewards>(depot, rewards => rewards.Setup(rewardGroups));

/// <summary>What a prestige keeps.</summary>
public sealed class RuntimePrestigePermanentItemsCache(
    DepotEntity<RDPrestigePermanentItems> depot, RuntimePrestigesCache prestiges, RuntimeEventQuestsCache eventQuests)
    : LinkingCache<PrestigePermanentItems, RDPrestigePermanentItems>(depot, kept => kept.Setup(prestiges, eventQuests));
