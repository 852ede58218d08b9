using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Quests;

public sealed partial class QuestView
{
    // The tray is the part below the heading. The heading keeps the height of its texts however many lines they wrap to, so
    // they add nothing to the tray, which folds from nothing to its open height.
    public static readonly Template<QuestView> Template = new(view =>
    {
        (view.m_closedTraySize, view.m_heightOfTextField) = (0, 0);
        return Card(
            view.Heading(TrayArrow().Into(out view.m_trayButton)),
            Column(Space.None, view.Details()).Clipped().Also(view.m_trayParent = new()));
    });
}
