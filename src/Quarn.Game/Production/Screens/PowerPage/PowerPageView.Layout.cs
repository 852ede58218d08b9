using Quarn.Game.Production.Screens.Equipping;
using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.Progression.Screens.Codes;
using Quarn.Game.Progression.Screens.MiniEvents;
using Quarn.Game.Progression.Screens.Prestige;
using Quarn.Game.Progression.Screens.Profile;
using Quarn.Game.Progression.Screens.Story;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.PowerPage;

public sealed partial class PowerPageView
{
    public static readonly Template<PowerPageView> Template = new(view => view.Page(
        ProfileHeaderView.Template.Into(out view.m_profileHeaderView),
        SubTabsView.Template.Into(out view.m_subTabsView)
            .WithSubTab(Core(view), out view.m_powerSubTabView, out view.m_powerTabButton, scrolls: false)
            .WithSubTab(Equipment(view), out view.m_equipmentSubTabView, out view.m_equipmentTabButton)
            .WithSubTab(PrestigeView.Template.Into(out view.m_prestigeView), out view.m_prestigeSubTabView, out view.m_prestigeTabButton)
            .Grow()));

    // The stage takes what height the others leave.
    private static Node Core(PowerPageView view) =>
        Column(Space.None,
            PowerRecipeView.Template.Into(out view.m_powerRecipeView),
            MachineStage.Around(
                Node.Group(PowerButton.Template.Into(out view.m_powerButton)).IntoTransform(out view.m_powerAnimRect),
                c_restingAnimY).Grow(),
            StoryLogsView.Template.Into(out view.m_storyLogsView)).Grow();

    private static Node Equipment(PowerPageView view) =>
        Column(Space.Medium,
            EquipmentView.Template.Into(out view.m_equipmentView),
            MiniEventView.Template.Into(out view.m_miniEventView),
            CodeButtonsView.Template);
}
