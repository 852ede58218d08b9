/*
 * Stacks the quest's title over a scrolling column of reward rows, which scrolls once it passes
 * the height limit.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Rewards;

public sealed partial class QuestCompleteView
{
    private const float c_listHeight = 800;

    public static readonly Template<QuestCompleteView> Template = new(view =>
        Popup(view, Ui.Title().Wrapped(maxLines: 2).Into(out view.Title),
            ScrollList(Column(Space.Small).IntoObject(out view.m_summaryListView)).MaxHeight(c_listHeight)));
}
