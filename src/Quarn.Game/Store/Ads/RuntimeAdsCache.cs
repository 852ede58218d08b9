namespace Quarn.Game.Store.Ads;

/// <summary>The ad configurations, each linked with its reward group and its formula.</summary>
public sealed class RuntimeAdsCache(
    DepotEntity<RDAdConfig> depot, FormulaDataCache formulas, RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache)
    : LinkingItemModelCache<AdConfig, RDAdConfig>(
        depot, MetadataItem.mc_sItemType, config => config.Setup(formulas, rewardGroupsCache));
