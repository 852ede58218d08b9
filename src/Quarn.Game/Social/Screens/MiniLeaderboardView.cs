/*
 * Opens the leaderboard popup from a quest card and keeps hold of it, so that only one is open
 * from here at a time. Initialize stores what the popup will need, and a click takes the popup
 * mutex, then creates, initializes and shows the view. LeaderboardView releases that mutex itself
 * when it has finished hiding.
 */
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Social.Screens;

/// <summary>The part of an event quest's card that leads to its leaderboard.</summary>
public sealed partial class MiniLeaderboardView : Component
{
    private QuarnButton m_openleaderboardButton = null!;
    private readonly ITemplate<LeaderboardView> m_leaderboardViewTemplate = LeaderboardView.Template;
    private CasualViewController m_viewController = null!;
    private GlobalLeaderboard? m_leaderboard;
    private string? m_title;
    private LeaderboardView? m_currentLeaderboardPopupView;

    /// <summary>Hides itself without a leaderboard, and while leaderboards are switched off.</summary>
    public void Initialize(CasualViewController viewController, GlobalLeaderboard? leaderboard, string? title)
    {
        (m_viewController, m_leaderboard, m_title) = (viewController, leaderboard, title);
        Owner.SetActive(leaderboard is not null && QuarnGame.Get().leaderboardController.CanPostToLeaderboards());
    }

    public void OnClickedOpenLeaderboard()
    {
        // The order matters: with a popup still alive the mutex is not even tried, so a repeated
        // click cannot take it without opening anything that would release it.
        if (m_currentLeaderboardPopupView.IsAlive()
            || !m_viewController.viewMutexHandler.TryAcquireMutex(CasualViewMutex.Label.QuestTabPopups))
        {
            return;
        }

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OpenLeaderboard);
        m_currentLeaderboardPopupView = m_leaderboardViewTemplate.Instantiate(m_viewController.Owner);
        // Has to precede Show, whose OnShow step queries for the leaderboard passed here.
        m_currentLeaderboardPopupView.Initialize(m_viewController, m_title!, m_leaderboard!);
        m_currentLeaderboardPopupView.Show();
    }

    protected override void OnStarted() => m_openleaderboardButton.Clicked += OnClickedOpenLeaderboard;

    protected override void OnDestroyed()
    {
        // The button may already be gone when this view is destroyed, so it is checked before the
        // handler is removed.
        if (m_openleaderboardButton.IsAlive())
            m_openleaderboardButton.Clicked -= OnClickedOpenLeaderboard;
    }
}
