using Quarn.Game.Data.Definitions.Quests;
using Task = Quarn.Game.Data.Definitions.Quests.Task;

namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The tasks of quests.</summary>
public sealed class RuntimeTasksCache(DepotEntity<RDTask> depot, FormulaDataCache formulas)
    : LinkingCache<Task, RDTask>(depot, task => task.Setup(formulas));

/// <summary>The quests. Those that are visible and not held are under way.</summary>
public sealed class RuntimeQuestsCache(
    DepotEntity<RDQuest> depot, RuntimeTasksCache tasks, RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups)
    : RuntimeVisiblyUnlockableDataCache<Quest, RDQuest, QuestItem>(depot, QuestItem.mc_sItemType, QuestItem.mc_sItemType)
{
    /// <summary>A quest that has been shown to the player and not yet completed.</summary>
    public bool IsUnlockedAndIncompleteQuest(QuestItem? questItem) =>
        questItem is not null && questItem.visible && questItem.Quantity <= 0;

    protected override Quest CreateRuntimeData(string reference, RDQuest referenceData)
    {
        var quest = base.CreateRuntimeData(reference, referenceData);
        quest.Setup(tasks, rewardGroups);
        return quest;
    }
}

/// <summary>The quests that come and go with a schedule.</summary>
public sealed class RuntimeEventQuestsCache(DepotEntity<RDEventQuest> depot, RuntimeQuestsCache quests)
    : LinkingItemModelCache<EventQuest, RDEventQuest>(depot, EventQuestItem.mc_sItemType, eventQuest => eventQuest.Setup(quests));
