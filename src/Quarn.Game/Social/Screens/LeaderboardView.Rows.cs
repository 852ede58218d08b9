using Quarn.Game.Social.Leaderboards;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Social.Screens;

// What the popup shows of a board: the players, the tiers, and where the player stands among them.
public sealed partial class LeaderboardView
{
    private const int c_framesBeforeCentering = 3;
    private const float c_centeringSeconds = 0.25f;

    // Each pass settles sizes that the one before measured from rows that had not been laid out yet.
    private const int c_resizingPasses = 3;

    private LeaderboardTierView m_currentTierView = null!;
    private LeaderboardTierView m_nextTierView = null!;
    private GDScrollPanel m_winnersScrollRect = null!;
    private SceneObject m_entryViewsParent = null!;
    private readonly ITemplate<LeaderboardEntryView> m_entryViewTemplate = LeaderboardEntryView.Template;
    private SceneObject m_tierViewsParent = null!;
    private readonly ITemplate<LeaderboardTierView> m_tierViewTemplate = LeaderboardTierView.Template;
    private SceneObject m_resizingPanel = null!;
    private LeaderboardEntryView? m_selfEntryView;
    private int m_scrollToSelfDelay = -1;
    private BrelkAnimFloat? m_selfCenterAnim;

    /// <summary>A player without a score has no tier, and the worst one comes next.</summary>
    public void RefreshTierViews(Leaderboard leaderboard)
    {
        var rewards = m_leaderboard.rewards!;
        var (current, next) = leaderboard.Self is { Score: > 0 } self
            ? (rewards.GetEntryForBoundsValue(self.Rank), rewards.GetNextEntryForBoundsValue(self.Rank))
            : (null, rewards.GetEntriesSortedLowToHigh().LastOrDefault());
        m_howToPlaceText.Owner.SetActive(leaderboard.Self is not { Score: > 0 });
        m_currentTierView.Initialize(current, rewards.rewardGroup);
        m_nextTierView.Initialize(next, rewards.rewardGroup);
    }

    /// <returns>The player's row, which follows the top ones if it is not among them; null for a player who is unplaced.</returns>
    public LeaderboardEntryView? RefreshEntryViews(Leaderboard leaderboard)
    {
        LeaderboardEntryView? selfRow = null;
        foreach (var entity in leaderboard.Top)
        {
            var row = CreateLeaderboardEntryView(entity, leaderboard.IsSelf(entity));
            if (leaderboard.IsSelf(entity))
                selfRow = row;
        }

        if (selfRow is null && leaderboard.Self is { Rank: > 0 } self)
            selfRow = CreateLeaderboardEntryView(self, isSelf: true);
        return selfRow;
    }

    public void RefreshTierViewList(Leaderboard leaderboard)
    {
        var rewards = m_leaderboard.rewards!;
        foreach (var entry in rewards.GetEntriesSortedLowToHigh())
            m_tierViewTemplate.Instantiate(m_tierViewsParent).Initialize(entry, rewards.rewardGroup);
    }

    public LeaderboardEntryView CreateLeaderboardEntryView(LeaderboardEntity entity, bool isSelf)
    {
        var row = m_entryViewTemplate.Instantiate(m_entryViewsParent);
        row.Initialize((int)entity.Rank, entity.EntityData, entity.Score, isSelf);
        return row;
    }

    public void CenterOnSelf(LeaderboardEntryView selfEntryView)
    {
        var content = m_winnersScrollRect.Content;
        var from = content.WorldPosition.Y;
        var to = from + m_winnersScrollRect.Transform.WorldRect.Center.Y - selfEntryView.Transform.WorldRect.Center.Y;
        m_selfCenterAnim = brelkAnim.GenerateFloatAnimation(
            from, to, c_centeringSeconds, y => MoveContent(content, y), easing: BrelkAnimEaseType.EaseInOutCubic);
        brelkAnim.AddAnimation(m_selfCenterAnim);
    }

    private static void MoveContent(Transform content, float y)
    {
        content.WorldPosition = content.WorldPosition with { Y = y };
        content.Owner.RebuildLayout();
    }

    private void ShowBoard(Leaderboard board)
    {
        SetLoading(false);
        RefreshTierViews(board);
        m_selfEntryView = RefreshEntryViews(board);
        RefreshTierViewList(board);
        EngineLog.Info($"Successful RefreshLeaderboards {board.LeaderboardName}: {board.EndTime}");
        for (var pass = 0; pass < c_resizingPasses; pass++)
            m_resizingPanel.RebuildLayout();
    }

    // The count starts once the popup is fully shown, and reaches 0 in the third frame after that.
    private void CenterOnSelfWhenDue()
    {
        if (m_selfEntryView is null)
            return;

        m_scrollToSelfDelay--;
        if (!m_showingRewardsPanel && m_scrollToSelfDelay == 0)
        {
            CenterOnSelf(m_selfEntryView);
            m_scrollToSelfDelay = -1;
        }
    }
}
