/*
 * Creates the upgradables, links each to the caches it draws on, and lists them by buy type by
 * scanning the wrappers at each call.
 */
namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The upgradables.</summary>
public sealed class RuntimeUpgradablesCache(
    DepotEntity<RDUpgradable> depot,
    RuntimeDataCache<SubTab, RDSubTab> subTabs,
    FormulaDataCache formulas,
    RuntimeDataCache<Section, RDSection> sections,
    RuntimeCostResourceCache costResources)
    : RuntimeItemModelDataCache<Upgradable, RDUpgradable>(depot, UpgradableItem.mc_sItemType)
{
    /// <summary>A new list of references.</summary>
    public List<string> GetAllUpgradablesOfType(EBuyType buyType) =>
        [.. m_runtimeDatas.Values.Where(upgradable => upgradable.buyType == buyType).Select(upgradable => upgradable.reference)];

    protected override Upgradable CreateRuntimeData(string reference, RDUpgradable referenceData)
    {
        var upgradable = base.CreateRuntimeData(reference, referenceData);
        // The localization controller is not a constructor parameter but is fetched from the
        // running game for each wrapper, so the game must be reachable before the first one is
        // created.
        upgradable.Setup(subTabs, formulas, sections, costResources, QuarnGame.Get().localizationController, m_inventoryController);
        return upgradable;
    }
}
