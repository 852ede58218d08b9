/*
 * Lays out the summary dialog: a title, the list of rewards under a skip button that covers it,
 * and a button to close. The template fills the view's fields, so they are set before Initialize
 * uses them. MakeRoomForRows then fixes the height of the list from the number of rewards.
 */
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Run;

public sealed partial class GameSummaryView
{
    // The half shows that there are more.
    private const float c_mostRowsInSight = 8.5f;
    private const float c_rowHeight = 72;

    public static readonly Template<GameSummaryView> Template = new(view =>
        Dialog(view,
            PageTitle().Centered().Into(out view.m_gameSummaryText),
            Overlay(
                    ScrollList(Column(Space.Tiny).Padded(Space.Medium).IntoTransform(out view.m_substancesSummaryListView))
                        .Filling().Into(out view.m_reportScrollPanel),
                    Node.Of(new QuarnButton()).Named("Skip").Filling().Hittable().Sounding(EventKey.None)
                        .Into(out view.m_skipButton))
                .Also(view.m_listSize = new()).On(Tone.Chrome),
            Button("Close").OnClick(view.OnCloseButtonPressed)));

    /// <summary>
    /// A minimum height only, so a long name that wraps can make its row taller.
    /// </summary>
    private static readonly Template<HighlightableItemView> s_rewardRowTemplate = new(row =>
        CombatLook.FlashingRow(row, Label().Wrapped()).MinHeight(c_rowHeight));

    // The rows come only once the summary has arrived, and must not move its button then.
    private void MakeRoomForRows(int count) =>
        m_listSize.MinHeight = Math.Min(count, c_mostRowsInSight) * (c_rowHeight + Space.Tiny) - Space.Tiny + 2 * Space.Medium;
}
