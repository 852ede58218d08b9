/*
 * Checks the rules of research below the screen: what a slot pays over time, what is on offer and
 * how instant purchases are charged. A slot refers to a researchable and keeps the rate, while the
 * researchable keeps its own progress and the countdown to its next unit. Putting a research in a
 * slot therefore sets a new countdown but loses nothing already paid. The tests call the
 * controller directly where exact seconds matter and let the game run where its own update has to
 * act.
 */
namespace Quarn.Game.Tests.Production;

public class ResearchTests
{
    private const string c_coin = TestContent.Coin;

    /// <summary>
    /// At rate 4 with 0.25 to wait, 1.01 seconds make units due at 0.25, 0.5, 0.75 and 1.0, and
    /// 0.24 remain until the next. With 3 coins only 3 are paid, yet the countdown moves on as if
    /// all four had been. Over 100.1 seconds some 400 fall due but the price of 10 caps them. At
    /// rate 0 the countdown stands still.
    /// </summary>
    [Theory]
    [InlineData(4, 0.25, 1.01, 99, 4, 0.24)]
    [InlineData(2, 0.1, 0.3, 99, 1, 0.3)]
    [InlineData(2, 0.5, 0.3, 99, 0, 0.2)]
    [InlineData(4, 0.25, 1.01, 3, 3, 0.24)]
    [InlineData(4, 0.25, 100.1, 99, 10, 0.15)]
    [InlineData(0, 0.25, 5, 99, 0, 0.25)]
    public void A_slot_pays_what_falls_due_but_no_more_than_is_held_or_owed(
        long rate, double countdown, double seconds, long held, long paid, double countdownAfter)
    {
        using var rig = new TestContent().Offer("gear", 10).StartWith(c_coin, held).Start();
        var (slot, gear) = (rig.Research(0, "gear", rate), rig.Recipe("gear"));
        // Has to come after the research is put in its slot, because that sets the countdown
        // itself.
        gear.remainingTimeToProgressInSeconds = countdown;

        // The answer is true only when the whole price of 10 has been paid.
        Assert.Equal(paid == 10, rig.Game.researchController.UpdateResearchSlotItem(slot, seconds));

        Assert.Equal((paid, held - paid), (gear.GetResearchProgress(), rig.Held(c_coin)));
        Assert.Equal(countdownAfter, gear.remainingTimeToProgressInSeconds, 1e-9);
    }

    [Fact]
    public void A_slot_keeps_its_rate_and_a_research_its_progress_when_they_part()
    {
        using var rig = new TestContent().Offer("gear", 10).Offer("wheel", 10).Upgradable("research_max_rate", 5)
            .Upgradable("research_slots", 2).StartWith(c_coin, 99).Start();
        var research = rig.Game.researchController;
        // A newly filled slot starts at the maximum rate, 5.
        var slot = research.UpdateResearchSlotWithResearchable(0, rig.Recipe("gear"))!;
        Assert.Equal(5, slot.currentRate);
        // Gear is already in slot 0, and a research can't be in two slots, so the second request
        // is turned down with null.
        Assert.Null(research.UpdateResearchSlotWithResearchable(1, rig.Recipe("gear")));

        // At 5 a second units fall due each 0.2 seconds, so 0.9 seconds pay for 4.
        rig.Run(0.9);
        slot.currentRate = 2;
        research.UpdateResearchSlotWithResearchable(0, rig.Recipe("wheel"));
        Assert.Equal((2, 4), (slot.currentRate, rig.Recipe("gear").GetResearchProgress()));

        // No content has this reference, so the next update clears the slot.
        slot.refDataRef = "retired_recipe";
        rig.Step();
        Assert.Equal("", slot.refDataRef);
    }

    /// <summary>
    /// The index becomes part of the item's name, so -1 makes an item of its own that does take the
    /// reference. Two seconds of play leave all 99 coins, since no update serves it.
    /// </summary>
    [Fact]
    public void A_slot_below_the_first_is_its_own_item_and_never_researches()
    {
        using var rig = new TestContent().Offer("gear", 10).StartWith(c_coin, 99).Start();
        var slot = rig.Game.researchController.UpdateResearchSlotWithResearchable(-1, rig.Recipe("gear"))!;
        rig.Run(2);
        Assert.Equal((true, "gear_recipe", 99), (rig.Game.inventoryController.HasItem("research_slot_-1"), slot.refDataRef, rig.Held(c_coin)));
    }

    /// <summary>
    /// A rate of 0 would give no wait to count from, so the maximum steps in: 1 / 4 = 0.25 seconds.
    /// When that is 0 too, the division of doubles yields infinity and no unit ever falls due.
    /// </summary>
    [Theory]
    [InlineData(4, 0.25)]
    [InlineData(0, double.PositiveInfinity)]
    public void A_slot_at_rate_0_starts_the_wait_for_a_unit_at_the_maximum_rate(long maxRate, double countdown)
    {
        using var rig = new TestContent().Offer("gear", 10).Offer("wheel", 10).Upgradable("research_max_rate", maxRate)
            .StartWith(c_coin, 99).Start();
        var research = rig.Game.researchController;
        var slot = research.UpdateResearchSlotWithResearchable(0, rig.Recipe("gear"))!;
        slot.currentRate = 0;

        research.UpdateResearchSlotWithResearchable(0, rig.Recipe("wheel"));

        Assert.Equal(countdown, rig.Recipe("wheel").remainingTimeToProgressInSeconds);
    }

    [Fact]
    public void What_is_offered_follows_unlocks_levels_and_buy_types()
    {
        using var rig = Workshop.Iron().Offer("gear", 10).Offer("wheel", 10)
            .Price<RDRecipe>("wheel", 10, buyType: EBuyType.InstantStore)
            .Upgradable("research_slots", 1, buyType: EBuyType.Research).Unlocker("more_slots", EUnlockType.UpgradeResearchSlots)
            .Upgradable("iron_volume", 1, buyType: EBuyType.Research)
            .Edit<RDUpgradable>("iron_volume", upgrade => upgrade.maxLevel = 1).Start();
        // The research_slots upgrade is missing because its unlocker is not held yet, and wheel
        // because it is sold under another buy type.
        Assert.Equal(["gear_recipe", "iron_volume"], Offered(EBuyType.Research));
        Assert.Equal(["wheel_recipe"], Offered(EBuyType.InstantStore));
        Assert.Empty(Offered(EBuyType.InstantRecipe));

        // Each step changes one entry: the unlocker adds research_slots, iron_volume reaches its
        // maximum of 1 and drops out, and gear is withdrawn.
        rig.Give("more_slots");
        rig.Give("iron_volume");
        rig.Game.constructionController.RemoveResearch("gear_recipe");
        Assert.Equal(["research_slots"], Offered(EBuyType.Research));

        IEnumerable<string> Offered(EBuyType type) =>
            rig.Game.constructionController.GetAllResearchablesOfType(type).Select(offer => offer.reference);
    }

    /// <summary>
    /// Both volume upgrades are of the unlocked type, but glass is in the category sand, so only
    /// the one for iron gets a dot.
    /// </summary>
    [Fact]
    public void Unlocking_an_upgrade_raises_its_dot_for_the_recipes_of_its_category_only()
    {
        using var rig = Workshop.Iron().Recipe("glass", ("power", 1)).StartWith("glass_recipe")
            .Upgradable("iron_volume", 1, buyType: EBuyType.Research).Upgradable("glass_volume", 1, buyType: EBuyType.Research)
            .Edit<RDRecipe>("iron", recipe => recipe.category = "metal")
            .Edit<RDRecipe>("glass", recipe => recipe.category = "sand")
            .Unlocker("metal_volume", EUnlockType.UpgradeVolume)
            .Edit<RDUnlocker>("metal_volume", unlocker => unlocker.category = "metal").Start();

        rig.Give("metal_volume");
        rig.Step();

        Assert.Equal(["iron_volume"], rig.Game.uiAlertController.GetResearchMessage().untouchedElementsByReference);
    }

    // Level n costs 10 + 10n coins and one coal, and needs n badges.
    [Theory]
    [InlineData(65, 9, 0, 5000, 3)]
    [InlineData(9999, 1, 0, 5000, 2)]
    [InlineData(9999, 9, 4, 5000, 4)]
    [InlineData(9999, 9, 0, 1, 1)]
    [InlineData(9, 9, 0, 5000, 0)]
    public void A_bulk_purchase_stops_at_the_price_the_gate_or_the_limit(
        long coins, long badges, long maxLevel, int wanted, long bought)
    {
        // The first levels cost 10, 20 and 30, so 65 coins buy three and the 5 left cannot pay 40.
        // One badge opens levels 0 and 1 but not 2, so two are bought. A maximum of 0 means no
        // limit.
        using var rig = new TestContent().Tag("coal", "badge").Formula("rising", 10, 10).Formula("level", 0, 1)
            .Add(Cost("coins", c_coin, "rising"), Cost("fuel", "coal", "one"), Cost("rank", "badge", "level"))
            .Edit<RDUpgradable>("power_volume", upgrade =>
                (upgrade.costResources, upgrade.levelGates, upgrade.maxLevel) = (["coins", "fuel"], ["rank"], maxLevel))
            .StartWith(c_coin, coins).StartWith("badge", badges).StartWith("coal", 50).Start();

        Assert.Equal(bought > 0, rig.Game.researchController.InstantBuyMultiple(rig.Recipe("power").volumeUpgradable, wanted));

        // The sum 10 + 20 + ... + 10n equals 5n(n + 1), which is 60 for three levels. Coal falls
        // by one a level, while badges are only looked at and stay as they were.
        Assert.Equal(
            [bought, coins - 5 * bought * (bought + 1), 50 - bought, badges],
            new[] { "power_volume", c_coin, "coal", "badge" }.Select(rig.Held));

        static RDCostResource Cost(string reference, string item, string formula) =>
            new() { reference = reference, itemRef = item, formula = formula };
    }

    [Fact]
    public void An_instant_purchase_is_made_once_and_announced_unless_it_was_on_a_card()
    {
        using var rig = new TestContent().Offer("gear", 15).Price<RDRecipe>("gear", 15, buyType: EBuyType.InstantStore)
            .StartWith(c_coin, 14).Start();
        var (research, toasts) = (rig.Game.researchController, rig.RecordToasts());
        Assert.False(research.TryInstantResearch(rig.Recipe("gear")));

        rig.Stock((c_coin, 100));
        // Recording starts after the coins are set, so the purchase of gear is the first entry.
        var transactions = rig.RecordTransactions();
        Assert.True(research.TryInstantResearch(rig.Recipe("gear")));
        Assert.False(research.TryInstantResearch(rig.Recipe("gear")));
        Assert.True(research.TryInstantResearch(rig.Recipe("power").volumeUpgradable));

        Assert.Equal(["Received gear"], toasts);
        Assert.Equal($"{c_coin} -15 resource_upgrade_cost gear_recipe", transactions[0]);
        // Gear costs 15 and the volume upgrade 10, which leaves 75 of 100. The refused second
        // purchase of gear takes nothing.
        Assert.Equal((75, 1, 1), (rig.Held(c_coin), rig.Held("gear_recipe"), rig.Held("power_volume")));
    }
}
