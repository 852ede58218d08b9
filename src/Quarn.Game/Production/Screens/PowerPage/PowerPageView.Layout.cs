using Quarn.Game.Production.Screens.Equipping;
using Quarn.Game.Production.Screens.Machine;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.PowerPage;

public sealed partial class PowerPageView
{
    public static readonly Template<PowerPageView> Template = new(view => view.Page(
        SubTabsView.Template.Into(out view.m_subTabsView)
            .WithSubTab(Core(view), out view.m_powerSubTabView, out view.m_powerTabButton, scrolls: false)
            .WithSubTab(Equipment(view), out view.m_equipmentSubTabView, out view.m_equipmentTabButton)
            .Grow()));

    // The stage takes what height the others leave.
    private static Node Core(PowerPageView view) =>
        Column(Space.None,
            MachineStage.Around(
                Node.Group(PowerButton.Template.Into(out view.m_powerButton)).IntoTransform(out view.m_powerAnimRect),
                c_restingAnimY).Grow()).Grow();

    private static Node Equipment(PowerPageView view) =>
        Column(Space.Medium,
            EquipmentView.Template.Into(out view.m_equipmentView));
}
