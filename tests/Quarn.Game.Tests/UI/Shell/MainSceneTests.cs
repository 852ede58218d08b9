/*
 * Checks the main scene as a whole: announcements and toasts, locked and unlocked tabs, the back
 * key and the shortcuts to sub tabs. The tests start a game with the unlockers, zones or messages
 * they need, take the scene's controller through SceneOf and read open popups through
 * PopupMessages. Giving an unlocker item opens its tab, but toasts and shortcuts follow as the
 * game runs, so steps come between cause and check. The order of these steps often is the very
 * thing tested.
 */
using Quarn.Engine.Controls;
using Quarn.Engine.Drawing;
using Quarn.Engine.Tree;
using Quarn.Game.Combat.Screens.Run;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Shell;
using Quarn.Game.UI.Shell.SubTabs;
using Quarn.Game.UI.Shell.Tabs;
using Quarn.Game.UI.Views;

namespace Quarn.Game.Tests.UI.Shell;

public sealed class MainSceneTests
{
    /// <summary>
    /// The references and the tabs they name are not the same words: the record "powerTab" labels
    /// TabProduction with "Work", and "craftTab" labels TabResearch with "Lab". The short name
    /// stands on the tab button, the long one in the header and the toast.
    /// </summary>
    private static TestContent WithLockedTabs() => new TestContent()
        .Unlocker("craft", EUnlockType.TabProduction)
        .Unlocker("research", EUnlockType.TabResearch)
        .Add(new RDTab { reference = "powerTab", readableName = "Workshop", shortName = "Work" })
        .Add(new RDTab { reference = "craftTab", readableName = "Research", shortName = "Lab" });

    private static ConstructionViewController SceneOf(GameRig rig) => rig.FindAll<ConstructionViewController>().Single();

    private static string[] PopupMessages(GameRig rig) => [.. rig.FindAll<OkPopup>().Select(popup => popup.Message)];

    [Fact]
    public void Announcements_share_one_popup_until_it_is_confirmed()
    {
        using var rig = new TestContent()
            .Add(new RDQuarnMessage { reference = "a", messageText = "A" })
            .Add(new RDQuarnMessage { reference = "b", messageText = "B" }).Start();
        // Started again without confirming: both messages are still there, joined in one popup
        // with a line for each.
        rig.Relaunch();
        Assert.Equal(["A\nB\n"], PopupMessages(rig));

        rig.Click("Continue");
        rig.Run(0.5);
        // Confirming counts for both messages and is remembered, so this start shows none.
        rig.Relaunch();
        Assert.Empty(PopupMessages(rig));
    }

    [Fact]
    public void An_unlocked_tab_is_announced_and_the_back_key_leads_from_it_to_power_and_then_out()
    {
        using var rig = WithLockedTabs().Start();
        var tabs = SceneOf(rig).mainTabController;
        // A locked tab shows no text to click by, so the click goes to its place on the screen. It
        // must not change the selected tab.
        rig.ClickAt(rig.Find("TabResearch").Transform.WorldRect.Center);
        Assert.True(tabs.IsTabSelected(EUnlockType.TabPower));
        Assert.Empty(rig.TextsIn("TabResearch"));

        rig.Give("craft");
        rig.Give("research");
        // Two tabs were unlocked, but at 2.9 seconds a single toast is up, that of the later one.
        // At 3.4 seconds it has left by itself.
        rig.Run(2.9);
        var toast = Assert.Single(rig.FindAll<OkPopup>());
        Assert.Equal(("New Research tab unlocked", CasualViewBase.ViewState.Visible), (toast.Message, toast.m_currentState));
        Assert.Equal(["Work"], rig.TextsIn("TabProduction"));
        rig.Run(0.5);
        Assert.Empty(PopupMessages(rig));

        rig.Click("Lab");
        Assert.Equal("Research", rig.TextsIn("Header")[0]);
        // The first press leads back to the power tab; the second, with nowhere further back to
        // go, minimises the game.
        rig.PressBack();
        Assert.True(tabs.IsTabSelected(EUnlockType.TabPower));
        Assert.False(rig.Host.WasMinimised);
        rig.PressBack();
        Assert.True(rig.Host.WasMinimised);
        // Exactly one such event: the click on the tab while it was locked was not counted.
        Assert.Single(rig.Log.Messages, "Analytics event: tab_research");
    }

    [Fact]
    public void Toasts_wait_for_the_zone_screen_and_for_each_other()
    {
        using var rig = new TestContent().Monster("dummy", 1000).Zone("cave", ["dummy_fight"]).Start();
        var scene = SceneOf(rig);
        rig.Click("TabSettings");
        Assert.True(rig.Game.zoneController.PayForZoneAndInitState("cave").success);
        scene.GoToAction();
        var zone = SceneLoader.Find<ZoneView>();
        // Both messages come while the zone screen is open, so they must be kept, and pressing
        // back must not bring them out either.
        rig.Game.quarnMessageController.ShowMessage("First");
        rig.Game.quarnMessageController.ShowMessage("Second");
        rig.PressBack();
        Assert.Empty(PopupMessages(rig));

        // With the zone's view gone and the scene back, the first message shows, over the settings
        // tab that was selected before. The second waits until the first is confirmed.
        zone!.Owner.Destroy();
        scene.GoBackToConstructionFromAction();
        rig.Step(2);
        Assert.Equal(["First"], PopupMessages(rig));
        Assert.Equal("Settings", rig.TextsIn("Header")[0]);
        rig.Click("Continue");
        rig.Run(0.5);
        Assert.Equal(["Second"], PopupMessages(rig));
    }

    [Fact]
    public void A_shortcut_appears_with_its_sub_tab_in_sight_and_opens_it_past_the_selected_tab()
    {
        // Two items unlock the same tab, so the test can unlock twice: once while the page with
        // the sub tab is out of sight, once while it is in view.
        using var rig = new TestContent().Unlocker("shop", EUnlockType.TabNPC).Unlocker("mall", EUnlockType.TabNPC).Start();
        var scene = SceneOf(rig);
        var dot = Ui.Dot();
        // The shortcut looks for "Production_Paid", which is the origin given to Initialize below
        // and the name of the sub tab, and shows its dot when that sub tab has one.
        var shortcut = Ui.Button("Gems").Containing(dot)
            .Also(new MenuShortcuts(EUnlockType.TabSettings, "Production_Paid", EUnlockType.TabNPC, "open_gems", dot.Object)).Object;
        shortcut.SetParent(rig.Find("Header").Children[0]);
        rig.Step();
        Assert.False(rig.Shows("Gems"));

        var settings = scene.mainTabController.GetTabButtonForUnlockType(EUnlockType.TabSettings)!.m_page!;
        var subTabs = SubTabsView.Template.Node();
        subTabs.WithSubTab(Ui.Label("Free"), out var free, out var freeButton);
        subTabs.WithSubTab(Ui.Label("Paid"), out var page, out var button);
        subTabs.Component.Initialize(SubTabsView.ESubTabsViewOrigin.Production);
        foreach (var (each, eachButton, name) in new[] { (free, freeButton, "Free"), (page, button, "Paid") })
        {
            var record = new SubTab(new RDSubTab { reference = name, shortName = name }, name, 0);
            subTabs.Component.AddExistingSubTabViewAndTabButton(record, each, eachButton, name, name, null);
            each.SetSubTabActive(true);
        }
        subTabs.Filling().Object.SetParent(settings.Owner.Children[0]);
        // Only a sub tab on the page in sight is found.
        rig.Give("shop");
        rig.Step(2);
        Assert.False(shortcut.ActiveSelf);
        rig.Click("TabSettings");
        rig.Give("mall");
        rig.Step(2);
        Assert.True(shortcut.ActiveSelf);
        // The dot on the shortcut follows the one on the sub tab's button in both directions,
        // without a step in between.
        button.ShowRedDotNotification(false);
        Assert.False(dot.Object.ActiveSelf);
        button.ShowRedDotNotification(true);
        Assert.True(dot.Object.ActiveSelf);

        rig.Click("TabPower");
        rig.Click("Gems");
        rig.Step();
        // The paid page is open although the power tab stays selected, so the shortcut opens the
        // sub tab itself without switching the main tab.
        Assert.Equal((true, false), (page.m_shownPage, free.m_shownPage));
        Assert.True(scene.mainTabController.IsTabSelected(EUnlockType.TabPower));

        // Taken off its button, the shortcut leads nowhere any more.
        rig.Click("TabNPC");
        rig.Step();
        // Kept for comparison: once its component is gone, a click on the button must leave the
        // header as it is.
        var header = rig.TextsIn("Header")[0];
        shortcut.Get<MenuShortcuts>()!.DestroyComponent();
        rig.Step();
        rig.Click("Gems");
        rig.Step();
        Assert.Equal(header, rig.TextsIn("Header")[0]);
    }
}
