/*
 * Checks how a held level turns into costs, gates and limits, and how upgrades feed a recipe's
 * figures. Each test describes a small content set, starts a game on it and takes the objects
 * under test from that game's data caches. Edits to the content therefore come before Start.
 */
namespace Quarn.Game.Tests.Data.Definitions;

public sealed class UpgradableTests
{
    [Fact]
    public void Costs_gates_and_the_limit_follow_the_level_that_is_held()
    {
        // The numbers of a formula run from the constant up: at level 3, "tens" gives 0 + 10 x 3 =
        // 30, "five" stays 5 and "late" gives -3 + 3 = 0.
        using var rig = new TestContent().Upgradable("drill", 1).Formula("tens", 0, 10).Formula("five", 5).Formula("late", -3, 1)
            .Add(Cost("iron", "tens"), Cost("coal", "five"), Cost("rank", "late"))
            .Edit<RDUpgradable>("drill", drill =>
                (drill.costResources, drill.levelGates, drill.maxLevel) = (["iron", "coal"], ["rank"], 5))
            .StartWith("drill", 3).Start();
        var drill = rig.Game.dataCacheController.GetUpgradable("drill")!;
        var logged = rig.RecordTransactions();

        Assert.Equal([new("iron", 30), new("coal", 5)], drill.GetCostsDict().ToArray());
        Assert.Equal(30, drill.costQuantity);
        // A gate that works out at 0 is left out; level 4 brings it to 1, so it appears below.
        Assert.Empty(drill.GetDictionaryLevelGates());

        drill.IncrementAmount();
        Assert.Equal(["drill +1 resource_upgrade drill"], logged);
        Assert.Equal([new("rank", 1)], drill.GetDictionaryLevelGates().ToArray());
        Assert.False(drill.IsLevelMaxed());

        // Two levels on top of 4 pass the limit of 5 without landing on it.
        drill.IncrementAmountBulk(2);
        Assert.True(drill.IsLevelMaxed());

        static RDCostResource Cost(string item, string formula) => new() { reference = item, itemRef = item, formula = formula };
    }

    [Fact]
    public void A_recipe_adds_its_bonus_upgrades_and_shows_them_together()
    {
        using var rig = new TestContent().Recipe("iron", [("power", 1)], speed: 0.5, volume: 3, sustainSeconds: 50)
            .Upgradable("bonus_speed", 0.25).Upgradable("bonus_volume", 0.2)
            .Edit<RDRecipe>("iron", iron => (iron.bonusCyclesPerSecond, iron.bonusVolume) = ("bonus_speed", "bonus_volume")).Start();
        var iron = rig.Game.dataCacheController.GetRecipe("iron_recipe")!;

        // The speed is 0.5 plus the bonus of 0.25, and 0.75 x 4 makes 3.0.
        Assert.Equal(
            (0.75, 4, 3.0, 0.25),
            (iron.cyclesPerSecond, iron.volume, iron.cyclesPerSecondTimesVolume, iron.previousCyclesPerSecond));
        // 0.75 cycles a second show as 45 a minute, and the next level adds 0.5, which is 30 a
        // minute.
        Assert.Equal(new("iron_cyclesPerSecond", 0, 1, "45/m", "75/m", "+30/m"), iron.cyclesPerSecondUpgradable.GetBuyDisplayInfo());
        Assert.Equal(new("iron_sustainTime", 0, 1, "50s", "100s", "+50s"), iron.sustainTimeUpgradable!.GetBuyDisplayInfo());
        Assert.Equal("bonus_volume:\n4 -> 5", iron.bonusVolumeUpgradable!.GetBuyName());

        // With 50 s a level on top of the first 50 s, four levels make 250 s, still one short of
        // full.
        iron.sustainTimeUpgradable.IncrementAmountBulk(4);
        Assert.Equal((250, false), (iron.sustainTimeInSeconds, iron.fullyAutoSustained));
        iron.sustainTimeUpgradable.IncrementAmount();
        Assert.True(iron.fullyAutoSustained);
    }

    [Fact]
    public void A_sustain_upgrade_keeps_the_twin_that_another_recipe_gave_it()
    {
        using var rig = new TestContent().Recipe("iron", ("power", 1)).Recipe("gold", ("power", 1)).Upgradable("shared", 5)
            .Edit<RDRecipe>("iron", iron => iron.bonusVolume = "shared")
            .Edit<RDRecipe>("gold", gold => gold.sustainTime = "shared").Start();
        var caches = rig.Game.dataCacheController;

        // Both recipes use "shared", so identity is compared: gold's use must not replace the link
        // to iron's volume.
        Assert.Same(
            caches.GetRecipe("iron_recipe")!.volumeUpgradable,
            caches.GetRecipe("gold_recipe")!.sustainTimeUpgradable!.GetSisterUpgradable());
    }
}
