/*
 * Gathers what a prestige must not reset into two sets, one of single item references and one of
 * item type names, and fills a third set with the resets to be logged. Setup builds all three from
 * the record's lists and flags, the upgradables of the prestige upgrades, and whatever the event
 * quests hand out or use. The sets are only ever added to, so running Setup again removes nothing.
 * They are a snapshot: later changes to the record or to the events do not reach them.
 */
using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Data.Definitions.Prestige;

/// <summary>The items, and the types of item, that survive a prestige.</summary>
public sealed class PrestigePermanentItems : RuntimeData<RDPrestigePermanentItems>
{
    /// <summary>
    /// These types are kept whatever the record's flags say.
    /// </summary>
    private static readonly string[] s_typesAlwaysKept =
    [
        "PrestigeLevelItem", "PrestigeSystemItem", "ProfileItem", "StoreItem",
        "PrestigeItem", "MetadataItem", "MessageItem", "MiniEventItem",
    ];

    private InventoryController m_inventoryController = null!;
    private SharedDataCacheController m_dataCacheController = null!;

    public HashSet<string> allIndividualItemsToKeep { get; } = [];

    public HashSet<string> allItemTypesToKeep { get; } = [];

    /// <summary>The only items whose reset reaches analytics.</summary>
    public HashSet<string> itemTransactionOnResetWhiteList { get; } = [];

    public IReadOnlyList<string> equipmentToKeep => m_referenceData.equipmentToKeep;

    public IReadOnlyList<string> recipesToKeep => m_referenceData.recipesToKeep;

    public IReadOnlyList<string> badgesToKeep => m_referenceData.badgesToKeep;

    public IReadOnlyList<string> titlesToKeep => m_referenceData.titlesToKeep;

    public IReadOnlyList<string> dyesToKeep => m_referenceData.dyesToKeep;

    public IReadOnlyList<string> unlockersToKeep => m_referenceData.unlockersToKeep;

    public IReadOnlyList<string> researchToKeep => m_referenceData.researchToKeep;

    public IReadOnlyList<string> upgradablesToKeep => m_referenceData.upgradablesToKeep;

    /// <summary>Not among the items that are kept.</summary>
    public IReadOnlyList<string> questsToKeep => m_referenceData.questsToKeep;

    public IReadOnlyList<string> itemConvertersToKeep => m_referenceData.itemConvertersToKeep;

    public IReadOnlyList<string> scenesToKeep => m_referenceData.scenesToKeep;

    public IReadOnlyList<string> itemResetTransactionsToLogWhiteList => m_referenceData.itemResetTransactionsToLogWhiteList;

    /// <summary>
    /// Prestiges and event quests must already be cached and set up themselves, because their
    /// upgradables, quests and reward groups are read here. One whose links are still null is
    /// passed over without an error.
    /// </summary>
    public void Setup(
        RuntimeDataCache<Prestiges, RDPrestiges> prestigesCache, RuntimeDataCache<EventQuest, RDEventQuest> eventQuestsCache)
    {
        AddAllPermanentItemsToSingleHash(prestigesCache.GetAllCached(), eventQuestsCache.GetAllCached());
        AddAllPermanentItemTypesToSingleHash();
        AddItemsToTransactionWhiteList();
    }

    public void AddAllPermanentItemsToSingleHash(List<Prestiges> prestiges, List<EventQuest> eventQuests)
    {
        // Fetched before the event quests are handled, because UpgradablesOfRecipe needs both
        // controllers. Calling AddEventQuestItemsToKeep on its own first would fail on the null
        // fields.
        m_inventoryController = QuarnGame.Get().inventoryController;
        m_dataCacheController = QuarnGame.Get().dataCacheController;
        // What survives is the upgradable behind each prestige upgrade; OfType drops the nulls of
        // those that have none.
        Keep(prestiges.Select(prestige => prestige.upgradable?.reference).OfType<string>());
        AddEventQuestItemsToKeep(eventQuests);
        Keep([
            .. equipmentToKeep, .. recipesToKeep, .. badgesToKeep, .. titlesToKeep,
            .. dyesToKeep, .. unlockersToKeep, .. researchToKeep, .. upgradablesToKeep,
            .. itemConvertersToKeep, .. scenesToKeep,
        ]);
    }

    // An event runs on across a prestige, with all that it handed out at its start.
    public void AddEventQuestItemsToKeep(List<EventQuest> eventQuests)
    {
        foreach (var eventQuest in eventQuests)
        {
            // The unfiltered list is used so that each possible start reward is kept. A reward
            // that is a recipe brings its upgradables along, or the recipe would survive with its
            // levels reset.
            foreach (var reward in eventQuest.startRewardGroup?.GetAllRewardsUnfiltered() ?? [])
                Keep([reward.itemName, .. UpgradablesOfRecipe(reward.itemName)]);
            // Items that the event itself resets when it finishes are kept through a prestige.
            if (eventQuest.resetOnFinish is { } resetOnFinish)
                Keep(resetOnFinish);
            if (eventQuest.quest is { } quest)
                allIndividualItemsToKeep.Add(quest.reference);
            if (!string.IsNullOrEmpty(eventQuest.unlockerReference))
                allIndividualItemsToKeep.Add(eventQuest.unlockerReference);
        }
    }

    public void AddAllPermanentItemTypesToSingleHash()
    {
        // Each pair ties a type name to the record flag that decides whether the whole type is
        // kept. With only keepAllDyes set, DyeItem is the one optional type added to those in
        // s_typesAlwaysKept.
        var record = m_referenceData;
        (string Type, bool IsKept)[] optional =
        [
            ("BadgeItem", record.keepAllBadges),
            ("GlobalSpeedBoosterItem", record.keepAllBooster),
            ("DyeItem", record.keepAllDyes),
            ("TitleItem", record.keepAllTitles),
            ("EquipmentItem", record.keepAllEquipmentItems),
        ];
        allItemTypesToKeep.UnionWith(s_typesAlwaysKept);
        allItemTypesToKeep.UnionWith(optional.Where(option => option.IsKept).Select(option => option.Type));
    }

    public void AddItemsToTransactionWhiteList() =>
        itemTransactionOnResetWhiteList.UnionWith(itemResetTransactionsToLogWhiteList);

    private void Keep(IEnumerable<string> references) => allIndividualItemsToKeep.UnionWith(references);

    /// <summary>
    /// Gives an empty sequence for anything but a recipe. For a recipe item the definition must
    /// exist in the cache, as the result of GetRecipe is used without a null check.
    /// </summary>
    private IEnumerable<string> UpgradablesOfRecipe(string item) =>
        m_inventoryController.GetItemDetails(item).itemType == "RecipeItem"
            ? m_dataCacheController.GetRecipe(item)!.allUpgradables.Select(context => context.upgradable.reference)
            : [];
}
