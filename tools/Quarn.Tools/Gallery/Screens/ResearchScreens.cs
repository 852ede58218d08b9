/*
 * Defines the gallery's screens for the research page: with plain content, with slots at work, and
 * with the choice of what to research. The last two share one laboratory of recipes and upgrades,
 * whose references the slot-filling routine looks up again. That routine sets up the research,
 * relaunches the game, turns the power on and only then opens the page.
 */
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The research page and its popup, with content that stretches them.</summary>
internal sealed class ResearchScreens : IScreenSet
{
    private const string c_longName = "Thrice-Tempered Starfall Plating";

    public IEnumerable<Screen> Screens =>
    [
        new("research-first-slot", rig => rig.Click("TabResearch")) { Options = new TestContent().ToOptions() },
        new("research-slots", FillSlots) { Options = Laboratory() },
        new("research-choice", rig => Choose(rig, FillSlots)) { Options = Laboratory() },
    ];

    /// <summary>
    /// Runs the preparation first, if there is one, since the Select button is looked for on the
    /// page in the state it leaves behind.
    /// </summary>
    private static void Choose(GameRig rig, Action<GameRig>? before = null)
    {
        before?.Invoke(rig);
        rig.Click("TabResearch");
        rig.Click("Select");
    }

    private static void FillSlots(GameRig rig)
    {
        var (game, definitions) = (rig.Game, rig.Game.dataCacheController);
        game.speedBoosterController.AwardGlobalSpeedBoost("gallery", 600, 12, "gallery");
        game.researchController.UpdateResearchSlotWithResearchable(0, definitions.researchSystem.powerSustainTime);
        game.researchController.UpdateResearchSlotWithResearchable(1, definitions.GetRecipe("Coolant_recipe")!)!.currentRate = 8;
        game.researchController.UpdateResearchSlotWithResearchable(2, definitions.GetRecipe(c_longName + "_recipe")!);
        definitions.researchSystem.powerSustainTime.SetResearchProgress(10);
        // Against the costs set in Laboratory, 2900 of 5000 is 58 % done, and the long-named
        // recipe below stands at about 12.5 %.
        definitions.GetRecipe("Coolant_recipe")!.SetResearchProgress(2900);
        definitions.GetRecipe(c_longName + "_recipe")!.SetResearchProgress(123_456_789_012);
        // The locals above belong to the game before the relaunch. From here on the game must be
        // read from the rig again, and the power is switched on in the new one.
        rig.Relaunch();
        rig.Game.powerController.SetPowerButtonPressed();
        rig.Game.powerController.PowerSliderRate = 1;
        rig.Click("TabResearch");
    }

    private static GameOptions Laboratory()
    {
        // Recipes are declared under their bare name but looked up and revealed with the suffix
        // _recipe. Both upgrades name the sub tab "upgrades", which has to match the reference of
        // the one added below.
        var content = new TestContent()
            .Recipe("power", [], capacity: 5000, speed: 32).Edit<RDRecipe>("power", recipe => recipe.readableName = "Power")
            .Upgradable("research_slots", 4).Upgradable("research_max_rate", 20, 5, buyType: EBuyType.Research)
            .Upgradable("power_sustain_time", 30, 15, buyType: EBuyType.Research)
            .Edit<RDUpgradable>(
                "power_sustain_time", upgrade => (upgrade.buyName, upgrade.researchableSubTab) = ("Power Sustain", "upgrades"))
            .Edit<RDUpgradable>(
                "research_max_rate", upgrade => (upgrade.buyName, upgrade.researchableSubTab) = ("Research Speed", "upgrades"))
            .Add(new RDSubTab { reference = "Researchables", readableName = "Recipes", shortName = "Recipes" })
            .Add(new RDSubTab { reference = "upgrades", readableName = "Upgrades", shortName = "Upgrades", priority = 1 });
        (string Name, long Cost)[] recipes =
            [("Rivet", 800), ("Coolant", 5000), ("Cinder Flask", 9000), (c_longName, 987_654_321_098)];
        foreach (var (name, cost) in recipes)
        {
            // Each recipe is priced in power, so the "power" recipe above must be part of the same
            // content.
            content.Recipe(name, ("power", 1)).Price<RDRecipe>(name, cost, "power").Reveal($"{name}_recipe")
                .Edit<RDRecipe>(name, recipe => recipe.researchInfoText = $"Costs {cost} Power.");
        }

        return content.ToOptions();
    }
}
