/*
 * Carries story log messages to the log view and turns unseen logs into a red dot, which stays off
 * while the player is on the power sub tab.
 */
using Quarn.Game.Progression.Screens.Story;
using Quarn.Game.Progression.Story;

namespace Quarn.Game.Production.Screens.PowerPage;

public sealed partial class PowerPageView : IBrelkObserver<StoryLogUIMessage>
{
    private StoryLogsView m_storyLogsView = null!;
    private BrelkUnsubscriber<StoryLogUIMessage>? m_signalHandle;
    private bool m_initializedElements;
    private bool m_anyUnseenStoryLogs;

    private bool IsStoryWaiting => m_anyUnseenStoryLogs && !IsPowerSubTabActive();

    public void OnEmit(StoryLogUIMessage value)
    {
        if (m_initializedElements && value.unseenStoryLogs.Count > 0)
            m_storyLogsView.OnEmit(value, IsPowerSubTabActive());
        m_anyUnseenStoryLogs = value.unseenStoryLogs.Count > 0;
        RefreshRedDotNotifications();
    }

    public void TryScrollToBottom()
    {
        if (IsPowerSubTabActive())
            m_storyLogsView.TryScrollToBottom();
    }

    private void InitializeStory()
    {
        m_storyLogsView.Initialize();
        // A message that comes during this call finds m_initializedElements still false, so it
        // updates the dots but is not passed to the log view.
        m_signalHandle = m_storyLogController.SubscribeToStoryLogUINotifications(this);
        m_initializedElements = true;
        m_storyLogController.OnEnterConstructionScene();
    }
}
