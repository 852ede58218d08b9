/*
 * Holds the definition of a quest, with its tasks and reward groups resolved by Setup and its
 * texts, cost and repeat limit read from the record. Two links are filled in from outside: the
 * player's quest item, and the event that begins with this quest. Progress and payment are not
 * handled here.
 */
namespace Quarn.Game.Data.Definitions.Quests;

/// <summary>Tasks, with rewards for starting and for completing them.</summary>
public sealed class Quest : ItemDefinition<RDQuest>
{
    /// <summary>The player's item of this quest, once the quest controller has asked for it.</summary>
    public QuestItem? questItem { get; set; }

    public RewardGroup? startRewardGroup { get; private set; }
    public RewardGroup? completionRewardGroup { get; private set; }
    public List<Task> tasks { get; private set; } = [];

    /// <summary>The event whose chain begins with this quest.</summary>
    public EventQuest? eventQuest { get; set; }

    /// <summary>
    /// False until the event's own Setup has linked itself to this quest, so it should not be
    /// relied on before the event quests are set up.
    /// </summary>
    public bool isEvent => eventQuest is not null;

    public string readableName => m_referenceData.readableName;
    public override string readableItemName => readableName;
    /// <summary>
    /// Comes from the record's description, whereas the description property below returns its
    /// infoText.
    /// </summary>
    public string shortDescription => m_referenceData.description;
    public override string description => m_referenceData.infoText;
    public override string researchInfoText => description;
    public override string infoImageSource => m_referenceData.infoImageSource;

    public bool consumeCostItem => m_referenceData.consumeCostItem;
    public string? costItemRef => m_referenceData.costItemRef;
    public long costItemQuantity => m_referenceData.costItemQuantity;
    public long maxRepeats => m_referenceData.maxRepeats;
    public IReadOnlyList<int> tierRewardLevelsToDisplay => m_referenceData.tierRewardLevelsToDisplay;
    public List<string>? resetOnFinish => m_referenceData.resetOnFinish;

    /// <summary>
    /// Before this runs, tasks is empty and both reward groups are null, which looks the same as a
    /// quest that has none.
    /// </summary>
    public void Setup(RuntimeDataCache<Task, RDTask> tasksCache, RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache)
    {
        startRewardGroup = rewardGroupsCache.FindOrCreate(m_referenceData.startRewardGroup);
        completionRewardGroup = rewardGroupsCache.FindOrCreate(m_referenceData.completionRewardGroup);
        tasks = this.ResolveAll(m_referenceData.tasks, tasksCache.FindOrCreate);
    }
}
