using BenchmarkDotNet.Attributes;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Reference;
using Quarn.Harness;
using Quarn.Harness.Fixtures;

namespace Quarn.Benchmarks;

/// <summary>What every start and every prestige pays for the reference data. It should stay under 50 ms.</summary>
[MemoryDiagnoser]
public class DefinitionBenchmarks
{
    private const int c_largeGameRecipes = 200;

    private GameRig m_rig = null!;

    /// <summary>Off, it measures a made-up game of some 3,400 records, to show how much room the content has to grow.</summary>
    [Params(true, false)]
    public bool Shipped { get; set; }

    [GlobalSetup]
    public void Setup() => m_rig = Shipped ? new(new() { ShippedContent = true }) : LargeGame().Start();

    [GlobalCleanup]
    public void Cleanup() => m_rig.Dispose();

    [Benchmark]
    public void ParseAndRebuildEveryCache()
    {
        var game = m_rig.Game;
        if (!game.dataStoreController.GetBaseDataStore().LoadData(PackagedReferenceData.Assemble(), false, DataSource.Disk))
            throw new InvalidOperationException("The reference data did not parse.");
        game.OnDataUpdated();
    }

    [Benchmark]
    public void RebuildEveryCache() => m_rig.Game.OnDataUpdated();

    private static TestContent LargeGame()
    {
        var content = new TestContent().Recipe("product_0", ("power", 1));
        for (var i = 1; i < c_largeGameRecipes; i++)
        {
            content.Recipe($"product_{i}", ("power", 1), ($"product_{i - 1}", 2))
                .RewardGroup($"reveal_{i}", ($"product_{i}_recipe", 0), (TestContent.Coin, i))
                .Unlocker($"unlocker_{i}", EUnlockType.None, when: ($"product_{i - 1}", 10), rewardGroup: $"reveal_{i}");
        }

        return content;
    }
}
