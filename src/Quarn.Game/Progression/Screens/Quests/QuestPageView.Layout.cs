using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Quests;

public sealed partial class QuestPageView
{
    public static readonly Template<QuestPageView> Template = new(view => view.Page(
        PageList(
                Column(Space.Medium,
                    EmptyNote("ClipboardCheck", Body("No quests right now. Keep building and exploring, and more will turn up."))
                        .IntoObject(out view.m_emptyText)).IntoObject(out view.m_questViewParent))
            .Into(out view.m_scrollRect)));
}
