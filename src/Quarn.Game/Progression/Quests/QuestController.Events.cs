/*
 * Opens and closes event quests by their repeating schedules. At intervals, while the quest tab is
 * unlocked, UpdateEventQuests stops the events that are over or have entered a new iteration, and
 * then starts those that are due and not yet active. Both turns go through SetEventQuestActive,
 * which wipes the quest's progress, before the rewards for that end are paid. The state lives in
 * the stored EventQuestItem, as isActive, isComplete and iteration. A stop may also raise
 * m_leaderboardEnded, which UpdateLeaderboardCompletion uses up later in the same Update.
 */
using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Progression.Quests;

// Event quests, which are on offer only while their schedule is open.
public sealed partial class QuestController
{
    private const float c_eventRefreshDelay = 1;

    private List<EventQuest> m_allEventQuests = [];
    private float m_eventRefreshTime = c_eventRefreshDelay;
    /// <summary>
    /// Gathers the ends of several events into one check of the leaderboards.
    /// </summary>
    private bool m_leaderboardEnded;

    public static bool IsEventHappeningByTime(EventQuest eventQuest) =>
        eventQuest.repeatingSchedule!.IsActive() && eventQuest.HasRequiredUnlocker();

    public bool IsQuestTabUnlocked() => m_inventory.QuantityOfItem(m_questSystem?.questTabUnlocker) > 0;

    /// <summary>
    /// An event with no stored item counts as inactive.
    /// </summary>
    public bool IsEventQuestActive(EventQuest eventQuest) => StoredItemOf(eventQuest) is { isActive: true };

    public EventQuest? GetEventQuest(string reference) => m_allEventQuests.Find(eventQuest => eventQuest.reference == reference);

    public EventQuestItem FindOrCreateEventQuestItem(EventQuest eventQuest) =>
        m_inventory.FindOrCreateItem<EventQuestItem>(eventQuest.reference)!;

    /// <summary>The quests of events whose last tier has been collected. They stay on the page while the event lasts.</summary>
    public OrderedDictionary<string, Quest> GetVisibleCompleteQuest()
    {
        OrderedDictionary<string, Quest> quests = [];
        foreach (var eventQuest in m_allEventQuests)
        {
            if (StoredItemOf(eventQuest) is { isComplete: true })
                quests[eventQuest.quest!.reference] = eventQuest.quest;
        }
        return quests;
    }

    /// <summary>
    /// The countdown starts again from the full delay, so a long frame brings one pass, not
    /// several. It also runs while the tab is locked, and only the pass itself is left out.
    /// </summary>
    public void UpdateEventQuests()
    {
        if ((m_eventRefreshTime -= Clock.DeltaTime) > 0)
            return;

        m_eventRefreshTime = c_eventRefreshDelay;

        if (IsQuestTabUnlocked())
            StopAndStartEvents();
    }

    // Every stop comes before every start, so that what one event takes back cannot undo what the next one gives.
    private void StopAndStartEvents()
    {
        List<EventQuest> happening = [], notHappening = [];
        foreach (var eventQuest in m_allEventQuests)
        {
            // A new iteration ends the old run even if the schedule is open at this moment. Such
            // an event is stopped here and, if it is happening, started again below in the same
            // pass, with its progress cleared.
            if (TryResetEventIterationNumber(eventQuest))
            {
                TrySetLeaderboardEndedFlag(eventQuest);
                TryStopEvent(eventQuest);
            }
            (IsEventHappeningByTime(eventQuest) ? happening : notHappening).Add(eventQuest);
        }
        // An event already stopped in the loop is no longer active, so a second stop does nothing
        // and pays nothing.
        notHappening.ForEach(TryStopEvent);
        happening.ForEach(TryStartEvent);
    }

    public void UpdateLeaderboardCompletion()
    {
        if (!m_leaderboardEnded)
            return;

        m_leaderboards.CheckForLeaderboardResults(QuarnGame.Get().GetUserID());
        m_leaderboardEnded = false;
    }

    /// <summary>
    /// Stores the current iteration as it compares, so a change is reported once and the next call
    /// returns false.
    /// </summary>
    public bool TryResetEventIterationNumber(EventQuest eventQuest)
    {
        var (item, iteration) = (FindOrCreateEventQuestItem(eventQuest), eventQuest.repeatingSchedule!.GetCurrentIteration());
        if (item.iteration == iteration)
            return false;

        item.iteration = iteration;
        return true;
    }

    /// <summary>
    /// Only ever raises the flag, so an event without a leaderboard cannot undo what an earlier one
    /// set.
    /// </summary>
    public void TrySetLeaderboardEndedFlag(EventQuest eventQuest) =>
        m_leaderboardEnded |= eventQuest.globalLeaderboard is not null;

    public void TryStartEvent(EventQuest eventQuest)
    {
        if (IsEventQuestActive(eventQuest))
            return;

        // Has to come before the quest is given, because it clears old progress and hides the
        // quest item that is made visible below.
        SetEventQuestActive(eventQuest, active: true, forced: false);
        var quest = eventQuest.quest!;
        var questItem = FindOrCreateQuestItem(quest);
        m_inventory.Transaction(quest.reference, 0, "new_event_quest", quest.reference);
        questItem.visible = true;
        // The argument is worked out first, so the rewards are paid before the message that lists
        // them is shown.
        ShowEventStartMessage(eventQuest, AwardEventQuestStartRewards(eventQuest));
        m_globalLeaderboards.QueryAllActiveGlobalLeaderboards();
    }

    public void TryStopEvent(EventQuest eventQuest)
    {
        if (!IsEventQuestActive(eventQuest))
            return;

        // Reported before the event is switched off, which clears the task progress that the
        // report reads.
        LogProgressSoFarOnEventQuest(eventQuest);
        TrySetLeaderboardEndedFlag(eventQuest);
        SetEventQuestActive(eventQuest, active: false, forced: false);
        // Paid after the reset, which would otherwise take back an end reward that is also listed
        // in resetOnFinish.
        ShowEventEndMessage(eventQuest, AwardEventQuestEndRewards(eventQuest));
    }

    /// <summary>
    /// Starting and stopping do the same cleaning, so each run begins without a completion mark or
    /// progress from the last. With forced the cleaning is done even if the state already matches,
    /// as the migration needs.
    /// </summary>
    public void SetEventQuestActive(EventQuest eventQuest, bool active, bool forced)
    {
        var item = FindOrCreateEventQuestItem(eventQuest);
        if (item.isActive == active && !forced)
            return;

        item.isActive = active;
        SetEventQuestComplete(eventQuest, false);
        ResetTraits(eventQuest.resetOnFinish, eventQuest.reference);
        ResetEventQuestProgress(eventQuest);
    }

    public void SetEventQuestComplete(EventQuest? eventQuest, bool complete)
    {
        if (eventQuest is not null)
            SetEventQuestComplete(FindOrCreateEventQuestItem(eventQuest), complete);
    }

    public static void SetEventQuestComplete(EventQuestItem item, bool complete)
    {
        if (item.isComplete != complete)
            item.isComplete = complete;
    }

    /// <summary>
    /// A quest without a stored item has nothing to clear, but the notice is brought up to date
    /// either way.
    /// </summary>
    public void ResetEventQuestProgress(EventQuest eventQuest)
    {
        var quest = eventQuest.quest!;
        if (m_inventory.GetItemIfHasItem<QuestItem>(quest.reference) is { } questItem)
        {
            questItem.ResetRepeatIndex();
            ResetQuestItemTasks(quest, questItem);
            questItem.visible = false;
            // Takes back the item that marks the quest as finished for good, so that the next run
            // can be collected again.
            if (questItem.Quantity > 0)
                m_inventory.Transaction(quest.reference, -questItem.Quantity, "reset_quest_progress", eventQuest.reference);
            m_questsCache.SetVisiblyLocked(quest.reference);
        }
        SyncQuestUIMessageAndNotify(EQuestMessageSource.Acquire);
    }

    /// <summary>
    /// Reports only a quest that is visible and not held. A finished one has had its tasks reported
    /// by SettleTasks.
    /// </summary>
    public void LogProgressSoFarOnEventQuest(EventQuest eventQuest)
    {
        var quest = eventQuest.quest!;
        if (m_inventory.GetItemIfHasItem<QuestItem>(quest.reference) is not { visible: true, Quantity: 0 } questItem)
            return;

        foreach (var (i, task) in quest.tasks.Index())
            LogQuestProgress(quest, task, questItem.GetTaskProgress(i), questItem);
    }

    public string AwardEventQuestStartRewards(EventQuest eventQuest) =>
        AwardEventQuestRewards(eventQuest, eventQuest.startRewardGroup);

    public string AwardEventQuestEndRewards(EventQuest eventQuest) =>
        AwardEventQuestRewards(eventQuest, eventQuest.endRewardGroup);

    /// <summary>
    /// Events have no tiers of their own, so formulas are worked out at level 0.
    /// </summary>
    public string AwardEventQuestRewards(EventQuest eventQuest, RewardGroup? group) =>
        Grant(group, level: 0, "event_quest_reward", eventQuest.reference);

    public void ShowEventStartMessage(EventQuest eventQuest, string rewardText) =>
        Announce("New Event Quest", $"{eventQuest.readableName}\n{rewardText}");

    public void ShowEventEndMessage(EventQuest eventQuest, string rewardText) =>
        Announce("Event Quest Ended", $"{eventQuest.readableName}\n{rewardText}");

    public void ShowEventCompleteMessage(EventQuest eventQuest) => Announce("Event Quest Complete", eventQuest.readableName);

    private EventQuestItem? StoredItemOf(EventQuest eventQuest) =>
        m_inventory.GetItemIfHasItem<EventQuestItem>(eventQuest.reference);
}
