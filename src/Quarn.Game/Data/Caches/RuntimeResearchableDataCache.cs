/*
 * Links each researchable to its reward, tab, section and cost caches as it is made, and keeps the
 * things on offer in step with the inventory. Transactions enter through OnTrackProgress, which
 * filters them before the base reveals or acquires. The four caches are handed on to every
 * wrapper, so they must exist before this one is filled.
 */
namespace Quarn.Game.Data.Caches;

/// <summary>A cache of things that are researched or bought once. One that cannot be bought is never put on offer.</summary>
public class RuntimeResearchableDataCache<T, U, V>(
    DepotEntity<U> depot,
    string itemType,
    string unlockableItemType,
    RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache,
    RuntimeDataCache<SubTab, RDSubTab> subTabCache,
    RuntimeDataCache<Section, RDSection> sectionCache,
    RuntimeDataCache<CostResource, RDCostResource> costResourceCache)
    : RuntimeVisiblyUnlockableDataCache<T, U, V>(depot, itemType, unlockableItemType)
    where T : ResearchableRuntimeData<U, V>, new()
    where U : RDResearchable
    where V : ResearchableUnlockableItem, new()
{
    protected readonly RuntimeDataCache<RewardGroup, RDRewardGroup> m_rewardGroupsCache = rewardGroupsCache;

    protected readonly RuntimeDataCache<SubTab, RDSubTab> m_subTabCache = subTabCache;

    protected readonly RuntimeDataCache<Section, RDSection> m_sectionCache = sectionCache;

    protected readonly RuntimeDataCache<CostResource, RDCostResource> m_costResourceCache = costResourceCache;

    public override void OnTrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        // Only a delta of 0 can reveal, so only then is buyType looked up; a delta of 1 passes
        // without it. An unknown reference yields null, not None, and so still reaches the base,
        // which logs it.
        if (itemDetails.itemType == unlockableItemType && (delta != 0 || FindOrCreate(reference)?.buyType != EBuyType.None))
            base.OnTrackProgress(reference, delta, itemDetails);
    }

    protected override T CreateRuntimeData(string reference, U referenceData)
    {
        var runtimeData = base.CreateRuntimeData(reference, referenceData);
        runtimeData.Setup(m_rewardGroupsCache, m_subTabCache, m_sectionCache, m_costResourceCache);
        // The base has stored the wrapper by now, so the look-up behind OnAcquire finds it instead
        // of making another.
        if (IsHeld(reference))
            OnAcquire(runtimeData.reference);
        return runtimeData;
    }

    protected override string? GetReadableResearchNameForItem(T runtimeData) => runtimeData.GetBuyName();
}
