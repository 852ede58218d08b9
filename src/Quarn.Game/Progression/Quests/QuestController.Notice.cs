using System.Runtime.CompilerServices;

namespace Quarn.Game.Progression.Quests;

// The notice behind the quest page's list and its tab's dots.
public sealed partial class QuestController
{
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
        var changedTheList = message.ChangesTheList();
        message.source = EQuestMessageSource.None;
        if (changedTheList)
            m_questUINotification.SetNotification(message, EEmitType.None);
    }

    private void SyncQuestUIMessageAndNotify(EQuestMessageSource source)
    {
        var message = m_questUINotification.GetUIMessage();
        var onlyProgress = source == EQuestMessageSource.Progressed;

        // Mere progress must not hide from the page that it has a list to rebuild.
        if (onlyProgress ? !message.ChangesTheList() : message.source != EQuestMessageSource.Completed)
            message.source = source;
        if (!onlyProgress)
            message.completedQuests.Clear();

        // Progress comes with every gain, thousands of times in a catch-up, so it is stored only when it moves a dot.
        if (SortIntoDots(message) || !onlyProgress)
            m_questUINotification.SetNotification(message, EEmitType.SetDirty);
        else
            m_questUINotification.MarkDirty();
    }

    /// <returns>Whether any of the message's sets changed.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SortIntoDots(QuestUIMessage message)
    {
        var changed = false;
        foreach (var (reference, quest) in visiblyUnlockedQuests)
        {
            if (AreTasksDone(quest, FindOrCreateQuestItem(quest)))
            {
                changed |= message.completedQuests.Add(reference);
                changed |= message.touchedQuests.Remove(reference);
            }
            else
            {
                changed |= message.completedQuests.Remove(reference);
                changed |= !message.touchedQuests.Contains(reference) && message.untouchedQuests.Add(reference);
            }
        }
        return changed;
    }
}
