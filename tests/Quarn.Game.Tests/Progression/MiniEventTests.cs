/*
 * Checks that a mini event lends a level of an upgradable while it runs and takes it back at the
 * end, and that the list on the Equipment tab follows the runs. The tests give units through the
 * rig, let time pass by frames, a relaunch or a direct controller update, then compare held counts
 * with the active runs. Runs live in numbered, reusable pool items, so the order in which units
 * are given decides the references expected later.
 */
using Quarn.Game.Progression.Screens.MiniEvents;

namespace Quarn.Game.Tests.Progression;

public sealed class MiniEventTests
{
    /// <summary>
    /// The upgradable starts at 0, so the count held is exactly the number of levels lent.
    /// </summary>
    private static GameRig Start() =>
        new TestContent().Upgradable("boost", 0).MiniEvent("Long", 3600, "boost").MiniEvent("Short", 10, "boost").Start();

    [Fact]
    public void Each_unit_lends_a_level_until_its_time_is_up_also_while_the_game_is_closed()
    {
        using var rig = Start();
        rig.Give("Short", 2);
        rig.Give("Long");
        Assert.Equal((3, 3), (rig.Held("boost"), rig.Logged("item_transaction", "mini_event_start").Count));

        rig.Relaunch(TimeSpan.FromMinutes(10));
        rig.Step();
        Assert.Equal((1, 0, 1), (rig.Held("boost"), rig.Held("Short"), rig.Held("Long")));
        // Ten minutes closed leave 3600 - 600 = 3000 seconds; the range allows for the time that
        // booting and stepping take.
        Assert.InRange(Assert.Single(rig.Game.miniEventController.ActiveMiniEvents).timeRemainingInSeconds, 2990, 3002);
        Assert.Equal(2, rig.Logged("item_transaction", "mini_event_end").Count);
    }

    [Fact]
    public void A_full_pool_refuses_each_unit_over_it_and_then_uses_its_last_finished_item_again()
    {
        using var rig = Start();
        var controller = rig.Game.miniEventController;
        rig.Give("Short", 2);
        rig.Give("Long", 101);
        // 2 + 101 = 103 units meet a pool of 100. Three are refused with an error each, lend
        // nothing, and yet remain in the inventory.
        Assert.Equal((100, 101), (rig.Held("boost"), rig.Held("Long")));
        Assert.Equal(3, rig.Log.Errors.Count(error => error.Contains("maximum capacity")));

        // A run of 10 seconds still counts after an update of 10. The further 0.1 ends both short
        // runs, 100 - 2 = 98, and the new unit makes 99. The short runs had items 0 and 1, and
        // item 1 is reused first.
        controller.UpdateMiniEventItems(10);
        Assert.Equal(100, rig.Held("boost"));
        controller.UpdateMiniEventItems(0.1f);
        rig.Give("Short");
        Assert.Equal((99, "mini_event_item_1"), (rig.Held("boost"), controller.ActiveMiniEvents[^1].reference));
    }

    [Fact]
    public void A_run_outlasts_a_prestige_that_keeps_what_it_lends_and_then_takes_back_its_level()
    {
        // Both the upgradable and the event must be on the kept list: of the 3 levels carried
        // over, 2 are owned and 1 is lent, and only the lent one goes when the run ends.
        using var rig = new TestContent().PrestigeWorth(7).Upgradable("boost", 0).MiniEvent("Short", 10, "boost")
            .Edit<RDPrestigePermanentItems>("kept", kept => kept.upgradablesToKeep = ["boost", "Short"]).Start();
        rig.Give("boost", 2);
        rig.Give("Short");

        rig.Game.prestigeController.ResetInventory();
        Assert.Equal((3, 1), (rig.Held("boost"), rig.Held("Short")));
        rig.Game.miniEventController.UpdateMiniEventItems(11);
        Assert.Equal((2, 0), (rig.Held("boost"), rig.Held("Short")));
        Assert.Empty(rig.Game.miniEventController.ActiveMiniEvents);
    }

    [Fact]
    public void The_list_follows_the_runs_and_clears_the_dot_of_the_one_that_finished()
    {
        using var rig = Start();
        // A function rather than a value, so that each assertion reads the alerts as they are at
        // that moment.
        var untouched = () =>
            rig.Game.uiAlertController.GetMessageForItemType(MiniEventItem.mc_sItemType)!.untouchedElementsByReference;
        foreach (var miniEvent in (string[])["Long", "Short", "Long"])
            rig.Give(miniEvent);
        rig.Step(2);
        rig.Click("Equipment");
        Assert.True(rig.Shows("Remaining: 9s"));

        rig.Run(11, frameSeconds: 0.25f);
        Assert.Equal(["mini_event_item_0", "mini_event_item_2"], rig.FindAll<MiniEventItemView>().Select(row => row.MiniEventItemRef));
        Assert.Equal(["mini_event_item_0", "mini_event_item_2"], untouched().Where(reference => reference.StartsWith("mini")).Order());

        rig.Click("Core");
        Assert.Empty(untouched());
        Assert.All(rig.Game.miniEventController.ActiveMiniEvents, item => Assert.True(item.seen));

        rig.Click("Equipment");
        // The reset happens while the list is on screen, so that its rows are torn down with runs
        // still active.
        rig.Game.ResetToLoginLoadState();
        rig.BootAfterReset();
        Assert.Empty(rig.Log.Faults);
        Assert.True(rig.CanClick("Equipment"));
    }

    [Fact]
    public void Rows_that_come_back_from_the_pool_list_the_events_in_their_order()
    {
        using var rig = Start();
        foreach (var miniEvent in (string[])["Long", "Short", "Short"])
            rig.Give(miniEvent);
        rig.Step(2);
        rig.Click("Equipment");
        rig.Run(11, frameSeconds: 0.25f);
        rig.Give("Short", 2);
        rig.Step(2);

        // Sibling order is the order on screen, so the rows are read from their container.
        // Inactive children are left out, as are those without a row view.
        var shown = rig.FindAll<MiniEventItemView>()[0].Owner.Parent!.Children
            .Where(child => child.ActiveSelf).Select(child => child.Get<MiniEventItemView>()?.MiniEventItemRef).OfType<string>();
        Assert.Equal(rig.Game.miniEventController.ActiveMiniEvents.Select(item => item.reference), shown);
    }
}
