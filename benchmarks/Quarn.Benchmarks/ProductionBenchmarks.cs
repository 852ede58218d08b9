/*
 * Measures the game's rules without layout or drawing. Content describes a chain of recipes, each
 * fed by the one before, and Setup starts that game, presses the power button, fills the research
 * slots and applies the boosts. CatchUpOnTwoDays makes the offline controller work through a long
 * absence, while StepOneFrame updates five controllers for a single frame. Both go on from the
 * state that earlier calls left, so amounts and durations have to be large enough to last the
 * whole run.
 */
using BenchmarkDotNet.Attributes;
using Quarn.Game.Core.Root;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Harness;
using Quarn.Harness.Fixtures;

namespace Quarn.Benchmarks;

/// <summary>
/// A late game in which nothing ever rests: 24 automated recipes, 5 research slots, 4 quests, and boosts of every kind.
/// </summary>
[MemoryDiagnoser]
public class ProductionBenchmarks
{
    private const int c_recipes = 24;
    private const int c_slots = 5;
    private const int c_quests = 4;
    /// <summary>
    /// As a number of seconds, about 68 years.
    /// </summary>
    private const int c_forever = int.MaxValue;
    private const long c_bottomless = 1_000_000_000_000_000;

    private GameRig m_rig = null!;
    private QuarnGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_rig = Content().Start();
        m_game = m_rig.Game;
        var definitions = m_game.dataCacheController;
        m_game.powerController.SetPowerButtonPressed();
        m_game.powerController.PowerSliderRate = 1;
        // The boosters go to products 1, 5, 9, 13 and 17. With more than six slots, 1 + 4 * i
        // would pass the last recipe, and the lookup would find nothing to boost.
        for (var i = 0; i < c_slots; i++)
        {
            m_game.researchController.UpdateResearchSlotWithResearchable(i, definitions.GetRecipe($"study_{i}" + "_recipe")!);
            m_game.speedBoosterController.ApplyBoosterToRecipe(
                definitions.GetSpeedBooster("booster")!, definitions.GetRecipe(Product(1 + 4 * i) + "_recipe")!, 1, out _, out _);
        }

        m_game.speedBoosterController.AwardGlobalSpeedBoost("ad", c_forever, 25, "benchmark");
        m_game.speedBoosterController.AwardGlobalSpeedBoost("ad", c_forever, 50, "benchmark");
        m_rig.Give("mini_event");
    }

    [GlobalCleanup]
    public void Cleanup() => m_rig.Dispose();

    /// <summary>Budget: 100 ms. Every recipe completes jobs, and every slot pays, in each of the 3000 steps.</summary>
    [Benchmark]
    public void CatchUpOnTwoDays()
    {
        m_rig.MakeCurrent();
        m_game.powerController.SetPowerButtonPressed();
        // Moves the last update back by 172,800 seconds, which makes the absence. The update below
        // is passed no time of its own.
        m_game.inventoryController.GetPlayerData()!.lastUpdatedSecondDate -= TimeSpan.FromDays(2).TotalSeconds;
        m_game.offlineGenerationController.Update(0);
    }

    /// <summary>The rules' part of a frame. Budget: 50 µs, and no allocation.</summary>
    [Benchmark]
    public void StepOneFrame()
    {
        m_rig.MakeCurrent();
        // Calls the controllers directly instead of running a whole frame, which keeps the
        // interface out of the figure.
        m_game.powerController.Update(EngineRig.FrameSeconds);
        m_game.speedBoosterController.Update(EngineRig.FrameSeconds);
        m_game.researchController.Update(EngineRig.FrameSeconds);
        m_game.recipeController.Update(EngineRig.FrameSeconds);
        m_game.recipeDifferentialController.Update(EngineRig.FrameSeconds);
    }

    /// <summary>
    /// Product 0 is power, the start of the chain. A recipe's reference is this name with "_recipe"
    /// added.
    /// </summary>
    private static string Product(int index) => index == 0 ? "power" : $"resource_{index}";

    // Each recipe takes power and the product before its own, and is a little slower than that, so that none starves.
    private static TestContent Content()
    {
        var content = new TestContent().Recipe("power", [], c_bottomless, speed: 5000)
            .Upgradable("power_sustain_time", c_forever).Upgradable("research_slots", c_slots)
            .Add(new RDSpeedBooster { reference = "booster", durationInSeconds = c_forever, speedUpPercent = 1, costItem = "dust" });
        // Starts at 1 because power, product 0, is defined above. Recipe 1 lists power only once,
        // since power is also the product before it. Speeds fall from 23 to 1, so none reaches
        // zero.
        for (var i = 1; i < c_recipes; i++)
        {
            (string, long)[] regents = i == 1 ? [("power", 1)] : [("power", 1), (Product(i - 1), 1)];
            content.Recipe(Product(i), regents, c_bottomless, speed: c_recipes - i, sustainSeconds: 60)
                .StartWith($"{Product(i)}_recipe")
                .StartWith($"{Product(i)}_sustainTime", 5).StartWith($"{Product(i)}_maxCapacity")
                .StartWith($"{Product(i)}_cyclesPerSecond").StartWith($"{Product(i)}_volume");
        }

        for (var i = 0; i < c_slots; i++)
            content.Recipe($"study_{i}", ("power", 1)).Price<RDRecipe>($"study_{i}", c_bottomless, "power")
                .Reveal($"study_{i}_recipe");
        // The quests ask for products 1, 6, 11 and 16, which must all stay below c_recipes.
        for (var i = 0; i < c_quests; i++)
            content.Quest($"quest_{i}", tiers: 1, (Product(1 + 5 * i), c_bottomless), ("dust", 1)).Reveal($"quest_{i}");
        return content.Story("power", "A log.").Upgradable("lent", 0).MiniEvent("mini_event", c_forever, "lent");
    }
}
