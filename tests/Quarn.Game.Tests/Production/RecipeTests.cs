/*
 * Checks how recipes start, pay for and finish jobs, and the order, loading and flow figures that
 * rest on them. Each test builds small content, sets stocks and then moves the game on: Produce
 * drives one recipe for a given number of seconds, Generate starts a job as a press does, and Step
 * runs the whole game for a frame. The power test goes round these and updates its controller
 * directly, frame by frame. Exact stocks matter because ingredients are taken when a job starts
 * and the product arrives when it ends.
 */
namespace Quarn.Game.Tests.Production;

public class RecipeTests
{
    // Volume 10, capacity 100; the first job is paid by a step of no length, and then the stock is set.
    [Theory]
    [InlineData(0, 1000, 3.4, 30, 940, 0.4)]
    [InlineData(95, 1000, 1.0, 105, 1000, null)]
    [InlineData(85, 1000, 3.4, 105, 980, null)]
    [InlineData(0, 45, 3.4, 30, 5, null)]
    [InlineData(0, 1000, 0.5, 0, 1000, 0.5)]
    public void A_running_job_pays_for_the_cycles_that_it_has_ingredients_and_room_for(
        long stock, long coal, double seconds, long stockAfter, long coalAfter, double? progressAfter)
    {
        using var rig = Workshop.Iron(volume: 10).Start();
        rig.Stock(("power", 1000), ("coal", 20));
        // A job of volume 10 takes 20 coal, and this first one uses up the 20 just stocked.
        // Setting the stock afterwards leaves the coal figures below to count only the jobs that
        // follow.
        rig.Produce("iron", 0);
        rig.Stock(("iron", stock), ("coal", coal));

        // A cycle lasts one second here. In the first case 3.4 seconds finish three jobs for 30
        // iron and pay for three more, 1000 - 60 = 940, with the last at 0.4. From 95 the running
        // job still delivers, to 105, but no other starts above the capacity of 100. With 45 coal
        // two more jobs are paid and the 5 left cannot buy another.
        rig.Produce("iron", seconds);

        var job = rig.Recipe("iron").GetItem();
        Assert.Equal(
            (stockAfter, coalAfter, progressAfter is not null), (rig.Held("iron"), rig.Held("coal"), job.buildInProgress));
        // A null in the data means that no job is left running, and its progress must then be back
        // at 0.
        Assert.Equal(progressAfter ?? 0, job.currentJobProgress, 1e-6);
    }

    // An ingredient taken at none a cycle still has to be there: with none of it held, no cycle has its share.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void An_ingredient_taken_at_none_a_cycle_must_still_be_held(long held, bool starts)
    {
        using var rig = new TestContent().Recipe("iron", ("power", 1), ("flux", 0)).StartWith("iron_recipe").Start();
        rig.Stock(("power", 10), ("flux", held));

        rig.Generate("iron");

        Assert.Equal((starts, starts ? 9 : 10), (rig.Recipe("iron").GetItem().buildInProgress, rig.Held("power")));
    }

    /// <summary>
    /// With no sustain and the slider at 0, only the press can start a job. The second press falls
    /// in a running job and costs nothing, so one power and two coal are gone. The job ignores the
    /// slider and ends within 2.7 seconds, and no other follows it.
    /// </summary>
    [Fact]
    public void A_job_started_by_hand_pays_at_once_and_makes_one_volume_at_full_speed()
    {
        using var rig = Workshop.Iron(sustainSeconds: 0).Start();
        rig.Stock(("power", 50), ("coal", 50));
        rig.Recipe("iron").GetItem().sliderRate = 0;
        Assert.False(rig.Produce("iron", 5));

        rig.Generate("iron");
        rig.Generate("iron");
        Assert.Equal((49, 48), (rig.Held("power"), rig.Held("coal")));

        rig.Produce("iron", 2.7);
        Assert.Equal((1, 48), (rig.Held("iron"), rig.Held("coal")));
        Assert.False(rig.Produce("iron", 5));
    }

    [Fact]
    public void Sustain_is_replaced_by_a_press_follows_the_slider_and_ends_with_one_last_job()
    {
        using var rig = Workshop.Iron(sustainSeconds: 10).Start();
        var job = rig.Recipe("iron").GetItem();
        rig.Stock(("power", 50), ("coal", 50));
        rig.Generate("iron");
        rig.Produce("iron", 4);
        // The second press sets the sustain back to 10 seconds; it does not add 10 to the 6 that
        // were left.
        rig.Generate("iron");
        Assert.Equal((4, 10), (rig.Held("iron"), job.remainingSustainTime));

        job.sliderRate = 0.25f;
        // Eight seconds at a rate of 0.25 make two cycles, so iron goes from 4 to 6 and 2 seconds
        // of sustain remain.
        rig.Produce("iron", 8);
        Assert.Equal(6, rig.Held("iron"));

        // The sustain runs out 2 seconds in, with the seventh job half done. That job still
        // finishes, but none is started after it.
        rig.Produce("iron", 5);
        Assert.Equal((7, 0, false), (rig.Held("iron"), job.remainingSustainTime, job.buildInProgress));
    }

    [Fact]
    public void Nothing_starts_at_rate_nought_or_while_an_ingredients_store_is_smaller_than_the_need()
    {
        // The 500 power held would cover the need of 101. It is the capacity of the power store
        // that blocks the job, until power_maxCapacity is given.
        using var rig = new TestContent().Recipe("iron", ("power", 101)).StartWith("iron_recipe").StartWith("power", 500).Start();
        rig.Produce("iron", 2);
        Assert.Equal(0, rig.Held("iron"));

        rig.Give("power_maxCapacity");
        rig.Recipe("iron").GetItem().sliderRate = 0;
        rig.Produce("iron", 2);
        Assert.Equal(500, rig.Held("power"));

        rig.Recipe("iron").GetItem().sliderRate = 1;
        rig.Produce("iron", 2);
        Assert.Equal(2, rig.Held("iron"));
    }

    /// <summary>
    /// In tree order an ingredient comes before what is made of it, although gear is added first
    /// here. Holding 5 of an item does not make its recipe active, so unowned is missing. A
    /// priority of -3 lifts glass even above power, its own ingredient.
    /// </summary>
    [Fact]
    public void Owned_recipes_run_by_priority_and_then_in_tree_order()
    {
        using var rig = new TestContent().Recipe("gear", ("iron", 1)).Recipe("iron", ("power", 1)).Recipe("glass", ("power", 1))
            .Recipe("unowned", ("power", 1)).Edit<RDRecipe>("glass", recipe => recipe.displayPriority = -3)
            .StartWith("gear_recipe").StartWith("iron_recipe").StartWith("unowned", 5).Start();
        Assert.Equal(["power", "iron", "gear"], Order());

        rig.Give("glass_recipe");
        // One power is enough for a single job, so which recipe gets it shows that the order
        // decides who is served first.
        rig.Stock(("power", 1));
        rig.Step();

        Assert.Equal(["glass", "power", "iron", "gear"], Order());
        Assert.Equal((true, false), (rig.Recipe("glass").GetItem().buildInProgress, rig.Recipe("iron").GetItem().buildInProgress));

        IEnumerable<string> Order() =>
            rig.Game.constructionController.GetAllActiveRecipesInOrder().Select(recipe => recipe.constructionItemReference);
    }

    /// <summary>
    /// Levels of 12 and 4 are cut to their maxima of 10 and 3, and a stock of -5 becomes 0. The 99
    /// stays because no maximum is set for it here.
    /// </summary>
    [Fact]
    public void Loading_takes_back_levels_above_a_maximum_and_lifts_a_negative_stock()
    {
        using var rig = Workshop.Iron()
            .Edit<RDUpgradable>("power_growth_rate", upgrade => upgrade.maxLevel = 10).StartWith("power_growth_rate", 12)
            .Edit<RDUpgradable>("iron_volume", upgrade => upgrade.maxLevel = 3).StartWith("iron_volume", 4)
            .StartWith("power_decay_time", 99).StartWith("iron", -5).Start();

        Assert.Equal([10, 3, 99, 0], new[] { "power_growth_rate", "iron_volume", "power_decay_time", "iron" }.Select(rig.Held));
    }

    [Fact]
    public void Unlocking_a_recipe_puts_the_reference_that_it_names_among_the_untouched_recipes()
    {
        using var rig = new TestContent().Recipe("iron", ("power", 1)).Unlocker("forge", EUnlockType.Recipe)
            .Edit<RDUnlocker>("forge", unlocker => unlocker.recipeRef = "iron").Start();

        rig.Give("forge");
        rig.Step();

        var dots = rig.Game.uiAlertController.GetMessageForItemType(RecipeItem.mc_sItemType)!;
        Assert.Equal(["iron"], dots.untouchedElementsByReference);
    }

    [Fact]
    public void Going_to_sleep_and_waking_each_report_the_main_stocks()
    {
        using var rig = new TestContent().Tag("resource_2").StartWith("resource_2", 7).Start();

        rig.Suspend(TimeSpan.FromMinutes(1));

        // Sleeping and waking both log under the name session_end, so two entries are expected,
        // each with the stock of 7.
        Assert.Equal([7, 7], rig.Logged("application", "session_end").Select(data => data.GetProperty("resource_2").GetInt64()));
    }

    [Fact]
    public void Differentials_add_up_consumers_of_one_name_and_research_in_whole_units()
    {
        using var rig = new TestContent().Recipe("iron", [("power", 1)], speed: 10).Recipe("nail", ("iron", 1))
            .Recipe("bolt", ("iron", 3))
            .Edit<RDRecipe>("bolt", recipe => recipe.readableName = "nail").Offer("gear", 500, "iron").Offer("wheel", 500)
            .Upgradable("research_slots", 2).StartWith("iron_recipe").StartWith("nail_recipe").StartWith("bolt_recipe").Start();
        var figures = rig.Game.recipeDifferentialController;
        // Iron makes 10 a second and its two consumers take 1 + 3, which leaves 6 of 10.
        Assert.Equal(0.6, figures.RecipeRelativeGrowthRate("iron"));
        Assert.Equal(0, figures.GetResearchOverdrawPercentage(TestContent.Coin));

        rig.Research(0, "gear", rate: 3);
        rig.Research(1, "wheel", rate: 3);
        rig.Game.speedBoosterController.AwardGlobalSpeedBoost("ad", 60, 50, "test");
        rig.Step();
        // The boost of 50% turns 10 into 15. The consumers that share the name nail merge into 4 ×
        // 1.5 = 6, and gear takes 3 × 1.5 = 4.5, cut to 4. The empty key holds iron's own
        // production.
        Assert.Equal([new("", 15), new("nail", -6), new("gear", -4)], figures.GetRecipeTransactions("iron").ToArray());
        Assert.Equal(4 / 15.0, figures.GetResearchOverdraw(rig.Recipe("gear")));
        // Wheel now draws coins, for which this test sets up no production, so there is nothing to
        // take a share of and the answer is null, not 0.
        Assert.Null(figures.GetResearchOverdrawPercentage(TestContent.Coin));

        rig.Recipe("iron").GetItem().sliderRate = 0;
        rig.Step();
        Assert.Null(figures.RecipeRelativeGrowthRate("iron"));
    }

    // The rate is raised by the global boost and then cut to whole units, toward nought.
    [Theory]
    [InlineData(3, 50, -4)]
    [InlineData(25, 16, -28)]
    [InlineData(50, 16, -57)]
    [InlineData(10, 0, -10)]
    public void Research_takes_from_its_cost_item_at_its_boosted_rate_in_whole_units(long rate, double boost, double taken)
    {
        using var rig = new TestContent().Recipe("iron", ("power", 1)).Offer("gear", 500, "iron").Upgradable("research_slots", 1)
            .StartWith("iron_recipe").Start();
        rig.Research(0, "gear", rate);
        rig.Game.speedBoosterController.AwardGlobalSpeedBoost("ad", 60, boost, "test");
        rig.Step();

        // As doubles, 25 × 1.16 and 50 × 1.16 land just below 29 and 58, so the cut gives 28 and
        // 57. Rounding to the nearest would break both cases.
        Assert.Equal(taken, rig.Game.recipeDifferentialController.GetRecipeTransactions("iron")["gear"]);
    }

    [Fact]
    public void Power_climbs_while_held_eases_off_stays_and_drains()
    {
        using var rig = new TestContent().Edit<RDPower>("power", power => power.powerGrowthTimeInSeconds = 10)
            .Upgradable("power_sustain_time", 30).Upgradable("power_decay_time", 20).Start();
        var power = rig.Game.powerController;
        Assert.Equal(0, power.PowerSliderRate);
        Assert.False(power.TryToAcknowledgeTapAndHold());

        // Five of the 10 seconds of growth give 0.5. After release the level coasts up to about
        // 0.552 within roughly a second, then holds for the 30 seconds of sustain.
        Assert.Equal(0.5, LevelAfter(5, held: true), 0.002);
        Assert.Equal(0.552, LevelAfter(2), 0.002);
        Assert.True(power.TryToAcknowledgeTapAndHold() && power.IsTapAndHoldAcknowledged());
        Assert.Equal(0.552, LevelAfter(29), 0.002);
        // The drain takes 20 seconds from full, so 5 seconds lose a quarter: 0.552 - 0.25 = 0.302.
        Assert.Equal(0.302, LevelAfter(5), 0.003);
        Assert.Equal(1, LevelAfter(20, held: true));
        // From full, about 1 second of easing, 30 of sustain and 20 of drain end just before 52.
        Assert.Equal(0, LevelAfter(52));

        double LevelAfter(int seconds, bool held = false)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                // There is no call for letting go: a frame without this one is the release, so a
                // hold must repeat it before each update.
                if (held)
                    power.SetPowerButtonPressed();
                power.UpdatePowerSliderRate(EngineRig.FrameSeconds);
            }

            return power.PowerSliderRate;
        }
    }
}
