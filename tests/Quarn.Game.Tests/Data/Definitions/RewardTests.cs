/*
 * Checks how reward groups become transactions, and how global scalers and scale sets change the
 * numbers. Most tests put a group named chest into the content, fetch it through Chest and compare
 * the built transaction as text by way of Listed. Where chance plays a part, Draws repeats the
 * roll and moves the rig's clock on before each one.
 */
using Operation = Quarn.Game.Data.Records.Crafting.RDGlobalScaler.ScalerOperation;

namespace Quarn.Game.Tests.Data.Definitions;

public sealed class RewardTests
{
    [Fact]
    public void A_transaction_adds_up_ranges_formulas_and_shares_of_a_capacity()
    {
        using var rig = new TestContent().Recipe("iron", [], capacity: 10).Formula("by_level", 0.5, 10)
            .RewardGroup("chest", ("coal", 2), ("secret", 1), ("coal", 5), ("iron", 1), ("gem", 1))
            .Edit<RDReward>("chest_1", secret => secret.dontDisplayToUser = true)
            .Edit<RDReward>("chest_3", share => (share.itemForMaxCap, share.maxCapPercent) = ("iron", 25))
            .Edit<RDReward>("chest_4", gem => gem.quantityFormula = "by_level").Start();

        // Coal is (2 + 5) × 3 = 21. Iron is 25% of a capacity of 10, so 2.5, which becomes 3
        // before the volume makes it 9. Gem is 0.5 + 10 × 2 = 20.5, which becomes 21 and then 63.
        Assert.Equal(
            "coal 21, secret 3, iron 9, gem 63",
            Chest(rig).BuildTransactionOfRewards(volume: 3, formulaLevel: 2).Listed());
        // The display leaves out the hidden reward and shows a single volume at level 0, where the
        // gem formula gives 0.5 and so 1.
        Assert.Equal("coal 7, iron 3, gem 1", Chest(rig).DisplayedRewardTransaction().Listed());
    }

    [Fact]
    public void The_game_grants_a_roll_as_one_transaction_for_each_item()
    {
        using var rig = new TestContent().Tag("coal").RewardGroup("chest", ("coal", 2), ("coal", 5)).Start();
        var logged = rig.RecordTransactions();

        rig.Game.Transaction(Chest(rig), "gift", "inbox", out var granted);

        // Both coal rewards are merged into one transaction of 7, while the granted list still
        // names them apart.
        Assert.Equal(["coal +7 gift inbox"], logged);
        Assert.Equal([2, 5], granted.Select(reward => reward.originalQuantity));
    }

    [Fact]
    public void Rolls_follow_weights_chances_and_ranges()
    {
        using var rig = new TestContent().RewardGroup("chest", ("coal", 5), ("never", 1), ("gem", 1))
            .Reward("light", "light").Reward("heavy", "heavy")
            .Edit<RDReward>("heavy", heavy => heavy.weight = 3)
            .Edit<RDReward>("chest_0", coal => coal.quantityMax = 10)
            .Edit<RDReward>("chest_1", never => never.percentChance = 0)
            .Edit<RDReward>("chest_2", gem => gem.percentChance = 10)
            .Edit<RDRewardGroup>("chest", chest => chest.randomRewards = ["light", "unknown", "heavy"]).Start();

        var rolls = rig.Draws(() => Chest(rig).BuildTransactionOfRewards());

        // The upper bound of 10 is left out.
        Assert.Equal([5, 6, 7, 8, 9], rolls.Select(roll => roll["coal"]).Distinct().Order());
        // Each roll takes exactly one random reward, and the unknown reference uses up no roll.
        Assert.Equal((1000, 0), (Count("light") + Count("heavy"), Count("never")));
        // With three quarters of the weight, heavy is expected 750 times in 1000, and gem at 10
        // percent 100 times; the ranges leave room for chance.
        Assert.InRange(Count("heavy"), 700, 800);
        Assert.InRange(Count("gem"), 70, 130);
        Assert.True(Chest(rig).BuildTransactionOfRewards(ignorePercentChance: true).ContainsKey("never"));

        int Count(string item) => rolls.Count(roll => roll.ContainsKey(item));
    }

    [Fact]
    public void A_range_draws_alike_at_the_same_millisecond_of_every_second()
    {
        // The range is so wide that unrelated draws would hardly ever agree by accident.
        using var rig = new TestContent().RewardGroup("sack", ("coal", 0))
            .Edit<RDReward>("sack_0", coal => coal.quantityMax = 1_000_000_000).Start();
        var coal = rig.Game.dataCacheController.rewardsCache.FindOrCreate("sack_0")!;

        MillisecondRolls.AssertAlikeAtTheSameMillisecond(rig.Time, () => coal.GetQuantity(0));
    }

    /// <summary>
    /// Something is changed by a gain of what is not held, a loss of what is held, or a zero that
    /// reveals what was hidden. Otherwise the reward gives way to 50 coal.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, "iron_recipe 1, coal 50")]
    [InlineData(1, false, 1, "coal 100")]
    [InlineData(1, false, -1, "iron_recipe -1, coal 50")]
    [InlineData(0, false, -1, "coal 100")]
    [InlineData(0, false, 0, "iron_recipe 0, coal 50")]
    [InlineData(0, true, 0, "coal 100")]
    [InlineData(0, true, 1, "iron_recipe 1, coal 50")]
    public void A_one_time_reward_that_would_change_nothing_gives_its_alternative(
        long held, bool revealed, long quantity, string given)
    {
        // The chest holds the plan twice, so the second one must reckon with what the first
        // already gives: from nothing held, the first yields the recipe and the second 50 coal. A
        // result of 100 means that both gave way.
        var content = new TestContent().Recipe("iron").Reward("plan", "iron_recipe", quantity).Reward("consolation", "coal", 50)
            .Edit<RDReward>("plan", plan => plan.altReward = "consolation")
            .Add(new RDRewardGroup { reference = "chest", rewards = ["plan", "plan"] });
        // A revealed recipe is set up without using held, so those rows pass 0.
        using var rig = (revealed ? content.Reveal("iron_recipe") : content.StartWith("iron_recipe", held)).Start();

        Assert.Equal(given, Chest(rig).BuildTransactionOfRewards().Listed());
    }

    [Fact]
    public void Alternatives_that_go_round_in_a_circle_give_nothing()
    {
        // The power recipe is held from the start, so the reward gives way to its alternative,
        // which is itself. The search must end there instead of going round for ever.
        using var rig = new TestContent().RewardGroup("chest", ("power_recipe", 1))
            .Edit<RDReward>("chest_0", plan => plan.altReward = "chest_0").Start();

        Assert.Empty(Chest(rig).GetRewards());
    }

    [Fact]
    public void Tier_drops_give_the_required_tiers_and_pass_over_what_is_owned()
    {
        using var rig = new TestContent().Reward("stone", "stone").Reward("gem", "gem").Reward("crown", "crown")
            .Reward("owned", "power_recipe").Reward("owned_or_gem", "power_recipe")
            .Edit<RDReward>("owned_or_gem", reward => reward.altReward = "gem")
            .Add(
                new RDTierDropSet
                {
                    reference = "set",
                    commonRewards = ["stone"],
                    rareRewards = ["owned", "owned_or_gem"],
                    epicRewards = ["owned"],
                    legendaryRewards = ["crown"],
                },
                new RDTierDropRate
                {
                    reference = "rate",
                    requiredRewards = [EDropTier.rare, EDropTier.epic],
                    rareWeight = 0,
                    epicWeight = -1,
                },
                new RDRewardGroup { reference = "chest", tierDropSet = "set", tierDropRate = "rate" }).Start();

        // Gem meets the required rare, because "owned" has no alternative and is passed over. The
        // epic tier holds nothing else, so it yields nothing. The other drop is common or
        // legendary, as the weights of rare and epic are 0 and -1.
        var rolls = rig.Draws(() => Chest(rig).BuildTransactionOfRewards().Listed());

        Assert.Equal(["gem 1, crown 1", "gem 1, stone 1"], rolls.Distinct().Order());
    }

    [Fact]
    public void Mini_event_scalers_add_their_excess_and_round_down_and_prestige_rounds_up()
    {
        var content = new TestContent().Upgradable("level", 0).StartWith("level", 2);
        foreach (var (operation, operand) in (IEnumerable<(Operation, double)>)
            [(Operation.Add, 5), (Operation.Subtract, 3), (Operation.Multiply, 1.5), (Operation.Divide, 4)])
        {
            // The level is held at 2, so a slope of half the operand makes the formula return the
            // operand itself.
            content.Formula($"{operation}", 0, operand / 2).Add(new RDGlobalScaler
            {
                reference = $"{operation}",
                upgradable = "level",
                scalingFormula = $"{operation}",
                scalerOperation = operation,
            });
        }

        content.Add(new RDItemConverter { reference = "trade", outputItemQuantity = 100, globalScaler = "Multiply" });
        using var rig = content.Start();

        // For 7 these are 12, 4, 10.5 and 1.75; the last two are rounded up.
        Assert.Equal([12, 4, 11, 2], new[] { "Add", "Subtract", "Multiply", "Divide" }.Select(prestige => Scale(prestige)));
        // Two factors of 1.5 add their excess to make 2, not 2.25, so 7 gives 14. A quarter and
        // 1.5 make 1 - 0.75 + 0.5 = 0.75, so 5.25 gives 5. Additions come before factors: (7 + 5)
        // × 1.5 = 18.
        Assert.Equal(
            [14, 1, 5, 18],
            [Scale("", "Multiply", "Multiply"), Scale("", "Divide"), Scale("", "Divide", "Multiply"), Scale("", "Multiply", "Add")]);
        // Mini events go first and round down, 10.5 to 10, and then the prestige adds 5. Unknown
        // scalers leave the value as it is.
        Assert.Equal([15, 7], [Scale("Add", "Multiply"), Scale("unknown", "unknown")]);
        Assert.Equal(1234, GlobalScalerContainer.GenerateGlobalScalerContainer("", []).ApplyScalerValue(1234));
        Assert.Equal(150, rig.Game.dataCacheController.GetItemConverter("trade")!.outputItemQuantity);

        // The cached record is changed in place, so both calls below meet an operation that
        // neither path handles.
        rig.Game.dataCacheController.globalScalerCache.GetFromCached("Add")!.m_referenceData.scalerOperation = (Operation)4;
        Assert.Throws<NotImplementedException>(() => Scale("Add")); // Thrown on purpose by the scaler
        Assert.Throws<NotImplementedException>(() => Scale("", "Add")); // Thrown on purpose by the container

        static long Scale(string prestige, params string[] miniEvents) =>
            GlobalScalerContainer.GenerateGlobalScalerContainer(prestige, [.. miniEvents]).ApplyScalerValue(7);
    }

    [Fact]
    public void A_scale_set_closes_its_gaps_and_gives_nothing_above_its_last_range()
    {
        using var rig = new TestContent().RewardGroup("chest", ("coal", 1)).RewardGroup("cup", ("cup", 1)).Add(
            new RDScaleSetEntry { reference = "rest", lowerBound = 10, upperBound = 20 },
            new RDScaleSetEntry { reference = "winner", lowerBound = 1, upperBound = 1, overrideRewardGroup = "cup" },
            new RDScaleSetEntry { reference = "podium", lowerBound = 2, upperBound = 5, scalar = 3 },
            new RDRewardScaleSet { reference = "ranks", rewardGroup = "chest", scaleSetEntries = ["rest", "winner", "podium"] })
                .Start();
        var ranks = rig.Game.dataCacheController.GetRewardScaleSet("ranks")!;
        int[] values = [-5, 2, 9, 20, 21];

        // The entries are declared out of order. Values below the first range take the first
        // entry, the gap from 6 to 9 goes to podium, and 21 gets nothing.
        Assert.Equal(
            ["cup 1", "coal 3", "coal 3", "coal 1", null],
            values.Select(rank => ranks.BuildTransactionForBoundsValue(rank).Listed()));
        // The next entry is the one with lower bounds, so the first has none. For 20 it is podium,
        // whose upper bound now reads 9 instead of 5, and for 21 it is the last range.
        Assert.Equal([null, 1, 1, 9, 20], values.Select(rank => ranks.GetNextEntryForBoundsValue(rank)?.upperBound));

        ranks.ScaleAllEntries(1.5f);
        // Podium's scalar becomes 3 × 1.5 = 4.5, which gives 4 coal.
        Assert.Equal("coal 4", ranks.BuildTransactionForBoundsValue(2).Listed());
    }

    private static RewardGroup Chest(GameRig rig) => rig.Game.rewardGroupsController.Get("chest")!;
}
