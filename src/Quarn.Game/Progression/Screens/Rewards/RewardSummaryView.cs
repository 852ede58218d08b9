using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>The popup that shows what the notable tiers still ahead will pay.</summary>
public sealed partial class RewardSummaryView : CasualView
{
    private Quest m_quest = null!;
    private QuarnText m_eventTitleText = null!;
    private QuarnText m_currentTierText = null!;
    private SceneObject m_scrollContent = null!;

    public void Initialize(CasualViewController viewController, Quest quest, QuestItem questItem)
    {
        Initialize(viewController);
        m_quest = quest;
        var texts = QuarnGame.Get().localizationController;
        m_eventTitleText.SetText($"{texts.TranslateString(quest.readableItemName)} - {texts.TranslateString("Rewards")}", false);
        m_currentTierText.SetText($"{texts.TranslateString("Tiers Collected")} : {questItem.repeatIndex} / {quest.maxRepeats}", false);
        ListTiers(quest, questItem.repeatIndex);
        viewController.RegisterDismissableView(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_quest.eventQuest?.repeatingSchedule is { } schedule)
            StartRoutine(CloseAfter(schedule.EndTime() - QuarnGame.Get().timeController.UtcNow()));
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        m_parentController.viewMutexHandler.ReleaseMutex(CasualViewMutex.Label.QuestTabPopups);
        base.OnHideFinished(onHideComplete);
    }

    private void ListTiers(Quest quest, long firstTier)
    {
        // A quest whose completion group is missing from the reference data has none, and opening its summary would throw.
        var rewards = quest.completionRewardGroup?.GetPossibleAwardAllRewards() ?? [];
        foreach (var tier in quest.tierRewardLevelsToDisplay.Where(tier => tier >= firstTier))
            TierRewardEntryView.Template.Instantiate(m_scrollContent).Initialize(m_parentController, tier, rewards);
    }

    private IEnumerable<Wait> CloseAfter(TimeSpan time)
    {
        yield return Wait.RealSeconds((float)time.TotalSeconds);
        OnCloseClicked();
    }
}
