using BenchmarkDotNet.Attributes;
using Quarn.Game.Core.IO;
using Quarn.Game.Data.Inventory;
using Quarn.Game.Data.Inventory.Items;
using Quarn.Harness;
using Quarn.Harness.Fixtures;

namespace Quarn.Benchmarks;

/// <summary>A late-game inventory, on the paths that catching up on an absence takes thousands of times.</summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    private const int c_items = 2000;
    private const int c_trackers = 13;
    private const string c_product = "resource_1000";

    private EngineRig m_rig = null!;
    private QuarnInventoryController m_inventory = null!;
    private Item m_item = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_rig = new(new() { ShippedContent = true });
        var root = IdleRoot.Create();
        m_inventory = new(
            "loot_2", "loot_1", () => "player", root.tallexController, _ => { }, root.authenticator, networkStatus: null, crashOnMissingMinimalDetails: false);
        m_inventory.Initialize();
        m_inventory.LoadContent();
        for (var i = 0; i < c_trackers; i++)
            m_inventory.RegisterProgressTracker(new TypeFilter());

        for (var i = 0; i < c_items; i++)
        {
            m_inventory.RegisterItem($"resource_{i}", new("ConstructionItem"));
            var item = m_inventory.FindOrCreateItem<Item>($"resource_{i}")!;
            item.SetItemTrait("visible", true);
            item.SetItemTrait("progress", i / 7.0);
            item.IncrementLifetimeQuantity(i * 1_000_003L);
        }
        m_item = m_inventory.FindOrCreateItem<Item>(c_product)!;
    }

    [GlobalCleanup]
    public void Cleanup() => m_rig.Dispose();

    /// <summary>Budget: 30 ns, and no allocation.</summary>
    [Benchmark]
    public double ReadTrait() => m_item.GetTraitDouble("progress", 0);

    /// <summary>Budget: 300 ns, and no allocation.</summary>
    [Benchmark]
    public bool ProductionTransaction() => m_inventory.TransactUntrackedGeneration(c_product, 3);

    /// <summary>Budget: 5 ms. Every item is dirty, which makes the longest file.</summary>
    [Benchmark]
    public string Serialise() => JSONHelper.ToJson(m_inventory.GetSaveStorageDict(), Formatting.None);

    /// <summary>Does what most trackers do with most transactions: looks at the item's type and lets it pass.</summary>
    private sealed class TypeFilter : IInventoryProgressTracker
    {
        public long Total { get; private set; }

        public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
        {
            if (itemDetails.itemType == "QuestItem")
                Total += delta;
        }
    }
}
