/*
 * Checks what the game makes up for time in which it did not run. The gap is produced in several
 * ways: a suspend through the frame loop, a backdated lastUpdatedSecondDate followed by Update(0),
 * a relaunch, or a direct call of OfflineGenerate. The results are read from held stock, research
 * progress and the waits of the slots.
 */
namespace Quarn.Game.Tests.Production;

public class CatchUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_hours_sleep_makes_power_until_it_drains_and_completes_the_research(bool throughTheFrameLoop)
    {
        using var rig = new TestContent().Recipe("power", [], capacity: 10_000, speed: 2)
            .Upgradable("power_sustain_time", 600).Upgradable("power_decay_time", 2).Offer("gear", 500, "power").Start();
        var (game, toasts) = (rig.Game, rig.RecordToasts());
        rig.Click("TabResearch");
        rig.Click("Select");
        rig.Click("Research", near: "gear");
        rig.Run(0.5);
        // One second of waiting is left, so the research progresses early in the hour and its 500
        // steps can finish within it.
        rig.Recipe("gear").remainingTimeToProgressInSeconds = 1;
        game.powerController.SetPowerButtonPressed();
        game.powerController.PowerSliderRate = 1;
        rig.Recipe("power").GetItem().buildInProgress = false;

        if (throughTheFrameLoop)
        {
            rig.Suspend(TimeSpan.FromHours(1));
        }
        else
        {
            // Backdating the last update by 3600 seconds stands for the sleep; Update then finds
            // the gap although its own time step is 0.
            game.inventoryController.GetPlayerData()!.lastUpdatedSecondDate = game.timeController.CurrentUnixTime() - 3600;
            game.offlineGenerationController.Update(0);
        }

        // The frame loop also runs ordinary frames around the sleep, so it may make up to two
        // more.
        Assert.InRange(rig.Held("power"), 703, throughTheFrameLoop ? 705 : 703);
        Assert.Equal((0, 500), (game.powerController.PowerSliderRate, rig.Recipe("gear").GetResearchProgress()));
        Assert.Equal(["Research Complete\ngear"], toasts);
        Assert.False(game.OfflineForALongTime());

        // Finished research waits in its slot: only Collect grants the recipe item and empties the
        // slot.
        rig.RunUntil(() => rig.Texts.Contains("Complete!"), limitSeconds: 1.1);
        rig.Click("Collect");
        rig.Step();
        Assert.Equal(1, rig.Held("gear_recipe"));
        Assert.Equal("", rig.Game.researchController.GetAllResearchSlotItemsInOrder()[0].refDataRef);
    }

    /// <summary>
    /// A gap of 2.5 s is under the threshold and makes up nothing, 5 days (432,000 s) are cut to
    /// 172,800 s, and a date in the future counts as no gap.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0)]
    [InlineData(10, 10)]
    [InlineData(4500, 4500)]
    [InlineData(5 * 86_400, 172_800)]
    [InlineData(-500, 0)]
    public void The_time_made_up_is_the_gap_between_three_seconds_and_two_days(double gap, double simulated)
    {
        using var rig = new TestContent().Start();
        var (player, now) = (rig.Game.inventoryController.GetPlayerData()!, rig.Game.timeController.CurrentUnixTime());
        (player.lastUpdatedSecondDate, player.timeInSecondsSincePowerButtonPressed) = (now - gap, 0);

        rig.Game.offlineGenerationController.Update(0);

        // The counter was set to 0 before the update, so it now holds the seconds that were
        // simulated.
        Assert.Equal(simulated, player.timeInSecondsSincePowerButtonPressed, 0.1);
        // With a gap of -500 the stored date is 500 s ahead and stays there; otherwise it moves to
        // the current whole second.
        Assert.Equal(gap < 0 ? now - gap : Math.Floor(now), player.lastUpdatedSecondDate);
    }

    [Fact]
    public void A_closed_game_runs_automated_recipes_on_and_others_to_the_end_of_their_sustain()
    {
        using var rig = Workshop.Iron(capacity: 5000, sustainSeconds: 60).Recipe("glass", [("power", 1)], capacity: 5000)
            .StartWith("glass_recipe").StartWith("power", 9000).StartWith("coal", 9000).Start();
        rig.Generate("iron");

        rig.Relaunch(TimeSpan.FromSeconds(1000));

        // Iron stops after its 60 s of sustain, while glass, whose recipe item is held, runs for
        // all 1000 s. The stocks of 9000 and the capacities of 5000 are large enough not to limit
        // either.
        Assert.InRange(rig.Held("iron"), 60, 61);
        Assert.InRange(rig.Held("glass"), 1000, 1005);
    }

    [Fact]
    public void Slots_share_a_scarce_item_by_their_rates()
    {
        using var rig = new TestContent().Offer("gear", 999).Offer("wheel", 999).Upgradable("research_slots", 2)
            .StartWith(TestContent.Coin, 61).Start();
        rig.Research(0, "gear", rate: 2);
        rig.Research(1, "wheel", rate: 3);

        rig.Game.offlineGenerationController.OfflineGenerate(1, 20);

        // The rates add up to 6 a second, counting the further 1 named in the next test, so 61
        // coins last 61 / 6 = 10.17 s of the 20. That gives 20 whole steps at rate 2 and 30 at
        // rate 3.
        Assert.Equal((20, 30), (rig.Recipe("gear").GetResearchProgress(), rig.Recipe("wheel").GetResearchProgress()));
    }

    [Fact]
    public void A_stock_below_zero_winds_the_shared_wait_back()
    {
        using var rig = new TestContent().Offer("gear", 999).Offer("wheel", 999).Upgradable("research_slots", 2).Start();
        rig.Research(0, "gear", rate: 2);
        rig.Research(1, "wheel", rate: 3);
        rig.Stock((TestContent.Coin, -12));

        rig.Game.offlineGenerationController.OfflineGenerate(1, 20);

        // 12 short of the 120 that rates of 1 + 2 + 3 would spend in 20 s: every slot runs for -2 s.
        Assert.Equal(2.5, Wait("gear"), 1e-6);
        // A step takes 1 / rate seconds, 0.5 for gear and a third for wheel, and running for -2 s
        // adds 2 to each wait. Nothing is spent or refunded.
        Assert.Equal(2 + 1 / 3.0, Wait("wheel"), 1e-6);
        Assert.Equal(-12, rig.Held(TestContent.Coin));

        double Wait(string product) => rig.Recipe(product).remainingTimeToProgressInSeconds;
    }
}
