/*
 * Measures one frame of the running game with its production page open. Setup starts a game on
 * made-up content, boosts the active recipes, fills the research slots, opens the tab and one
 * tray, and lets the game run on, so that none of this is measured. BenchmarkDotNet repeats the
 * whole sequence for each value of Speed.
 */
using BenchmarkDotNet.Attributes;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Harness;
using Quarn.Harness.Fixtures;

namespace Quarn.Benchmarks;

/// <summary>
/// The whole game on the production page, with 24 automated recipes, 5 researches, boosts running and a tray open.
/// A frame's update and layout may take 1 ms and allocate 2 kB.
/// </summary>
[MemoryDiagnoser]
public class ProductionPageBenchmarks
{
    private const int c_recipes = 24;
    private const int c_researchSlots = 5;
    private const long c_neverFull = 1_000_000_000_000;
    /// <summary>
    /// In seconds, almost 32 years.
    /// </summary>
    private const int c_neverOver = 1_000_000_000;

    private GameRig m_rig = null!;

    /// <summary>Jobs a second of every recipe. At 100, every stock changes in every frame.</summary>
    [Params(1, 100)]
    public double Speed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_rig = Content().Start();
        var (game, definitions) = (m_rig.Game, m_rig.Game.dataCacheController);
        game.speedBoosterController.AwardGlobalSpeedBoost("benchmark", c_neverOver, 10, "benchmark");
        foreach (var recipe in game.constructionController.GetAllActiveRecipesInOrder())
            game.speedBoosterController.ApplyBoosterToRecipe(definitions.GetSpeedBooster("booster")!, recipe, 1, out _, out _);
        for (var slot = 0; slot < c_researchSlots; slot++)
            game.researchController.UpdateResearchSlotWithResearchable(slot, definitions.GetRecipe($"study_{slot}_recipe")!);

        m_rig.Click("TabProduction");
        // The cards are looked up after the click that opens their page. The power card is passed
        // over, so the tray belongs to an ordinary recipe.
        m_rig.FindAll<RecipeView>().First(card => card is not PowerRecipeView).ToggleTrayOpen();
        m_rig.Run(1);
    }

    [GlobalCleanup]
    public void Cleanup() => m_rig.Dispose();

    [Benchmark]
    public void UpdateAndLayout()
    {
        m_rig.MakeCurrent();
        m_rig.Runtime.RunFrame(EngineRig.FrameSeconds);
    }

    /// <summary>
    /// Not static, because it reads Speed, which BenchmarkDotNet sets before it calls Setup.
    /// </summary>
    private TestContent Content()
    {
        // Power starts at half of c_neverFull, which leaves its stock room to rise as well as to
        // fall.
        var content = new TestContent()
            .Recipe("power", [], c_neverFull).StartWith("power", c_neverFull / 2).Upgradable("research_slots", c_researchSlots)
            .Add(
                new RDSpeedBooster { reference = "booster", costItem = "dust", speedUpPercent = 10, durationInSeconds = c_neverOver });
        // Part 0 takes only power, and every later part also takes the one before. Volumes fall
        // from 25 to 2, so each recipe's is one more than that of the recipe it feeds.
        for (var i = 0; i < c_recipes; i++)
        {
            (string, long)[] regents = i == 0 ? [("power", 1)] : [("power", 1), ($"part_{i - 1}", 1)];
            content.Recipe($"part_{i}", regents, c_neverFull, Speed, volume: c_recipes + 1 - i).StartWith($"part_{i}_recipe");
        }

        for (var slot = 0; slot < c_researchSlots; slot++)
            content.Recipe($"study_{slot}", ("power", 1)).Price<RDRecipe>($"study_{slot}", c_neverFull, "power")
                .Reveal($"study_{slot}_recipe");
        return content;
    }
}
