/*
 * Checks how unlockers open features, pay rewards and put things on offer, and what a prestige or
 * a relaunch leaves of that. A test changes holdings with Give and then calls Step, since
 * unlockers that fall due are granted and signalled as frames pass. Signals and ResearchDots are
 * observers that record what they are sent, and FirstSteps is the content that several tests
 * share.
 */
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Tests.Data.Definitions;

public sealed class UnlockTests
{
    private const string c_coin = TestContent.Coin;

    [Fact]
    public void A_first_start_without_the_services_runs_on_the_packaged_data()
    {
        using var rig = FirstSteps().Start(new()
        {
            BeforeLaunch = launching =>
            {
                launching.Http.On(launching.Services.BaseUrl + "/refdata").Fail();
                launching.Http.On(launching.Services.BaseUrl + "/inventory").Fail();
            },
        });
        var definitions = rig.Game.dataCacheController;

        Assert.Equal("default", rig.Game.inventoryController.InventoryToken);
        Assert.Equal([1, 5, 1], new[] { "power_recipe", c_coin, "player_data" }.Select(rig.Held));
        // The x recipe has no ingredients, so it is missing from the tree but can still be looked
        // up.
        Assert.Equal(["power_recipe", "resource_1_recipe"], definitions.allRecipesInTree.Select(recipe => recipe.reference));
        Assert.NotNull(definitions.GetRecipe("x_recipe"));
    }

    [Fact]
    public void A_condition_unlocks_a_tab_and_reveals_a_recipe_that_can_then_be_bought()
    {
        using var rig = FirstSteps().Start();
        var (definitions, unlocks) = (rig.Game.dataCacheController, rig.Game.ftueController);
        var signals = new Signals(rig);
        var logged = rig.RecordTransactions();
        Assert.True(unlocks.IsUnlockerLocked(EUnlockType.TabZone));

        // With the 5 coins from the start this makes 10, the amount that u waits for.
        rig.Give(c_coin, 5);
        rig.Step();

        Assert.False(unlocks.IsUnlockerLocked(EUnlockType.TabZone));
        // The coins are 5 + 5 + 3 from the welcome group. Its recipe comes with quantity 0, which
        // reveals it without giving it.
        Assert.Equal([1, 13, 0], new[] { "u", c_coin, "resource_1_recipe" }.Select(rig.Held));
        // The rewards are booked before the unlocker itself, and each entry carries its own
        // reason.
        Assert.Equal(["loot_2 +3 unlocker_rewards welcome", "u +1 u TabZone"], logged[^2..]);
        Assert.Equal(["u"], signals.Heard);

        var offer = Assert.Single(definitions.GetVisiblyUnlockedRecipes()).Value;
        offer.IncrementAmount();

        Assert.Equal(1, rig.Held("resource_1_recipe"));
        Assert.Empty(definitions.GetVisiblyUnlockedRecipes());
        // Buying must also clear the flag, or the recipe would stay marked as on offer.
        Assert.False(offer.GetItem().visible);
    }

    [Fact]
    public void A_prestige_resets_all_but_what_is_kept_and_logs_nothing()
    {
        using var rig = FirstSteps().Start();
        rig.Give(c_coin, 5);
        rig.Step();
        var recipe = rig.Game.dataCacheController.GetRecipe("resource_1_recipe")!;
        // Buys the recipe, then leaves it in the middle of a job so that the reset has working
        // state to clear as well.
        recipe.IncrementAmount();
        (recipe.GetItem().sliderRate, recipe.GetItem().currentJobProgress, recipe.GetItem().buildInProgress) = (0.5f, 0.25f, true);
        rig.Give("token_2", 4);
        rig.Give("resource_1", 40);
        var logged = rig.RecordTransactions();

        rig.Game.quarnInventory.ResetAllItemsToDefault(["token_2"], [], []);

        // Only token_2 is named as kept. The coins return to their starting 5, while what was
        // gained since, the unlocker included, falls to 0.
        Assert.Equal(
            [4, 0, 0, 0, 1, 5, 1],
            new[] { "token_2", "resource_1", "resource_1_recipe", "u", "power_recipe", c_coin, "player_data" }.Select(rig.Held));
        Assert.Equal(
            (1f, 0f, false), (recipe.GetItem().sliderRate, recipe.GetItem().currentJobProgress, recipe.GetItem().buildInProgress));
        Assert.Empty(logged);
    }

    [Fact]
    public void Unlockers_that_fall_due_together_are_granted_one_a_frame_and_once()
    {
        using var rig = new TestContent().Unlocker("a", when: (c_coin, 1)).Unlocker("b", when: (c_coin, 1)).Unlocker("never").Start();
        var signals = new Signals(rig);

        rig.Give(c_coin);
        // Both conditions are met by the same coin, but one frame grants only the first.
        rig.Step();
        Assert.Equal(["a"], signals.Heard);

        rig.Step(3);
        Assert.Equal(["a", "b"], signals.Heard);

        // The conditions still hold after the relaunch, so a second grant would show as a quantity
        // of 2.
        rig.Relaunch();
        rig.Step(3);
        Assert.Equal([1, 1, 0], new[] { "a", "b", "never" }.Select(rig.Held));
    }

    [Fact]
    public void An_unlocker_that_rewards_itself_and_another_is_gained_once_and_both_are_signalled_together()
    {
        using var rig = new TestContent()
            .Unlocker("a", rewardGroup: "from_a").RewardGroup("from_a", ("a", 1), ("b", 1), (c_coin, 1))
            .Unlocker("b").Start();
        var signals = new Signals(rig);

        // The reward group of "a" contains "a" again; gaining that too would make 2.
        rig.Give("a");
        rig.Step();

        Assert.Equal([1, 1, 1], new[] { "a", "b", c_coin }.Select(rig.Held));
        // A single entry means that both arrived in one signal.
        Assert.Equal(["a b"], signals.Heard);
    }

    [Fact]
    public void Only_the_feature_that_an_unlocker_names_is_locked()
    {
        using var rig = new TestContent().Recipe("iron")
            .Unlocker("iron_plans", EUnlockType.Recipe).Edit<RDUnlocker>("iron_plans", plans => plans.recipeRef = "iron")
            .Unlocker("speed", EUnlockType.UpgradeSpeed).Edit<RDUnlocker>("speed", speed => speed.category = "metals")
            .Unlocker("zones", EUnlockType.TabZone).Unlocker("zones_again", EUnlockType.TabZone).StartWith("zones").Start();
        var (definitions, unlocks) = (rig.Game.dataCacheController, rig.Game.ftueController);

        Assert.True(unlocks.IsRecipeLocked(definitions.GetRecipe("iron_recipe")!));
        Assert.False(unlocks.IsRecipeLocked(definitions.powerRecipe));
        // The call fills the out variable before the second element of the tuple reads it.
        Assert.Equal((true, "speed"), (unlocks.IsUpgradeLocked("metals", EUnlockType.UpgradeSpeed, out var unlocker), unlocker));
        Assert.False(unlocks.IsUpgradeLocked("glass", EUnlockType.UpgradeSpeed));
        // An unlocker with a category locks that category alone, not the whole upgrade type.
        Assert.False(unlocks.IsUnlockerLocked(EUnlockType.UpgradeSpeed));
        Assert.True(unlocks.IsProfileHeaderLocked());

        // Two unlockers name the same tab. The one that is held decides, and the other is reported
        // as an error.
        Assert.False(unlocks.IsUnlockerLocked(EUnlockType.TabZone));
        Assert.Contains(rig.Log.Errors, error => error.Contains("zones_again"));
    }

    [Fact]
    public void Offers_and_the_red_dots_of_upgrades_survive_a_restart()
    {
        using var rig = new TestContent().Unlocker("speed", EUnlockType.UpgradeSpeed).Unlocker("zones", EUnlockType.TabZone)
            .Unlocker("for_sale").Price<RDUnlocker>("for_sale", 10).Unlocker("priceless").Start();
        rig.Give("speed");
        rig.Give("zones");
        // A transaction of zero makes an offer only of what has a price, so "priceless" must not
        // appear below.
        rig.Give("for_sale", 0);
        rig.Give("priceless", 0);
        rig.Step();
        Assert.Contains("zones", Untouched());

        rig.Relaunch();

        // Of the two red dots, only the one for the upgrade outlasts the relaunch; that of the tab
        // is gone.
        Assert.Equal(["speed"], Untouched());
        Assert.Equal(["for_sale"], rig.Game.ftueController.GetResearchableUnlockers().Keys);

        HashSet<string> Untouched() =>
            rig.Game.uiAlertController.GetMessageForItemType(UnlockItem.mc_sItemType)!.untouchedElementsByReference;
    }

    [Theory]
    [InlineData(EUnlockType.UpgradeLoadoutSlots, 1)]
    [InlineData(EUnlockType.TabZone, 0)]
    public void Only_an_unlocked_research_upgrade_has_the_research_page_look_again(EUnlockType unlockType, int signals)
    {
        using var rig = new TestContent().Unlocker("u", unlockType).Start();
        // A frame passes before the subscription, which sends nothing by itself, so the count
        // covers only what the unlock sets off.
        rig.Step();
        var research = new ResearchDots();
        rig.Game.uiAlertController.SubscribeToResearch(research, signalOnSubscribe: false);

        rig.Give("u");
        rig.Step();

        Assert.Equal(signals, research.Signals);
    }

    private static TestContent FirstSteps() => new TestContent()
        .Recipe("resource_1", ("power", 1)).Price<RDRecipe>("resource_1", 1).Recipe("x").StartWith(c_coin, 5)
        .Unlocker("u", EUnlockType.TabZone, when: (c_coin, 10), rewardGroup: "welcome")
        .RewardGroup("welcome", ("resource_1_recipe", 0), (c_coin, 3));

    private sealed class ResearchDots : IBrelkObserver<UntouchedUIMessage>
    {
        public int Signals { get; private set; }

        public void OnEmit(UntouchedUIMessage value) => Signals++;
    }

    private sealed class Signals : IBrelkObserver<List<Unlocker>>
    {
        /// <summary>
        /// Subscribing asks for a signal at once, yet the tests expect exact lists, so with nothing
        /// newly unlocked it must add no entry.
        /// </summary>
        public Signals(GameRig rig) => rig.Game.ftueController.SubscribeToUnlockUpdates(this, signalOnSubscribe: true);

        public List<string> Heard { get; } = [];

        /// <summary>
        /// One entry for each signal, with references joined by spaces: "a b" is one signal for two
        /// unlockers, and "a", "b" are two signals.
        /// </summary>
        public void OnEmit(List<Unlocker> value) => Heard.Add(string.Join(' ', value.Select(unlocker => unlocker.reference)));
    }
}
