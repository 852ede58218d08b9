using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Quests;

public sealed partial class QuestView
{
    public static readonly Template<QuestView> Template = new(view =>
        Card(
            view.Heading(TrayArrow().Into(out view.m_trayButton)),
            Column(Space.None, view.Details().IntoObject(out view.m_trayContent)).Clipped().Also(view.m_tray = new())));
}
