using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>The popup that shows what the notable tiers still ahead will pay.</summary>
public sealed partial class RewardSummaryView : CasualView
{
    private Quest m_quest = null!;
    private QuestItem m_questItem = null!;
    private QuarnText m_eventTitleText = null!;
    private QuarnText m_currentTierText = null!;
    private SceneObject m_scrollContent = null!;
    private string? m_rewardSummary = "";
    private string? m_currentTierOriginalText = "";

    /// <summary>Nothing fills this: the entries are children of the scrolled content, and are found there.</summary>
    public readonly List<TierRewardEntryView> m_tierRewardEntryViews = [];

    public void Initialize(CasualViewController viewController, Quest quest, QuestItem questItem)
    {
        Initialize(viewController);
        (m_quest, m_questItem) = (quest, questItem);
        var texts = QuarnGame.Get().localizationController;
        m_eventTitleText.SetText($"{texts.TranslateString(quest.readableItemName)} - {texts.TranslateString(m_rewardSummary)}", false);
        m_currentTierText.SetText(
            $"{texts.TranslateString(m_currentTierOriginalText)} : {m_questItem.repeatIndex} / {quest.maxRepeats}", false);
        ListTiers(quest, m_questItem.repeatIndex);
        viewController.RegisterDismissableView(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (m_rewardSummary, m_currentTierOriginalText) = (m_eventTitleText.localizedTag, m_currentTierText.localizedTag);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_quest.eventQuest?.repeatingSchedule is { } schedule)
        {
            // By the game's clock, which is the services': the window ends by theirs, and a computer whose own clock is ahead
            // of the services that it plays on (another computer's, through --services) would close the popup at once.
            StartRoutine(CloseAfter(schedule.EndTime() - QuarnGame.Get().timeController.UtcNow()));
        }
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        m_parentController.viewMutexHandler.ReleaseMutex(CasualViewMutex.Label.QuestTabPopups);
        base.OnHideFinished(onHideComplete);
    }

    private void ListTiers(Quest quest, long firstTier)
    {
        var rewards = quest.completionRewardGroup!.GetPossibleAwardAllRewards();
        foreach (var tier in quest.tierRewardLevelsToDisplay.Where(tier => tier >= firstTier))
            TierRewardEntryView.Template.Instantiate(m_scrollContent).Initialize(m_parentController, tier, rewards);
    }

    private IEnumerable<Wait> CloseAfter(TimeSpan time)
    {
        yield return Wait.RealSeconds((float)time.TotalSeconds);
        OnCloseClicked();
    }
}
