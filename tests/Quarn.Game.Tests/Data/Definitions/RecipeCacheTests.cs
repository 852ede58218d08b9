/*
 * Starts a game on small content for each test and checks what its dataCacheController derives
 * from it: the order of the recipe tree, the products held without a recipe, the tags for the
 * inventory page, and the order of boosters and conversions. Holdings change through rig.Give
 * after the start, and the caches are then read again. Sequences are compared in order, so the
 * order in which content is declared is part of the tests.
 */
namespace Quarn.Game.Tests.Data.Definitions;

public sealed class RecipeCacheTests
{
    [Fact]
    public void The_tree_takes_a_recipe_only_after_all_that_make_its_ingredients()
    {
        // Power is given an ingredient here as well, the hen of "egg_from_hen", and must still
        // head the tree.
        using var rig = new TestContent()
            .Recipe("steel", ("power", 1), ("iron", 1), ("ore", 1), (TestContent.Coin, 1))
            .Recipe("iron", ("power", 1))
            .Recipe("glass", ("power", 1))
            .Recipe("ore")
            .Recipe("cut_off", ("ore", 1))
            .Recipe("behind_cut_off", ("power", 1), ("cut_off", 1))
            .Recipe("hen", ("power", 1), ("egg", 1))
            .Recipe("egg", ("hen", 1))
            .Edit<RDRecipe>("power", power => power.regents = ["egg_from_hen"]).Start();
        var definitions = rig.Game.dataCacheController;

        // Steel is declared first but comes last, since it waits for iron. Ore stays out of the
        // tree, yet it does not hold steel back. Nothing links cut_off to power, so it stays out
        // and keeps behind_cut_off out; hen and egg wait for each other.
        Assert.Equal(
            ["power", "iron", "glass", "steel"], definitions.allRecipesInTree.Select(recipe => recipe.constructionItemReference));
        // Recipes are looked up by their own reference, "iron_recipe", not by that of their
        // product.
        Assert.Null(definitions.GetRecipe("iron"));
        // Eight are declared above, and power makes nine; recipes outside the tree count too.
        Assert.Equal(9, definitions.RecipesCount());
    }

    [Fact]
    public void Recipes_in_a_circle_come_round_again_and_bring_their_children_in_with_the_next_layer()
    {
        // Power needs the spring that it drives, so power and its children qualify once more after the spring.
        using var rig = new TestContent()
            .Recipe("spring", ("power", 1))
            .Recipe("gear", ("spring", 1))
            .Recipe("clock", ("gear", 1))
            .Recipe("bell", ("power", 1), ("gear", 1))
            .Edit<RDRecipe>("power", power => power.regents = ["gear_from_spring"]).Start();

        // Bell is declared after clock and both need gear, yet bell comes first because it is also
        // a child of power, which has its second turn by then. Power itself is listed once.
        Assert.Equal(
            ["power", "spring", "gear", "bell", "clock"],
            rig.Game.dataCacheController.allRecipesInTree.Select(recipe => recipe.constructionItemReference));
    }

    [Fact]
    public void Products_are_listed_while_they_are_held_without_their_recipe()
    {
        using var rig = new TestContent().Recipe("iron").Recipe("glass").StartWith("glass", 2).Start();
        Assert.Equal(["glass"], Listed());

        // None of these three changes the list: iron stays at zero, power has its recipe, and
        // glass falls from 2 to 1.
        rig.Give("iron", 0);
        rig.Give("power");
        rig.Give("glass", -1);
        Assert.Equal(["glass"], Listed());

        // Iron rises to 1 and glass falls to 0, so they change places.
        rig.Give("iron");
        rig.Give("glass", -1);
        Assert.Equal(["iron"], Listed());

        // Iron is still held, but learning its recipe takes it off the list.
        rig.Give("iron_recipe");
        Assert.Empty(Listed());

        IEnumerable<string> Listed() => Waiting(rig);
    }

    [Fact]
    public void A_gain_sees_the_recipe_as_it_is_now_whether_just_learned_or_just_lost()
    {
        using var rig = new TestContent().Recipe("iron").Start();
        rig.Give("iron");
        Assert.Equal(["iron"], Waiting(rig));

        // The second gain of iron must be judged by the recipe just learned, not by what held at
        // the first gain.
        rig.Give("iron_recipe");
        rig.Give("iron");
        Assert.Empty(Waiting(rig));

        rig.Give("iron_recipe", -1);
        rig.Give("iron");
        Assert.Equal(["iron"], Waiting(rig));
    }

    /// <summary>
    /// Asks the cache anew on each call, so each assertion sees the holdings of that moment.
    /// </summary>
    private static IEnumerable<string> Waiting(GameRig rig) =>
        rig.Game.dataCacheController.GetRecipesWithNoRecipeButQuantity().Select(recipe => recipe.constructionItemReference);

    [Fact]
    public void The_inventory_page_gets_only_tags_that_are_held_and_used()
    {
        // Each tag fails or passes for its own reason: coal is held and used, sand is used but at
        // zero, and trophy is held but in no recipe.
        using var rig = new TestContent().Tag("coal", "sand", "trophy").Recipe("glass", ("coal", 1), ("sand", 1))
            .StartWith("coal").StartWith("sand", 0).StartWith("trophy").Start();

        Assert.Equal(["coal"], rig.Game.dataCacheController.GetOwnedTagsForInventorySubTab().Select(tag => tag.reference));
    }

    [Fact]
    public void Boosters_conversions_and_equipment_keep_their_orders_and_ranges()
    {
        using var rig = new TestContent().Add(
            new RDSpeedBooster { reference = "long", speedUpPercent = 50, durationInSeconds = 3611 },
            new RDSpeedBooster { reference = "strong", speedUpPercent = 12_500, durationInSeconds = 10 },
            new RDSpeedBooster { reference = "short", speedUpPercent = 50, durationInSeconds = 3610 },
            new RDAutoConversion { reference = "last", orderPriority = 5 },
            new RDAutoConversion { reference = "first", orderPriority = -2 },
            new RDEquipmentEffect { reference = "faster", parameter1 = "power", minAmount = 5.9, maxAmount = 10.2 }).Start();
        var definitions = rig.Game.dataCacheController;

        // Percent decides first and duration breaks the tie at 50. The durations 3610 and 3611
        // also lie on either side of a step: the piggy-back time is 1 second up to the first and
        // 10 from the second.
        Assert.Equal(
            [("short", 1.0, "+50%"), ("long", 10.0, "+50%"), ("strong", 1.0, "+12.50K%")],
            definitions.GetAllSpeedBoosters().Order(new SpeedBoostComp())
                .Select(booster => (booster.reference, booster.GetMaxTimeInSecondsForPiggyBack(), booster.speedUpPercentDisplayText)));
        Assert.Equal(["first", "last"], definitions.GetAllAutoConversion().Order().Select(conversion => conversion.reference));

        var effect = definitions.equipmentEffectsCache.GetFromCached("faster")!;
        // The bounds 5.9 and 10.2 act as 5 and 10 with the upper one left out, so 10 must not turn
        // up in the thousand draws.
        Assert.Equal([5.0, 6, 7, 8, 9], rig.Draws(effect.GetAmount).Distinct().Order());
    }
}
