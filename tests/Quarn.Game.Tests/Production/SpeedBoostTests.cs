/*
 * Tests speed boosters by direct calls to their controller. Boost pays for a booster and puts it
 * into a slot, UpdateBoosterSlots lets time run in the slots, and Speed reads the multiplier that
 * results. The tests pass time on by hand, through such an update or through a relaunch after a
 * pause, so the remaining seconds can be compared exactly.
 */
namespace Quarn.Game.Tests.Production;

public class SpeedBoostTests
{
    private static TestContent Content =>
        Workshop.Iron().Booster("hour", 3600).Booster("long", 7200).StartWith(TestContent.Coin, 1000);

    /// <summary>
    /// Joining averages the remaining times: 3599.5 and 3600 make 3599.75, 7195 and 7200 make
    /// 7197.5. How close is close enough depends on the booster: two seconds are too many for hour,
    /// five are few enough for long.
    /// </summary>
    [Theory]
    [InlineData("hour", 0.5f, true, 3599.75)]
    [InlineData("hour", 2, false, 3600)]
    [InlineData("long", 5, true, 7197.5)]
    public void A_booster_bought_soon_after_another_joins_its_slot(
        string booster, float secondsBetween, bool joins, double remaining)
    {
        using var rig = Content.Start();
        var first = rig.Boost("iron", booster)!;
        rig.Game.speedBoosterController.UpdateBoosterSlots(secondsBetween);

        var second = rig.Boost("iron", booster)!;

        Assert.Equal((joins, remaining), (first.m_reference == second.m_reference, second.timeRemainingInSeconds));
        // Joined or not, two boosters of 10% bring iron to 1.2, leave power at 1 and cost a coin
        // each.
        Assert.Equal((1.2, 1, 998), (Speed(rig, "iron"), Speed(rig, "power"), rig.Held(TestContent.Coin)));
    }

    [Fact]
    public void A_booster_that_is_refused_costs_nothing_and_an_expired_slot_is_used_again()
    {
        using var rig = Content.Start();
        var boosts = rig.Game.speedBoosterController;
        // A count of zero buys nothing, and 1001 boosters would cost one coin more than there is.
        Assert.All(new[] { 0, 1001 }, count => Assert.Null(rig.Boost("iron", "hour", count)));
        // Fills fifty slots 72 seconds apart, too far to join. Since 50 x 72 = 3600, the first has
        // run down to exactly zero at the end, yet it is not free before the next update, so one
        // more booster is refused without payment.
        for (var i = 0; i < 50; i++)
        {
            rig.Boost("iron", "hour");
            boosts.UpdateBoosterSlots(72);
        }

        Assert.Null(rig.Boost("iron", "long"));
        Assert.Equal(950, rig.Held(TestContent.Coin));

        boosts.UpdateBoosterSlots(1);
        var reused = rig.Boost("power", "long", 3)!;
        Assert.Equal(("booster_slot_0", 3, 7200), (reused.m_reference, reused.boosterCount, reused.timeRemainingInSeconds));
        // Of the fifty on iron the first has expired, which leaves 49. Its slot now serves power.
        Assert.Equal(49, boosts.GetActiveCount(rig.Recipe("iron"), rig.Game.dataCacheController.GetSpeedBooster("hour")));
    }

    [Fact]
    public void Boosts_add_up_outlive_a_restart_and_run_out_while_the_game_is_closed()
    {
        using var rig = Content.StartWith("global_speed", 5).Start();
        rig.Boost("iron", "hour", 3);
        // An award without seconds or without percent adds nothing. What counts is 5 + 30 + 50 +
        // 20 = 105%, so the speed is 2.05.
        foreach (var (seconds, percent) in new[] { (100, 50), (5000, 20), (0, 99), (99, 0) })
            rig.Game.speedBoosterController.AwardGlobalSpeedBoost("ad", seconds, percent, "test");
        Assert.Equal(2.05, Speed(rig, "iron"), 1e-9);
        Assert.Equal(100, rig.Game.speedBoosterController.GetMinTimeRemainingOnABoosterForRecipe(rig.Recipe("iron")));

        // 200 seconds outlast the award of 100 and take its 50% away. The two hours further on
        // outlast the rest, and the 5% of global_speed remain.
        rig.Relaunch(TimeSpan.FromSeconds(200));
        Assert.Equal(1.55, Speed(rig, "iron"), 1e-9);

        rig.Relaunch(TimeSpan.FromHours(2));
        Assert.Equal(1.05, Speed(rig, "iron"), 1e-9);
        Assert.Equal(0, rig.Game.speedBoosterController.GetSpeedUpPercentForRecipeWithoutPrestigeBoost(rig.Recipe("iron")));
    }

    [Fact]
    public void The_rewards_that_are_shown_are_the_visible_part_of_those_that_were_given()
    {
        // The gem's amount comes from a wide range, so a second draw made just for display would
        // hardly match. The secret is given but not shown, and on_power pays nothing because iron
        // is boosted.
        using var rig = Content.Tag("gem", "secret", "other").RewardGroup("luck", ("gem", 1), ("secret", 1))
            .RewardGroup("elsewhere", ("other", 1))
            .Edit<RDReward>("luck_0", reward => reward.quantityMax = 1_000_000)
            .Edit<RDReward>("luck_1", reward => reward.dontDisplayToUser = true)
            .Add(new RDSpeedBoosterReward { reference = "on_iron", rewardGroup = "luck", recipe = "iron" })
            .Add(new RDSpeedBoosterReward { reference = "on_power", rewardGroup = "elsewhere", recipe = "power" })
            .Edit<RDSpeedBooster>("hour", booster => booster.onUseRewards = ["on_iron", "on_power"]).Start();

        rig.Game.speedBoosterController.ApplyBoosterToRecipe(
            rig.Game.dataCacheController.GetSpeedBooster("hour")!, rig.Recipe("iron"), 5, out _, out var shown);

        Assert.Equal([new("gem", rig.Held("gem"))], shown!.ToArray());
        Assert.Equal((1, 0), (rig.Held("secret"), rig.Held("other")));
    }

    // The shipped Overdrive shakes two gems loose from the core one use in four, and its popup tells of exactly those.
    [Fact]
    public void Each_use_of_the_shipped_overdrive_shows_the_gems_that_it_gave_and_none_that_it_did_not()
    {
        using var rig = new GameRig(new() { ShippedContent = true });
        var (overdrive, power) = (rig.Game.dataCacheController.GetSpeedBooster("booster_4")!, rig.Recipe("power"));
        rig.Give("loot_1", 40 * overdrive.costItemAmount);

        List<long> gained = [];
        for (var use = 0; use < 40; use++)
        {
            // Taken before the use, so that the difference afterwards is the gain alone, without
            // the price.
            var afterPaying = rig.Held("loot_1") - overdrive.costItemAmount;
            rig.Game.speedBoosterController.ApplyBoosterToRecipe(overdrive, power, 1, out _, out var shown);
            gained.Add(rig.Held("loot_1") - afterPaying);
            Assert.Equal(gained[^1], shown!.GetValueOrDefault("loot_1"));
        }

        // Both outcomes have to occur. At one in four, forty uses without a gem have a chance of
        // about 1 in 100,000.
        Assert.Equal([0, 2], gained.Distinct().Order());
    }

    private static double Speed(GameRig rig, string product) => rig.Game.recipeController.GetSpeedMultiplier(rig.Recipe(product));
}
