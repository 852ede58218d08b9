/*
 * Opens the reward summary popup for the quest given to Initialize, which must run before a click.
 * Opening takes the QuestTabPopups mutex, and RewardSummaryView releases it once it has finished
 * hiding.
 */
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>The part of a quest's card that leads to the rewards of its later tiers.</summary>
public sealed partial class MiniQuestRewardSummaryView : Component
{
    private QuarnButton m_openQuestRewardSummaryButton = null!;
    private CasualViewController m_viewController = null!;
    private Quest m_quest = null!;
    private QuestItem m_questItem = null!;
    private RewardSummaryView? m_currentRewardSummaryView;

    public void Initialize(CasualViewController viewController, Quest quest, QuestItem questItem) =>
        (m_viewController, m_quest, m_questItem) = (viewController, quest, questItem);

    public void OnClickedOpenRewardSummaryButton()
    {
        var mutex = m_viewController.viewMutexHandler;
        // The live popup is tested first, so a second click does not try for the mutex. Once the
        // mutex is acquired the popup must be created, as its hiding is what frees the mutex for
        // the next one.
        if (m_currentRewardSummaryView.IsAlive() || !mutex.TryAcquireMutex(CasualViewMutex.Label.QuestTabPopups))
            return;

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OpenLeaderboard);
        var summary = m_currentRewardSummaryView = RewardSummaryView.Template.Instantiate(m_viewController.Owner);
        summary.Initialize(m_viewController, m_quest, m_questItem);
        summary.Show();
    }

    protected override void OnStarted() => m_openQuestRewardSummaryButton.Clicked += OnClickedOpenRewardSummaryButton;

    protected override void OnDestroyed() => m_openQuestRewardSummaryButton.Clicked -= OnClickedOpenRewardSummaryButton;
}
