using System.Runtime.CompilerServices;

namespace Quarn.Game.Progression.Quests;

// The notice behind the quest page's list and its tab's dots.
public sealed partial class QuestController
{
    // Those ready to collect before a notice is sorted again, to tell whether it changed.
    private readonly HashSet<string> m_completedBefore = [];

    public BrelkUnsubscriber<QuestUIMessage> SubscribeToQuestUINotifications(IBrelkObserver<QuestUIMessage> observer) =>
        m_questUINotification.Subscribe(observer, receiveEmitOnSubscribe: true);

    public void MarkViewedQuests()
    {
        var message = m_questUINotification.GetUIMessage();
        if (message.untouchedQuests.Count == 0)
            return;

        message.touchedQuests.UnionWith(message.untouchedQuests);
        message.untouchedQuests.Clear();
        m_questUINotification.SetNotification(message, EEmitType.SetDirty);
    }

    /// <summary>Says that the page has caught up with the notice's source.</summary>
    public void ConsumeQuestNotification()
    {
        var message = m_questUINotification.GetUIMessage();
        message.source = EQuestMessageSource.None;
        m_questUINotification.SetNotification(message, EEmitType.None);
    }

    private void SyncQuestUIMessageAndNotify(EQuestMessageSource source)
    {
        var message = m_questUINotification.GetUIMessage();
        var sourceBefore = message.source;
        m_completedBefore.Clear();
        foreach (var reference in message.completedQuests)
            m_completedBefore.Add(reference);
        message.completedQuests.Clear();

        // Progress that follows a new quest in the same frame would otherwise take the place of its source, and the page,
        // which hears of both at once and rebuilds its list only for a new or finished quest, would not list the new quest.
        // An event quest that starts in a frame in which a recipe delivers an item that a task counts does just that.
        if (message.source != EQuestMessageSource.Completed &&
            (source != EQuestMessageSource.Progressed || !message.ChangesTheList()))
            message.source = source;

        // The stored copy is kept equal to the message, so a notice that comes out as it was has nothing new to store.
        var changed = SortIntoDots(message) | message.source != sourceBefore |
            !message.completedQuests.SetEquals(m_completedBefore);
        if (changed)
            m_questUINotification.SetNotification(message, EEmitType.SetDirty);
        else
            m_questUINotification.MarkDirty();
    }

    /// <returns>Whether the seen or the unseen quests changed.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SortIntoDots(QuestUIMessage message)
    {
        var changed = false;
        foreach (var (reference, quest) in visiblyUnlockedQuests)
        {
            if (AreTasksDone(quest, FindOrCreateQuestItem(quest)))
            {
                message.completedQuests.Add(reference);
                changed |= message.touchedQuests.Remove(reference);
            }
        }

        foreach (var (reference, _) in visiblyUnlockedQuests)
        {
            if (!message.completedQuests.Contains(reference) && !message.touchedQuests.Contains(reference))
                changed |= message.untouchedQuests.Add(reference);
        }
        return changed;
    }
}
