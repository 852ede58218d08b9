/*
 * Builds the formulas, costs, upgradables and rewards on which later definitions rest, and answers
 * look-ups for them. OnDataUpdated calls BuildUpgradables first and BuildRewards straight after,
 * before the ads, store items, recipes and quests, which are given caches from here. Look-ups by a
 * single reference make a missing wrapper on demand, and return null if there is no record.
 */
namespace Quarn.Game.Data.Caches;

// Formulas, upgradables and the rewards that are calculated from them.
public sealed partial class SharedDataCacheController
{
    private RuntimeUpgradablesCache m_upgradablesCache = null!;
    private RuntimeDataCache<ScaleSetEntry, RDScaleSetEntry> m_scaleSetEntriesCache = null!;
    private RuntimeDataCache<RewardScaleSet, RDRewardScaleSet> m_rewardScaleSetsCache = null!;

    public FormulaDataCache formulaCache { get; private set; } = null!;

    public RuntimeCostResourceCache costResourcesCache { get; private set; } = null!;

    public RuntimeDataCache<GlobalScaler, RDGlobalScaler> globalScalerCache { get; private set; } = null!;

    public RuntimeDataCache<TierDropRate, RDTierDropRate> tierDropRateCache { get; private set; } = null!;

    public RuntimeDataCache<TierDropSet, RDTierDropSet> tierDropSetCache { get; private set; } = null!;

    public RuntimeRewardsCache rewardsCache { get; private set; } = null!;

    public RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache { get; private set; } = null!;

    public Upgradable? GetUpgradable(string? reference) => m_upgradablesCache.FindOrCreate(reference);

    public List<string> GetAllUpgradablesOfType(EBuyType buyType) => m_upgradablesCache.GetAllUpgradablesOfType(buyType);

    public GlobalScaler? GetGlobalScaler(string? reference) => globalScalerCache.FindOrCreate(reference);

    public List<GlobalScaler> GetAllGlobalScaler() => globalScalerCache.GetAllCached();

    public RewardGroup? GetRewardGroup(string? reference) => rewardGroupsCache.FindOrCreate(reference);

    public RewardScaleSet? GetRewardScaleSet(string? reference) => m_rewardScaleSetsCache.FindOrCreate(reference);

    /// <summary>
    /// Keeps the given order and drops unknown references: of three with one unknown, two entries
    /// come back. Null gives an empty list, never null.
    /// </summary>
    public List<ScaleSetEntry> GetScaleSetEntries(List<string>? references) =>
        m_scaleSetEntriesCache.GetAllFromCollection(references);

    private void BuildUpgradables(QuarnDataStoreModel data)
    {
        Fill(formulaCache = new(data.formulas));
        Fill(costResourcesCache = new(data.costResources, formulaCache));
        // Upgradables are inventory items, so they are registered as well as filled; formulas and
        // costs are only filled. They come last because they are handed both of the caches above.
        Register(m_upgradablesCache = new(data.upgradables, subTabCache, formulaCache, sectionCache, costResourcesCache));
    }

    private void BuildRewards(QuarnDataStoreModel data)
    {
        Fill(globalScalerCache = new(data.globalScaler));
        Fill(rewardsCache = new(data.Rewards));
        Fill(rewardGroupsCache = new(data.RewardGroups));
        // Stored before the scale sets are filled, so that GetScaleSetEntries already reads the
        // new entries if a definition calls it while being made.
        Fill(m_scaleSetEntriesCache = new(data.scaleSetEntries));
        Fill(m_rewardScaleSetsCache = new(data.rewardScaleSets));
    }
}
