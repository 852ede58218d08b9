/*
 * Lists pictures of the production page and its popups in three stages of made-up content.
 * FirstRecipe and Workshop both grow from Foundry, and LateGame adds to Workshop a recipe with a
 * long name and huge figures. Most screens go through Work, which sets the recipes going,
 * relaunches the game and opens a recipe's tray, with a further click if one is given. AddRecipe
 * gives every craftable recipe here the same set of upgrades.
 */
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Production.Screens;
using Quarn.Game.Production.Screens.Recipes;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The production page and its popups, from the first recipe to figures that stretch every label.</summary>
internal sealed class ProductionScreens : IScreenSet
{
    /// <summary>
    /// Used as the recipe's reference, as the stem of its upgrades' names and as the label that
    /// OpenTray looks for.
    /// </summary>
    private const string c_longName = "Thrice-Tempered Starfall Plating";

    /// <summary>
    /// Work needs the Bellows and the Slag and Ingot recipes, so its screens start from Workshop or
    /// LateGame. "production-no-boosters" has only the first recipe and calls OpenTray directly.
    /// </summary>
    public IEnumerable<Screen> Screens =>
    [
        new("production-early", CraftByHand) { Options = FirstRecipe() },
        new("production-tray", Work) { Options = Workshop().ToOptions() },
        new("production-late", rig => Work(rig, c_longName)) { Options = LateGame() },
        new("production-inventory", rig => Work(rig, then: "Inventory")) { Options = LateGame() },
        new("production-draw", rig => Work(rig, then: "RecipeDifferentialView")) { Options = Workshop().ToOptions() },
        new("production-boosters", rig => Work(rig, then: "RecipeBoosterView")) { Options = Workshop().ToOptions() },
        new("production-boosters-confirmation", ConfirmBoosters) { Options = Workshop().ToOptions() },
        new("production-no-boosters", rig => OpenTray(rig, "Slag", "Boost")) { Options = FirstRecipe() },
    ];

    private static void Visit(GameRig rig) => rig.Click("TabProduction");

    private static void CraftByHand(GameRig rig)
    {
        Visit(rig);
        rig.Click("Generate");
    }

    private static void OpenTray(GameRig rig, string recipe, string? then)
    {
        Visit(rig);
        // The card is found by its readable name, not its reference. Single throws if no card or
        // more than one matches, which the gallery reports as a fault.
        rig.FindAll<RecipeView>().Single(card => card.recipe.readableName == recipe).ToggleTrayOpen();
        rig.Run(0.3);
        if (then is not null)
            rig.Click(then);
    }

    /// <summary>
    /// Lets Work be passed by name as a screen's action: optional parameters do not count when a
    /// method is turned into a delegate, so the longer form would not fit. The call here goes on to
    /// that longer form because it has a second argument.
    /// </summary>
    private static void Work(GameRig rig) => Work(rig, "Slag");

    private static void Work(GameRig rig, string recipe = "Slag", string? then = null)
    {
        // Both are taken before the relaunch below and belong to the game as it was, so they must
        // not be used after it.
        var (game, definitions) = (rig.Game, rig.Game.dataCacheController);
        game.speedBoosterController.ApplyBoosterToRecipe(
            definitions.GetSpeedBooster("Bellows")!, definitions.GetRecipe(recipe + "_recipe")!, 3, out _, out _);
        // Slag is put most of the way through a cycle and Ingot given 80 seconds of sustained
        // work, whichever recipe the tray shows, so that the cards have something to display.
        definitions.GetRecipe("Slag" + "_recipe")!.GetItem().sliderRate = 0.8f;
        definitions.GetRecipe("Ingot" + "_recipe")!.GetItem().remainingSustainTime = 80;
        // The changes above go straight into the game's data; after the relaunch the page is built
        // from them.
        rig.Relaunch();
        OpenTray(rig, recipe, then);
    }

    private static void ConfirmBoosters(GameRig rig)
    {
        // The booster popup must be open before its multiplier can be clicked, and both clicks
        // come before "Activate". As each booster has that button, "near" picks the one for the
        // Bellows.
        Work(rig, then: "RecipeBoosterView");
        rig.Run(0.3);
        rig.Click(nameof(VolumeMultiplierView));
        rig.Click(nameof(VolumeMultiplierView));
        rig.Click("Activate", near: "Bellows");
    }

    /// <summary>
    /// Sets up what the other stages share: the machine, the currency's name, two sub-tabs and
    /// Slag. The "materials" sub-tab is the one AddRecipe puts its recipes in.
    /// </summary>
    private static TestContent Foundry()
    {
        var content = new TestContent()
            .Recipe("power", [], capacity: 2000).Edit<RDRecipe>("power", recipe => recipe.readableName = "Power")
            .Edit<RDTag>(TestContent.Coin, tag => tag.readableName = "Shards")
            .Add(new RDSubTab { reference = "materials", readableName = "Materials", shortName = "Materials" })
            .Add(new RDSubTab { reference = "Inventory", readableName = "Inventory", shortName = "Inventory", priority = 9 });
        AddRecipe(content, "Slag", [("power", 5)], capacity: 75, speed: 0.4);
        return content;
    }

    /// <summary>
    /// The 46 power covers nine Slag at 5 each, with 1 left over, enough to craft by hand.
    /// </summary>
    private static GameOptions FirstRecipe() => Foundry().StartWith("Slag_recipe").StartWith("power", 46).ToOptions();

    /// <summary>
    /// Builds a chain in which each product feeds the next: power makes Slag, Slag and power make
    /// Ingot, and Ingot makes Gearwheel. The starting stock of 412 Slag covers 20 Ingots at 20
    /// each, with 12 left over.
    /// </summary>
    private static TestContent Workshop()
    {
        var content = Foundry().Recipe("Scrap", ("power", 1)).StartWith("Scrap", 2500).StartWith("power", 1284)
            .StartWith(TestContent.Coin, 1240);
        AddRecipe(content, "Ingot", [("Slag", 20), ("power", 25)], capacity: 50, speed: 0.2);
        // The ".0" matters: 1 / 30 in whole numbers would be 0, where this gives about 0.033.
        AddRecipe(content, "Gearwheel", [("Ingot", 4)], capacity: 10, speed: 1 / 30.0);
        return content.StartWith("Slag_recipe").StartWith("Ingot_recipe").StartWith("Gearwheel_recipe")
            .StartWith("Slag", 412).StartWith("Ingot", 18)
            .StartWith("Slag_maxCapacity", 7).StartWith("Slag_cyclesPerSecond", 3).StartWith("Slag_volume")
            .StartWith("Slag_sustainTime", 5)
            .StartWith("Ingot_sustainTime", 2)
            .Add(TestContent.SpeedBooster("Bellows", 10, 600, 5), TestContent.SpeedBooster("Blast Furnace", 150, 7200, 40))
            .StartWith("Bellows").StartWith("Blast Furnace");
    }

    private static GameOptions LateGame()
    {
        var content = Workshop().Tag("Ancient Star-Iron Filings").StartWith("Ancient Star-Iron Filings", 987_654_321_098);
        (string, long)[] regents = [("Gearwheel", 1), ("Ancient Star-Iron Filings", 1200), ("power", 1)];
        // Comes before the chain below, which edits records this call makes.
        AddRecipe(content, c_longName, regents, capacity: 987_654_321_098, speed: 987.6);
        // The sustain formula given here takes the place of the (0, 60) one from AddRecipe. The
        // volume upgrade costs 555,444,333,222 platings by the "huge" formula, more than the
        // 123,456,789,012 in stock, so it shows a price the player cannot meet. It also has a gate
        // on Slag's capacity level.
        return content.StartWith(c_longName + "_recipe").StartWith(c_longName, 123_456_789_012)
            .StartWith(c_longName + "_volume", 888_887).StartWith(c_longName + "_sustainTime", 4)
            .Formula(c_longName + "_sustainTime_amount", 86_399)
            .Formula("huge", 555_444_333_222)
            .Add(new RDCostResource { reference = "plating", itemRef = c_longName, formula = "huge" })
            .Add(new RDCostResource { reference = "gate", itemRef = "Slag_maxCapacity", formula = "one" })
            .Edit<RDUpgradable>(c_longName + "_volume", upgrade => (upgrade.costResources, upgrade.levelGates) =
                (["plating"], ["gate"]))
            .Edit<RDFormula>(c_longName + "_cyclesPerSecond_amount", formula =>
                (formula.formulaType, formula.bonus1) = (EFormulaType.LinearWithLinearBonusIncrement, 10))
            .StartWith(c_longName + "_cyclesPerSecond", 23)
            .Add(new RDSection { reference = "rare", readableName = "Rare alloys" })
            .Edit<RDRecipe>(c_longName, recipe => recipe.sectionRef = "rare")
            .ToOptions();
    }

    /// <summary>
    /// Makes a recipe together with its four upgrades. The product's name is the stem of every
    /// reference, so "Slag" gives "Slag_volume" and "Slag_volume_cost".
    /// </summary>
    private static void AddRecipe(TestContent content, string name, (string, long)[] regents, long capacity, double speed)
    {
        content.Recipe(name, regents, capacity, speed, sustainSeconds: 0).Formula($"{name}_sustainTime_amount", 0, 60)
            .Edit<RDRecipe>(name, recipe => (recipe.subTab, recipe.infoText) =
                ("materials", "What is left when the good metal is gone."));
        (string Suffix, string Title, long Cost)[] upgrades =
        [
            ("maxCapacity", "Capacity", 320), ("cyclesPerSecond", "Speed", 540),
            ("volume", "Volume", 900), ("sustainTime", "Sustain", 60),
        ];
        // Each suffix must match an upgrade that Recipe has already made, as Edit only changes it.
        // Upgrades are paid for in the recipe's own product, and only "Sustain" gets a highest
        // level other than 0, namely 5.
        foreach (var (suffix, title, cost) in upgrades)
        {
            content.Formula($"{name}_{suffix}_cost", cost).Edit<RDUpgradable>($"{name}_{suffix}", upgrade =>
                (upgrade.buyName, upgrade.costItemRef, upgrade.maxLevel) = (title, name, title == "Sustain" ? 5 : 0));
        }
    }
}
