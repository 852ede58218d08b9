/*
 * Keeps count of quest progress and tells the interface about it. TrackProgress receives changes
 * in item quantities: one on a quest item gives or finishes a quest, and a gain goes through
 * CountGain to the matching tasks of the quests under way. Both only mark the progress signal or
 * the notice, and Update sends them out later. OnDataUpdated must run before anything else that
 * reads quests, since it sets the caches and the event list. Grant is the shared way to pay a
 * reward group and put it into words.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Inventory.Items;
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Progression.Quests;

/// <summary>
/// Counts the player's gains towards the quests under way, pays them out, and starts and stops events. A quest is given by a
/// transaction of 0 on its item; holding the item means that it is finished for good.
/// </summary>
public sealed partial class QuestController : DepotController, IInventoryProgressTracker
{
    /// <summary>The task slots that a prestige clears.</summary>
    public static readonly int c_maxNumberOfTasks = 3;

    private const string c_questUINotificationKey = "quest";
    private const string c_questSystemResourceName = "quest";
    private const string c_questRewardLogEventName = "quest_reward";

    private readonly RewardGroupsController m_rewardGroups;
    private readonly Localizations m_localizations;
    private readonly CasualTallex m_tallex;
    private readonly FTUEController m_ftueController;
    private readonly SharedDataCacheController m_dataCache;
    private readonly QuarnMessageController m_messages;
    private readonly BrelkTimeController m_timeController;
    private readonly GlobalLeaderboardController m_globalLeaderboards;
    private readonly LeaderboardController m_leaderboards;
    private readonly UIAlertController m_uiAlerts;
    private readonly ConstructionController m_construction;
    private readonly LoadoutController m_loadout;

    /// <summary>
    /// Marked by each counted gain but sent from Update, so many gains in one frame reach observers
    /// together.
    /// </summary>
    private readonly BrelkObservable<OrderedDictionary<string, Quest>> m_questProgressSignal;
    private readonly UINotification<QuestUIMessage> m_questUINotification = new(c_questUINotificationKey);

    /// <summary>
    /// Not readonly, because Cleanup lets go of it.
    /// </summary>
    private QuarnInventoryController m_inventory;
    /// <summary>
    /// Null until OnDataUpdated, and set again each time the data changes.
    /// </summary>
    private RuntimeQuestsCache m_questsCache = null!;
    private RuntimeTasksCache m_tasksCache = null!;
    private QuestSystem? m_questSystem;
    private bool m_questsAllowedToTrack;

    /// <summary>Nothing sets or reads this; the tab's unlocker is looked up on the quest system.</summary>
    public Item? m_questTabUnlockItem;

    public QuestController(
        DataStoreController dataStoreController,
        QuarnInventoryController inventory,
        RewardGroupsController rewardGroups,
        Localizations localizations,
        CasualTallex tallex,
        FTUEController ftueController,
        SharedDataCacheController dataCache,
        QuarnMessageController messages,
        BrelkTimeController timeController,
        GlobalLeaderboardController globalLeaderboards,
        LeaderboardController leaderboards,
        UIAlertController uiAlerts,
        ConstructionController construction,
        LoadoutController loadout)
        : base(dataStoreController)
    {
        (m_inventory, m_rewardGroups, m_localizations, m_tallex) = (inventory, rewardGroups, localizations, tallex);
        (m_dataCache, m_messages, m_globalLeaderboards, m_leaderboards) = (dataCache, messages, globalLeaderboards, leaderboards);
        (m_uiAlerts, m_construction, m_loadout) = (uiAlerts, construction, loadout);
        (m_ftueController, m_timeController) = (ftueController, timeController);
        // Handed over as a method, not a value, because the quest cache does not exist yet at this
        // point.
        m_questProgressSignal = new(GetVisiblyUnlockedQuests);
    }

    /// <summary>The quests under way, in the order in which they were given.</summary>
    public OrderedDictionary<string, Quest> visiblyUnlockedQuests => m_questsCache.visiblyUnlockedCache;

    /// <summary>Where the device remembers whether the quest's tray is open.</summary>
    public static string GetUIPreferenceKey(Quest quest) => "UI_Option_Quest_" + quest.reference;

    /// <summary>
    /// The level is the quest item's repeat index. A task without a formula asks the same amount at
    /// each tier.
    /// </summary>
    public static long GetTaskQuantity(Task task, long level) =>
        task.itemQuantityFormula is null ? task.itemQuantity : task.CalculateTaskFormula(level);

    public static long GetTaskQuantity(Task task, QuestItem questItem) => GetTaskQuantity(task, questItem.repeatIndex);

    /// <summary>
    /// A quest without tasks counts as done.
    /// </summary>
    public static bool AreTasksDone(Quest quest, QuestItem questItem)
    {
        for (var i = 0; i < quest.tasks.Count; i++)
        {
            if (questItem.GetTaskProgress(i) < GetTaskQuantity(quest.tasks[i], questItem))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The caches are set before the closing notice, which sorts the quests found in them.
    /// </summary>
    public override void OnDataUpdated()
    {
        m_questSystem = new RuntimeDataCache<QuestSystem, RDQuestSystem>(QuarnData.questSystems)
            .FindOrCreate(c_questSystemResourceName);
        // Loading goes on without a quest system; IsQuestTabUnlocked allows for its absence.
        if (m_questSystem is null)
            Log.Exception("Quest Error", "Missing QuestSystem, one QuestSystem required with reference quest");

        m_tasksCache = m_dataCache.m_tasksCache;
        m_questsCache = m_dataCache.m_questsCache;
        m_allEventQuests = m_dataCache.GetAllEventQuests();
        base.OnDataUpdated();
        SyncQuestUIMessageAndNotify(EQuestMessageSource.Init);
    }

    public override bool PostLoadContent()
    {
        // Comes first, since the repair judges quantities by whether each event is active.
        MigrateOldEventQuestsSystem();
        RepairEventItems();
        return base.PostLoadContent();
    }

    /// <summary>
    /// Signals go out before the events are looked at, so what an event changes here is announced
    /// at the next Update. The leaderboards come last, to act on an event that ended in this same
    /// call.
    /// </summary>
    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!m_contentLoaded)
            return;

        m_questProgressSignal.EmitIfDirty();
        m_questUINotification.EmitIfDirty();
        UpdateEventQuests();
        UpdateLeaderboardCompletion();
    }

    /// <summary>
    /// The controller cannot be used after this, as most of its work goes through the inventory.
    /// </summary>
    public override void Cleanup()
    {
        base.Cleanup();
        m_inventory = null!;
    }

    /// <summary>Until this is called nothing counts, so that repairs and revisions made while loading earn no progress.</summary>
    public void SetAllowedToTrack() => m_questsAllowedToTrack = true;

    public OrderedDictionary<string, Quest> GetVisiblyUnlockedQuests() => visiblyUnlockedQuests;

    public string GetReadableQuestName(string? reference) => m_questsCache.FindOrCreate(reference)!.readableName;

    /// <summary>
    /// The item is remembered on the quest, so later calls, such as those CountGain makes for each
    /// match, need no lookup in the inventory.
    /// </summary>
    public QuestItem FindOrCreateQuestItem(Quest quest) =>
        quest.questItem ??= m_inventory.FindOrCreateItem<QuestItem>(quest.reference)!;

    public BrelkUnsubscriber<OrderedDictionary<string, Quest>> SubscribeToQuestProgressUpdates(
        IBrelkObserver<OrderedDictionary<string, Quest>> observer, bool receiveEmitOnSubscribe = false) =>
        m_questProgressSignal.Subscribe(observer, receiveEmitOnSubscribe);

    /// <summary>
    /// Losses are ignored, so spending an item does not undo progress. A change of 0 matters only
    /// for a quest item, where it means a giving. A quest item that is gained goes on to CountGain
    /// too, so a task can ask for another quest to be finished.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (delta < 0 || !m_questsAllowedToTrack)
            return;

        if (itemDetails.itemType == QuestItem.mc_sItemType)
            TrackQuestItem(reference, delta, itemDetails);
        if (delta > 0 && CountGain(reference, delta))
        {
            m_questProgressSignal.MarkDirty();
            SyncQuestUIMessageAndNotify(EQuestMessageSource.Progressed);
        }
    }

    /// <returns>What was granted, as lines for a message.</returns>
    public string GrantQuestStartRewards(Quest quest) =>
        Grant(quest.startRewardGroup, quest.questItem?.repeatIndex ?? 0, c_questRewardLogEventName, quest.reference);

    public void ShowQuestStartMessage(Quest quest, string rewardText) =>
        Announce("New Quest", $"{quest.readableName}\n{rewardText}");

    /// <summary>
    /// The requirement is logged as the amount, and the amount passed in as the quantity. The
    /// requirement is worked out from the current repeat index, so a tier has to be logged before
    /// that index goes up.
    /// </summary>
    public void LogQuestProgress(Quest quest, Task task, long amount, QuestItem questItem) =>
        m_tallex.LogGenericEvent("quest", "quest_progress",
            new QuestProgressLogData(quest, task, GetTaskQuantity(task, questItem), amount));

    private void TrackQuestItem(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        // Asked first, since the cache makes the item. A prestige sends a 0 to every stored quest, which must not pay again.
        var isFirstGiving = delta == 0 && !m_inventory.HasItem(reference);
        // Brought up to date before the notice below, which lists the quests that the cache holds
        // as under way.
        m_questsCache.OnTrackProgress(reference, delta, itemDetails);
        if (isFirstGiving && m_questsCache.FindOrCreate(reference) is { startRewardGroup: not null } quest)
            ShowQuestStartMessage(quest, GrantQuestStartRewards(quest));
        // Holding the item means finished, so a gain is a completion and a 0 is a new quest.
        SyncQuestUIMessageAndNotify(delta > 0 ? EQuestMessageSource.Completed : EQuestMessageSource.Acquire);
    }

    /// <summary>
    /// Each matching task gets the whole amount: a gain of 5 adds 5 to two tasks that ask for the
    /// same item, in one quest or in two. Progress is not capped at the requirement, and
    /// SettleTasks relies on that to find the surplus.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CountGain(string reference, long amount)
    {
        var counted = false;
        foreach (var (_, quest) in visiblyUnlockedQuests)
        {
            for (var i = 0; i < quest.tasks.Count; i++)
            {
                if (quest.tasks[i].itemRef != reference)
                    continue;

                FindOrCreateQuestItem(quest).AddToTaskProgress(i, amount);
                counted = true;
            }
        }
        return counted;
    }

    /// <summary>
    /// The payment and the text come from the same set of rewards, so the message shows the amounts
    /// that were paid. A missing group pays nothing.
    /// </summary>
    private string Grant(RewardGroup? group, long level, string eventName, string source)
    {
        var rewards = group?.BuildTransactionOfRewards(ignorePercentChance: true, formulaLevel: level) ?? [];
        m_inventory.Transaction(rewards, eventName, source);
        return RewardsMessage(rewards);
    }

    private void Announce(string heading, string text) =>
        m_messages.ShowMessage($"{m_localizations.TranslateString(heading)}: {text}");

    private sealed class QuestProgressLogData : CasualTallexData
    {
        public QuestProgressLogData(Quest quest, Task task, float requirement, long quantity)
        {
            m_extraData.Add("name", task.reference);
            m_extraData.Add("amount", requirement);
            m_extraData.Add("quantity", quantity);
            m_extraData.Add("source", quest.reference);
            m_extraData.Add("item", task.itemRef);
        }
    }
}
