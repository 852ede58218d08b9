namespace Quarn.Game.Store;

/// <summary>The store's items, each linked with the reward group that it sells.</summary>
public sealed class RuntimeStoreItemCache(
    DepotEntity<RDStoreItem> depot, RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache)
    : LinkingItemModelCache<StoreItem, RDStoreItem>(depot, StoreInventoryItem.mc_sItemType, item => item.Setup(rewardGroupsCache));
