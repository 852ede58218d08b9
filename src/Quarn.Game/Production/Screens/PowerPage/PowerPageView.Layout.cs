/*
 * Lays out the power page: a profile header above three tabs, for the machine, the equipment and
 * the prestige. Building it also fills the view's fields, through the out arguments, with the
 * parts and tab buttons that the rest of the page works with.
 */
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
    /// <summary>
    /// The machine's tab alone turns scrolling off, since its column shares out the height it is
    /// given.
    /// </summary>
    public static readonly Template<PowerPageView> Template = new(view => view.Page(
        ProfileHeaderView.Template.Into(out view.m_profileHeaderView),
        SubTabsView.Template.Into(out view.m_subTabsView)
            .WithSubTab(Core(view), out view.m_powerSubTabView, out view.m_powerTabButton, scrolls: false)
            .WithSubTab(Equipment(view), out view.m_equipmentSubTabView, out view.m_equipmentTabButton)
            .WithSubTab(PrestigeView.Template.Into(out view.m_prestigeView), out view.m_prestigeSubTabView, out view.m_prestigeTabButton)
            .Grow()));

    // The machine rests in what height the folded card and the closed story leave it, and lies beneath both. The open card
    // ends above the middle of the machine slid down.
    private static Node Core(PowerPageView view)
    {
        // The empty group takes up the height left between card and story, and its transform tells
        // the stage where the machine may rest.
        var page = Column(Space.None,
            PowerRecipeView.Template.Into(out view.m_powerRecipeView),
            Node.Group().Grow().IntoTransform(out var room),
            StoryLogsView.Template.Into(out view.m_storyLogsView));
        // The orbs of the offers are created inside this same holder, beside the button.
        var machine = Node.Group(PowerButton.Template.Into(out view.m_powerButton)).IntoTransform(out view.m_powerAnimRect);
        var stage = MachineStage.Beneath(
            page, room, machine, view.m_powerRecipeView, view.m_storyLogsView, c_restingAnimY, c_loweredAnimY, out var beneath);
        // Has to follow the stage, which creates what the card is to lie over.
        view.m_powerRecipeView.LieOver(beneath);
        return stage.Grow();
    }

    private static Node Equipment(PowerPageView view) =>
        Column(Space.Medium,
            EquipmentView.Template.Into(out view.m_equipmentView),
            MiniEventView.Template.Into(out view.m_miniEventView),
            CodeButtonsView.Template);
}
