/*
 * Builds the quest page around a scroll panel and an empty-list note, handing both to the view's
 * fields.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Quests;

public sealed partial class QuestPageView
{
    public static readonly Template<QuestPageView> Template = new(view => view.Page(
        PageList(EmptyNote(Body("Empty")).IntoObject(out view.m_emptyText)).Into(out view.m_scrollRect)));
}
