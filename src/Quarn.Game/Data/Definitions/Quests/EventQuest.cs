/*
 * Ties a quest to a repeating schedule, start and end rewards and an optional leaderboard. Setup
 * resolves these references and links the quest and the leaderboard back to the event, so either
 * can tell which event it belongs to. HasRequiredUnlocker then checks the player's inventory.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Data.Definitions.Quests;

/// <summary>A quest that is open during the windows of a repeating schedule.</summary>
public sealed class EventQuest : ItemDefinition<RDEventQuest>
{
    private InventoryController m_inventoryController = null!;

    public EventSchedule? repeatingSchedule { get; set; }
    public Quest? quest { get; set; }
    public RewardGroup? startRewardGroup { get; set; }
    public RewardGroup? endRewardGroup { get; set; }
    public GlobalLeaderboard? globalLeaderboard { get; set; }

    public string readableName => m_referenceData.readableName;
    public string readableNameWithEventPrefix => "Event: " + readableName;
    public override string readableItemName => readableNameWithEventPrefix;
    public List<string>? resetOnFinish => m_referenceData.resetOnFinish;
    public bool displayQuestProgressIndividually => m_referenceData.displayQuestProgressIndividually;
    public string? unlockerReference => m_referenceData.unlocker;

    /// <summary>Also points the event's quest and leaderboard back at it.</summary>
    public void Setup(RuntimeDataCache<Quest, RDQuest> questsCache)
    {
        var (record, caches) = (m_referenceData, QuarnGame.Get().dataCacheController);
        m_inventoryController = QuarnGame.Get().inventoryController;
        repeatingSchedule = caches.GetEventSchedule(record.repeatingSchedule);
        startRewardGroup = caches.GetRewardGroup(record.startRewardGroup);
        endRewardGroup = caches.GetRewardGroup(record.endRewardGroup);
        // Take(1) means that only the first quest of the chain is resolved. A missing or empty
        // chain leaves quest null.
        quest = this.ResolveAll(record.questsInEventChain?.Take(1), questsCache.FindOrCreate).FirstOrDefault();
        // This link is what makes the quest's isEvent true. A quest holds one event, so if two
        // events begin with the same quest, the one set up last wins.
        quest?.eventQuest = this;
        globalLeaderboard = caches.GetGlobalLeaderboard(record.globalLeaderboard);
        globalLeaderboard?.eventQuest = this;
    }

    /// <summary>
    /// An event that names no unlocker is open to everyone. Otherwise at least one must be held,
    /// and Setup must have run to supply the inventory controller.
    /// </summary>
    public bool HasRequiredUnlocker() =>
        string.IsNullOrEmpty(unlockerReference) || m_inventoryController.QuantityOfItem(unlockerReference) > 0;
}
