using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Data.Definitions.Prestige;

/// <summary>The items, and the types of item, that survive a prestige.</summary>
public sealed class PrestigePermanentItems : RuntimeData<RDPrestigePermanentItems>
{
    private static readonly string[] s_typesAlwaysKept =
    [
        "PrestigeLevelItem", "PrestigeSystemItem", "ProfileItem", "StoreItem",
        "PrestigeItem", "MetadataItem", "MessageItem", "MiniEventItem",
    ];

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

    public void Setup(
        RuntimeDataCache<Prestiges, RDPrestiges> prestigesCache, RuntimeDataCache<EventQuest, RDEventQuest> eventQuestsCache)
    {
        AddAllPermanentItemsToSingleHash(prestigesCache.GetAllCached(), eventQuestsCache.GetAllCached());
        AddAllPermanentItemTypesToSingleHash();
        AddItemsToTransactionWhiteList();
    }

    private void AddAllPermanentItemsToSingleHash(List<Prestiges> prestiges, List<EventQuest> eventQuests)
    {
        Keep(prestiges.Select(prestige => prestige.upgradable?.reference).OfType<string>());
        AddEventQuestItemsToKeep(eventQuests);
        Keep([
            .. equipmentToKeep, .. recipesToKeep, .. badgesToKeep, .. titlesToKeep,
            .. dyesToKeep, .. unlockersToKeep, .. researchToKeep, .. upgradablesToKeep,
            .. itemConvertersToKeep, .. scenesToKeep,
        ]);
    }

    // An event runs on across a prestige, with all that it handed out at its start.
    private void AddEventQuestItemsToKeep(List<EventQuest> eventQuests)
    {
        foreach (var eventQuest in eventQuests)
        {
            foreach (var reward in eventQuest.startRewardGroup?.GetAllRewardsUnfiltered() ?? [])
                Keep([reward.itemName, .. UpgradablesOfRecipe(reward.itemName)]);
            Keep(eventQuest.resetOnFinish);
            if (eventQuest.quest is { } quest)
                allIndividualItemsToKeep.Add(quest.reference);
            if (!string.IsNullOrEmpty(eventQuest.unlockerReference))
                allIndividualItemsToKeep.Add(eventQuest.unlockerReference);
        }
    }

    private void AddAllPermanentItemTypesToSingleHash()
    {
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

    private void AddItemsToTransactionWhiteList() =>
        itemTransactionOnResetWhiteList.UnionWith(itemResetTransactionsToLogWhiteList);

    private void Keep(IEnumerable<string> references) => allIndividualItemsToKeep.UnionWith(references);

    private static IEnumerable<string> UpgradablesOfRecipe(string item)
    {
        var game = QuarnGame.Get();
        var isRecipe = game.inventoryController.GetItemDetails(item).itemType == "RecipeItem";
        var recipe = isRecipe ? game.dataCacheController.GetRecipe(item) : null;
        return recipe?.allUpgradables.Select(context => context.upgradable.reference) ?? [];
    }
}
