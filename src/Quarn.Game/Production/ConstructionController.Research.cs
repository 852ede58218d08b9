/*
 * Builds the lists of things the player can research or buy, checks held items against their costs
 * and level gates, and turns a research slot's saved reference back into the thing being
 * researched. A listing starts in AllOnOffer, which joins single upgrades, recipes, converters,
 * zones, unlockers and recipe upgrades; TryAddResearchToList then keeps those of the wanted buy
 * type that still have levels to gain. Nothing is spent here, as affordability only reads
 * inventory quantities. Listing can rebuild the shared cache of active recipes, so the ban on
 * asking for that from a progress tracker holds here too.
 */
namespace Quarn.Game.Production;

// What is on offer for research or for sale, and whether the player can pay for it.
public sealed partial class ConstructionController
{
    /// <summary>
    /// A new list. The upgrades on the recipes' cards are not listed here, so there are none of their buy type.
    /// </summary>
    public List<IResearchable> GetAllResearchablesOfType(EBuyType buyType)
    {
        List<IResearchable> list = [];
        // Leaving before AllOnOffer also leaves the active recipe cache untouched.
        if (buyType == EBuyType.InstantRecipe)
            return list;

        foreach (var researchable in AllOnOffer())
            TryAddResearchToList(buyType, researchable, list);
        return list;
    }

    /// <summary>
    /// A null researchable is skipped, since its missing buy type equals no value of the enum.
    /// </summary>
    public static void TryAddResearchToList(EBuyType buyType, IResearchable? researchable, List<IResearchable> list)
    {
        if (researchable?.buyType == buyType && !researchable.IsLevelMaxed())
            list.Add(researchable);
    }

    /// <summary>Only for a researchable that has level gates, as an upgradable does: the others have none at all.</summary>
    public bool CanAffordToProduce(IResearchable researchable) =>
        CanAffordToProduce(researchable.GetCostsDict(), researchable.GetDictionaryLevelGates()!);

    /// <summary>
    /// Costs and gates are checked apart and not added up: with a cost of 5 and a gate of 3 on the
    /// same item, holding 5 is enough.
    /// </summary>
    public bool CanAffordToProduce(OrderedDictionary<string, long> costs, OrderedDictionary<string, long> levelGates) =>
        HoldsAll(costs) && HoldsAll(levelGates);

    /// <summary>Null for a free slot, and for one whose research has gone from the reference data.</summary>
    public IResearchable? GetResearchable(ResearchSlotItem researchSlotItem)
    {
        var reference = researchSlotItem.refDataRef;
        // The saved type decides where the reference is looked up, so a new kind of research needs
        // its own arm here, or its slots read as empty.
        return researchSlotItem.refDataType switch
        {
            EBuyRefDataType.Upgradable => m_dataCacheController.GetUpgradable(reference),
            EBuyRefDataType.Zone => m_zoneController.GetZone(reference),
            EBuyRefDataType.Recipe => GetRecipe(reference),
            EBuyRefDataType.Unlocker => m_ftueController.unlockersCache.FindOrCreate(reference),
            EBuyRefDataType.ItemConverter => m_dataCacheController.GetItemConverter(reference),
            _ => null,
        };
    }

    public void SetRatePerSecond(ResearchSlotItem researchSlotItem, long rate) => researchSlotItem.currentRate = rate;

    /// <summary>Takes something off offer, until it is revealed again.</summary>
    public void RemoveResearch(string itemRef)
    {
        // Items of other types fall through unchanged, without an error.
        switch (m_inventoryController.GetItemDetails(itemRef).itemType)
        {
            case RecipeItem.mc_sItemType:
                m_dataCacheController.SetRecipeResearchLocked(itemRef);
                break;
            case ItemConverterItem.mc_sItemType:
                m_dataCacheController.SetItemConverterResearchLocked(itemRef);
                break;
            case ZoneItem.mc_sItemType:
                m_zoneController.SetZoneResearchLocked(itemRef);
                break;
            case UnlockItem.mc_sItemType:
                m_ftueController.SetUnlockerResearchLocked(itemRef);
                break;
        }
    }

    /// <summary>
    /// The whole list is built anew on each call, and its order is the order of the results.
    /// Upgrades that belong to no recipe pass an empty category to the lock check.
    /// </summary>
    private IEnumerable<IResearchable> AllOnOffer() =>
    [
        .. Unlocked(
        [
            new(researchSystem.powerSustainTime, powerRecipe.category, EUnlockType.UpgradePowerSustainTime),
            new(researchSystem.powerGrowthRate, powerRecipe.category, EUnlockType.UpgradePowerGrowthRate),
            new(researchSystem.powerDecayTime, powerRecipe.category, EUnlockType.UpgradePowerDecayTime),
            new(maxRateUpgradable, "", EUnlockType.UpgradeResearchSpeed),
            new(researchSlotsUpgradable, "", EUnlockType.UpgradeResearchSlots),
            new(loadoutSlotsUpgradable, "", EUnlockType.UpgradeLoadoutSlots),
            new(equipmentSlotsUpgradable, "", EUnlockType.UpgradeEquipmentSlots),
        ]),
        .. m_dataCacheController.GetVisiblyUnlockedRecipes().Values,
        .. m_dataCacheController.GetVisiblyUnlockedItemConverters().Values,
        .. m_zoneController.GetResearchableZones().Values,
        .. m_ftueController.GetResearchableUnlockers().Values,
        .. Unlocked(GetAllActiveRecipesInOrder().SelectMany(recipe => recipe.allUpgradables)),
    ];

    private IEnumerable<Upgradable> Unlocked(IEnumerable<Recipe.UpgradableContext> upgrades) =>
        upgrades.Where(upgrade => !m_ftueController.IsUpgradeLocked(upgrade.category, upgrade.unlockType))
            .Select(upgrade => upgrade.upgradable);

    /// <summary>
    /// An exact match is enough: an amount of 50 passes with 50 held and fails with 49. An empty
    /// dictionary passes, so something without costs or gates is affordable.
    /// </summary>
    private bool HoldsAll(OrderedDictionary<string, long> amounts)
    {
        foreach (var (item, amount) in amounts)
        {
            if (m_inventoryController.QuantityOfItem(item) < amount)
                return false;
        }

        return true;
    }
}
