/*
 * Checks how gains of an item tell story logs one by one, and how the panel that lists them lights
 * up, opens, fades and closes. Start builds a game with numbered logs, Tell hands out the gains
 * that unlock them, and Panel finds the view whose rows, texts and alpha are compared. The fade
 * tests depend on exact running times and on the order of presses, because a press does different
 * things to a faded and a lit panel. Changing a Run length can therefore move a check into another
 * phase of the fade.
 */
using Quarn.Engine.Controls;
using Quarn.Game.Production.Screens.PowerPage;
using Quarn.Game.Progression.Screens.Story;
using Quarn.Game.UI.Text;
using Quarn.Game.UI.Widgets;

namespace Quarn.Game.Tests.Progression;

public sealed class StoryTests
{
    private static GameRig Start(int logs, string item = "ore") =>
        new TestContent().Tag("ore").Story(item, Enumerable.Range(1, logs).Select(number => $"Log {number}")).Start();

    private static StoryLogsView Panel(GameRig rig) => rig.FindAll<StoryLogsView>().Single();

    /// <summary>
    /// Counts active rows, whether or not their text is transparent. This tells an open list from a
    /// closed one even while Maximized is false.
    /// </summary>
    private static int ShownRows(StoryLogsView panel) =>
        panel.Owner.GetAllInChildren<HighlightableItemView>().Count(row => row.Owner.ActiveSelf);

    private static void Tell(GameRig rig, int logs)
    {
        // A gain tells one log at most, whatever its size, so each log needs a Give of its own.
        // The single Step afterwards makes them all arrive in one frame.
        for (var i = 0; i < logs; i++)
            rig.Give("ore", 10);
        rig.Step();
    }

    // Tells 20 logs, opens the panel and lets it fade out the seven seconds that follow.
    private static (StoryLogsView Panel, AlphaGroup Group) TellTwenty(GameRig rig)
    {
        var panel = Panel(rig);
        Tell(rig, 20);
        return (panel, panel.Owner.Get<AlphaGroup>()!);
    }

    private static void AssertFadedToTheNewestThree(GameRig rig, StoryLogsView panel, AlphaGroup group)
    {
        Assert.Equal(0.1f, group.Alpha, tolerance: 0.001f);
        Assert.Equal(["Log 18", "Log 19", "Log 20"], rig.TextsIn(panel));
    }

    /// <summary>
    /// The first press opens the lit panel and the second leaves it open. Seven seconds later it is
    /// partway through its fade, with all its rows still active.
    /// </summary>
    private static (StoryLogsView Panel, AlphaGroup Group) OpenAndLeaveToFade(GameRig rig)
    {
        var (panel, group) = TellTwenty(rig);
        rig.Click(panel);
        rig.Run(1);
        rig.Click(panel);
        rig.Run(7);
        return (panel, group);
    }

    [Fact]
    public void A_gain_tells_one_log_at_most_and_entering_the_scene_tells_one_more_of_power()
    {
        using var rig = Start(4, "power");
        // A gain of 35 tells only Log 1, and neither the loss nor the gift of zero tells another
        // or takes it back. Log 2 comes from the relaunch alone.
        rig.Give("power", 35);
        rig.Give("power", -30);
        rig.Give("power", 0);
        Assert.Equal(["Log 1"], rig.TextsIn(Panel(rig)));

        rig.Relaunch();
        Assert.Equal(["Log 1", "Log 2"], rig.TextsIn(Panel(rig)));
        rig.Give("power", 1);
        rig.Give("power", 1);
        Assert.Equal(["Log 1", "Log 2", "Log 3"], rig.TextsIn(Panel(rig)));
    }

    [Fact]
    public void A_gain_counts_towards_the_item_as_it_is_now_after_the_old_one_was_deleted()
    {
        using var rig = Start(2);
        var inventory = rig.Game.inventoryController;
        rig.Give("ore", 5);
        inventory.DeleteItem("ore", deleteItemTypeCondition: () => true);
        inventory.SendInventory();
        // The deletion has to have gone through before the next gain, so that the gain meets a new
        // item. Its lifetime count is then 10 and not 5 + 10 = 15.
        rig.RunUntil(() => inventory.GetItemIfHasItem<Item>("ore") is null, limitSeconds: 5);

        rig.Give("ore", 10);
        Assert.Equal(10, inventory.FindOrCreateItem<Item>("ore")!.lifetimeQuantity);
        rig.Relaunch();
        Assert.Equal(10, rig.Game.inventoryController.FindOrCreateItem<Item>("ore")!.lifetimeQuantity);
    }

    [Fact]
    public void A_long_story_survives_a_restart_in_order()
    {
        using var rig = Start(30);
        // Going past nine logs makes the order matter: sorted as text, Log 10 would come before
        // Log 2.
        Tell(rig, 27);
        rig.Relaunch();
        Tell(rig, 1);
        Assert.Equal(
            Enumerable.Range(1, 28).Select(number => $"Log {number}"),
            rig.Game.storyLogController.GetUnlockedStoryLogs().Select(log => log.readableText));
        Assert.Equal(["Log 26", "Log 27", "Log 28"], rig.TextsIn(Panel(rig)));
    }

    [Fact]
    public void The_panel_fades_after_a_pause_and_opens_only_when_pressed_while_it_is_lit()
    {
        using var rig = Start(20);
        var (panel, group) = TellTwenty(rig);
        rig.Run(7);
        // Seven seconds after the last log the panel is about half faded, so the next press only
        // lights it and a second one is needed to open it.
        Assert.InRange(group.Alpha, 0.5f, 0.6f);

        rig.Click(panel);
        rig.Run(4);
        Assert.Equal((1, false), (group.Alpha, panel.Maximized));
        rig.Click(panel);
        rig.Run(4);
        Assert.Equal((1, true), (group.Alpha, panel.Maximized));
        Assert.True(rig.Shows("Log 20") && rig.Shows("Log 12"));

        // With the 4 seconds above, this makes 9.2 seconds since the press that opened the panel,
        // enough for the fade to end and the list to close.
        rig.Run(5.2);
        AssertFadedToTheNewestThree(rig, panel, group);
    }

    [Fact]
    public void The_wheel_is_no_press_and_the_open_story_fades_and_closes_while_it_turns()
    {
        using var rig = Start(20);
        var (panel, group) = TellTwenty(rig);
        rig.Click(panel);
        rig.Run(4);
        Assert.True(panel.Maximized);

        rig.TurnWheel(panel, -1);
        // Ten seconds after the press the fade is over. Had the wheel counted as a press, only 6
        // would have passed, and even after 7 a panel is still above half alpha.
        rig.Run(6);
        AssertFadedToTheNewestThree(rig, panel, group);
    }

    [Fact]
    public void A_panel_with_no_log_told_yet_opens_as_any_other()
    {
        using var rig = Start(3);
        var panel = Panel(rig);
        rig.Click(panel);
        rig.Run(1);
        rig.Click(panel);
        rig.Run(1);
        Assert.True(panel.Maximized);
    }

    [Fact]
    public void The_panel_left_in_the_middle_of_its_fade_stays_faded_and_open()
    {
        using var rig = Start(20);
        var (panel, group) = OpenAndLeaveToFade(rig);

        rig.Click("TabSettings");
        // Leaving the tab takes alpha straight to its faded value but does not fold the list: all
        // 20 rows stay active although Maximized is false.
        Assert.Equal((0.1f, false, 20), (group.Alpha, panel.Maximized, ShownRows(panel)));
    }

    [Fact]
    public void An_open_panel_lit_again_by_a_new_log_counts_as_fading_until_it_is_pressed()
    {
        using var rig = Start(21);
        var (panel, group) = OpenAndLeaveToFade(rig);

        Tell(rig, 1);
        rig.Run(1);
        Assert.Equal((1, false, 21), (group.Alpha, panel.Maximized, ShownRows(panel)));
        rig.Click(panel);
        rig.Run(1);
        Assert.True(panel.Maximized);
    }

    // A new log colours the rows as the closed panel does, also while the story is open: the newest three stay readable.
    [Fact]
    public void A_log_told_while_the_story_is_open_colours_its_lines_as_the_closed_panel_does()
    {
        using var rig = Start(21);
        var panel = Panel(rig);
        Tell(rig, 20);
        rig.Click(panel);
        rig.Run(1);
        Assert.True(panel.Maximized);

        Tell(rig, 1);
        var rows = panel.Owner.GetAllInChildren<HighlightableItemView>(includeInactive: true);
        // There are 21 rows, oldest first, and the new log's own is left out. Logs 1 to 18 are
        // transparent, Log 19 is at half and Log 20 at full alpha.
        Assert.Equal(
            [.. Enumerable.Repeat(0f, 18), 0.5f, 1f],
            rows.SkipLast(1).Select(row => row.Owner.GetAllInChildren<QuarnText>().Single().Color.A));
    }

    [Fact]
    public void A_log_told_on_another_tab_lights_the_dot_until_the_player_returns()
    {
        using var rig = Start(3);
        var tab = rig.FindAll<PowerPageView>().Single().m_tabButton!;
        Tell(rig, 1);
        Assert.False(tab.IsRedDotVisible());

        rig.Click("TabSettings");
        Tell(rig, 2);
        Assert.True(tab.IsRedDotVisible());

        rig.Click("TabPower");
        // Returning clears the dot and lights the panel at once, with no frames run in between.
        Assert.Equal((false, 1), (tab.IsRedDotVisible(), Panel(rig).Owner.Get<AlphaGroup>()!.Alpha));
        Assert.Equal(["Log 1", "Log 2", "Log 3"], rig.TextsIn(Panel(rig)));
    }

    [Fact]
    public void Every_log_told_while_away_flashes_on_return_and_the_closed_panel_keeps_all_but_the_newest_three_unseen()
    {
        using var rig = Start(5);
        rig.Click("TabSettings");
        Tell(rig, 5);
        rig.Click("TabPower");

        var rows = Panel(rig).Owner.GetAllInChildren<HighlightableItemView>(includeInactive: true);
        // The flash is the row's image and the log its text, each with its own alpha: all five
        // rows flash, but only the last three have visible text.
        Assert.All(rows, row => Assert.True(row.Owner.ActiveSelf && row.Owner.Get<Image>()!.Color.A > 0));
        Assert.Equal(
            [false, false, true, true, true], rows.Select(row => row.Owner.GetAllInChildren<QuarnText>().Single().Color.A > 0));
        Assert.Empty(rig.LayoutFaults());
    }

    // Three logs of two lines each are taller than the closed panel's own height: it grows to show them whole, and the older
    // logs told since it closed stay out of sight above it.
    [Fact]
    public void The_closed_panel_shows_its_newest_three_logs_whole_however_long_they_are()
    {
        var words = string.Join(' ', Enumerable.Repeat("a long and winding line of the story", 3));
        using var rig = new TestContent().Tag("ore").Story("ore", Enumerable.Range(1, 6).Select(number => $"{number} {words}")).Start();
        var panel = Panel(rig);
        Tell(rig, 6);
        rig.Run(1);

        var list = panel.Owner.GetInChildren<ScrollView>()!.Transform.WorldRect;
        var rows = panel.Owner.GetAllInChildren<HighlightableItemView>().ToArray();
        // Y grows upwards, so a row is whole when both its edges lie within the list, give or take
        // half a unit. An older row is out of sight when its lower edge is at or above the list's
        // top.
        Assert.All(rows[^3..], row =>
            Assert.True(row.Transform.WorldRect is var rect && rect.YMin >= list.YMin - 0.5f && rect.YMax <= list.YMax + 0.5f, "A row is cut."));
        Assert.All(rows[..^3], row => Assert.True(row.Transform.WorldRect.YMin >= list.YMax - 0.5f));
    }
}
