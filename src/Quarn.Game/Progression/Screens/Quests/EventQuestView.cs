using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Progression.Quests;

namespace Quarn.Game.Progression.Screens.Quests;

/// <summary>The card of an event: its quest, the time that is left, and how far the first task has come through the tiers.</summary>
public sealed partial class EventQuestView : QuestViewBase
{
    private const float c_refreshSeconds = 1;

    private ProgressBar m_totalTiersProgressBarCurrent = null!;
    private ProgressBar m_totalTiersProgressBarActual = null!;
    private ProgressBar m_currentTierProgressBar = null!;
    private DateTime m_endDate;
    private float m_refreshTime;
    private float m_indexIncrement;
    private bool m_eventQuestComplete;

    public override void Initialize(CasualViewController viewController, Quest quest, EventQuest? eventQuest, QuestPageView page)
    {
        base.Initialize(viewController, quest, eventQuest, page);
        m_indexIncrement = 1f / quest.maxRepeats;
        m_endDate = eventQuest!.repeatingSchedule!.EndTime();
        m_eventQuestComplete = m_questController.FindOrCreateEventQuestItem(eventQuest).isComplete
            || m_questItem.repeatIndex >= quest.maxRepeats;
        m_completeText.Owner.SetActive(m_eventQuestComplete);
        m_inProgressText.Owner.SetActive(!m_eventQuestComplete);
        if (m_eventQuestComplete)
            RefreshProgress();
    }

    public override void RefreshProgress()
    {
        base.RefreshProgress();
        // Only the first task is read for the tiers, on the row and on the bars.
        if (m_eventQuestComplete)
            m_taskList[0].ShowProgress(long.MaxValue, RequirementAt(m_quest.maxRepeats - 1));
    }

    // The time left and the bars, at most once a second, from the first frame on.
    protected override void OnFrame()
    {
        if (m_quest is null || (m_refreshTime -= Clock.DeltaTime) > 0)
            return;

        m_refreshTime = c_refreshSeconds;
        RefreshTimeLeft();
        RefreshBars();
    }

    private void RefreshTimeLeft() =>
        m_timeLeftText.SetText(Translate("Time Left ") + QuarnTextFormatter.TimeLeftFromDate(m_endDate), false);

    private void RefreshBars()
    {
        var (tier, tiers, progress) = (m_questItem.repeatIndex, m_quest.maxRepeats, m_questItem.GetTaskProgress(0));
        var fill = m_eventQuestComplete ? 1 : FillOf(progress, RequirementAt(tier));
        m_currentTierProgressBar.SetFillAmount(fill);

        // An endless event divides by no tiers: a bar takes what is not a number as empty and too much as full.
        m_totalTiersProgressBarCurrent.SetFillAmount((tier + fill) / tiers);
        m_totalTiersProgressBarActual.SetFillAmount(ProjectedFill(tier, tiers, progress));
    }

    /// <summary>How far the progress would carry if every tier that it covers were collected now.</summary>
    private float ProjectedFill(long tier, long tiers, long progress)
    {
        var fill = (float)tier / tiers;
        var requirement = RequirementAt(tier);
        for (var step = 0L; tiers >= 1 && step < tiers; step++)
        {
            if (progress <= requirement)
            {
                if (progress >= 1)
                    fill += (float)progress / requirement / tiers;
                break;
            }

            (progress, tier, fill) = (progress - requirement, tier + 1, fill + m_indexIncrement);
            requirement = RequirementAt(tier);
            if (tier >= tiers || progress < 1)
                break;
        }
        return fill;
    }

    private static float FillOf(long progress, long requirement) => (float)Math.Min(Math.Max(progress, 0), requirement) / requirement;

    private long RequirementAt(long tier) => QuestController.GetTaskQuantity(m_quest.tasks[0], tier);
}
