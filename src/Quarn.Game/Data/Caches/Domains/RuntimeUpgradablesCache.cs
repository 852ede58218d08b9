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

    /// <summary>
    /// An upgradable that its owner cannot do without. A missing one is logged, and one that amounts to nothing and cannot be
    /// bought takes its place, so that one bad record does not stop the whole game.
    /// </summary>
    public Upgradable Require(string? reference, string owner)
    {
        if (FindOrCreate(reference) is { } found)
            return found;

        Log.Error($"{owner} needs the upgradable \"{reference}\", which does not exist");
        var inert = new Upgradable();
        // Priced under no item, it can never be bought.
        inert.Initialize(new() { reference = reference ?? "", buyType = EBuyType.None, costItemRef = "" });
        return SetUp(inert);
    }

    protected override Upgradable CreateRuntimeData(string reference, RDUpgradable referenceData) =>
        SetUp(base.CreateRuntimeData(reference, referenceData));

    private Upgradable SetUp(Upgradable upgradable)
    {
        upgradable.Setup(subTabs, formulas, sections, costResources, QuarnGame.Get().localizationController, m_inventoryController);
        return upgradable;
    }
}
