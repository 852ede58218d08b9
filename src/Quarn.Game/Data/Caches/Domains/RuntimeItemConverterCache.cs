/*
 * Creates the exchange's trades on the researchable base, which is given one item type for both of
 * its type arguments. Each trade is then linked to the caches that the base keeps in its fields
 * and to the formulas, which only this class holds.
 */
namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The trades of the exchange.</summary>
public sealed class RuntimeItemConverterCache(
    DepotEntity<RDItemConverter> depot,
    RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups,
    RuntimeDataCache<SubTab, RDSubTab> subTabs,
    RuntimeDataCache<Section, RDSection> sections,
    FormulaDataCache formulas,
    RuntimeCostResourceCache costResources)
    : RuntimeResearchableDataCache<ItemConverter, RDItemConverter, ItemConverterItem>(
        depot, ItemConverterItem.mc_sItemType, ItemConverterItem.mc_sItemType, rewardGroups, subTabs, sections, costResources)
{
    protected override ItemConverter CreateRuntimeData(string reference, RDItemConverter referenceData)
    {
        var converter = base.CreateRuntimeData(reference, referenceData);
        converter.Setup(m_subTabCache, m_rewardGroupsCache, m_sectionCache, formulas);
        return converter;
    }
}
