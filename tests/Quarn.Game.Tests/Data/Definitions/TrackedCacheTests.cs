/*
 * Checks caches that follow the inventory and caches that wrap data records: abilities, zones,
 * story logs and tags. Some tests read the caches of the started game; others build a cache over
 * the game's data and call Initialize themselves, so that they control what is in place before the
 * fill. Linking is a wrapper that calls back into its own cache while it is being filled.
 */
using Quarn.Game.Data.Definitions.Zones;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Data.Definitions;

public sealed class TrackedCacheTests
{
    [Fact]
    public void Any_transaction_on_a_product_grants_its_abilities_and_any_loss_disowns_one()
    {
        // Only shoot should be granted: snipe has the flag off, and the ammo of sling is a plain
        // tag, not the product of a recipe.
        using var rig = new TestContent().Recipe("bolt").Tag("stone").Add(
            new RDAbility { reference = "ability_next" },
            new RDAbility { reference = "punch" },
            new RDAbility { reference = "shoot", ammo = "bolt", giveAbilityOnAcquireAmmo = true },
            new RDAbility { reference = "snipe", ammo = "bolt", giveAbilityOnAcquireAmmo = false },
            new RDAbility { reference = "sling", ammo = "stone", giveAbilityOnAcquireAmmo = true })
            .StartWith("ability_next").StartWith("punch", 2).Start();
        var definitions = rig.Game.dataCacheController;
        var logged = rig.RecordTransactions();

        // The transaction of zero already grants the ability, so the gain of 3 must not grant it
        // again.
        rig.Give("bolt", 0);
        rig.Give("bolt", 3);
        rig.Give("stone");

        // Although ability_next is held as well, it does not count among the owned abilities.
        Assert.Equal(["punch", "shoot"], definitions.abilitiesCache.ownedAbilities.Keys);
        Assert.Single(logged, "shoot +1 unlock_ability bolt");
        // One held tag is enough, and an unknown one does no harm.
        Assert.True(definitions.ContainsInventoryTag(["unknown", "stone"]));

        // One punch of two is left, yet the loss takes it out of the owned abilities.
        rig.Give("punch", -1);
        Assert.Equal(["shoot"], definitions.abilitiesCache.ownedAbilities.Keys);
    }

    [Fact]
    public void The_full_fill_wraps_every_record_again_also_one_linked_before_it_and_one_without_a_reference()
    {
        using var rig = new TestContent().Tag("a", "b").Add(new RDTag()).Start();
        // The static field has to be set before Initialize, since the wrapper of "a" reads it
        // during the fill.
        var cache = Linking.Cache = new(rig.Game.quarnDataStoreController.Data.tags);

        cache.Initialize();

        // Wrapping "a" asks for "b" first, so "b" enters the cache ahead of it and keeps that
        // place when the fill reaches its own record. The filter drops other tags of the content.
        Assert.Equal(["b", "a", ""], cache.GetAllKeysCached().Where(key => key is "a" or "b" or ""));
        // The fill replaces the wrapper of "b", so "a" still points to the earlier one. The two
        // share a reference but are different objects.
        Assert.NotSame(cache.GetFromCached("b"), cache.GetFromCached("a")!.link);
        Assert.Equal("b", cache.GetFromCached("a")!.link!.reference);
    }

    [Fact]
    public void A_reference_given_twice_is_wrapped_each_time_and_reported_and_its_later_record_stays()
    {
        using var rig = new TestContent().Start();
        var depot = new DepotEntity<RDTag>(rig.Game.quarnDataStoreController.Data);
        depot.SetDocuments([
            new() { reference = "a", readableName = "first" },
            new() { reference = "b", readableName = "other" },
            new() { reference = "a", readableName = "second" },
        ]);
        var cache = new RuntimeDataCache<Tag, RDTag>(depot);

        cache.Initialize();

        // The later record replaces the value, but the key keeps its first place, so "second"
        // stands before "other".
        Assert.Equal(["second", "other"], cache.GetAllCached().Select(tag => tag.readableName));
        Assert.True(rig.Log.Contains("A RDTag reference \"a\" is given twice; the later record counts"));
    }

    [Fact]
    public void Zones_are_available_while_they_are_held()
    {
        using var rig = new TestContent().Add(new RDZone { reference = "cave" }, new RDZone { reference = "peak" })
            .StartWith("cave").Reveal("peak").Start();
        var (data, caches) = (rig.Game.quarnDataStoreController.Data, rig.Game.dataCacheController);
        var encounters = new RuntimeEncountersCache(data.encounters, new Dictionary<string, IActionScene>());
        var zones = new RuntimeZonesCache(
            data.zones, encounters, caches.rewardGroupsCache, caches.subTabCache, caches.sectionCache, caches.costResourcesCache);
        zones.Initialize();
        // Peak is revealed but not held, so it is not yet available.
        Assert.Equal(["cave"], zones.availableZones.Keys);

        // These calls report a gain and a loss without any transaction in the inventory, so
        // availability has to follow from the reported change.
        zones.OnTrackProgress("peak", 1, new(ZoneItem.mc_sItemType));
        zones.OnTrackProgress("cave", -1, new(ZoneItem.mc_sItemType));

        Assert.Equal(["peak"], zones.availableZones.Keys);
        Assert.Empty(zones.visiblyUnlockedCache);
    }

    [Fact]
    public void Story_logs_fall_due_one_at_a_time_in_the_order_of_their_amounts()
    {
        using var rig = new TestContent()
            .Add(Log("third", 30), Log("second", 25), Log("twin", 25), Log("first", 10), Log("told", 5))
            .Start();
        // The item is registered first so that Told can find or create it. "told" is then marked
        // before the cache is filled; otherwise it would fall due first, having the lowest amount.
        rig.Game.inventoryController.RegisterItem("story_log", new(StoryLogItem.mc_sItemType));
        Told().AddStoryLog("told");
        var logs = new StoryLogsCache(rig.Game.quarnDataStoreController.Data.storyLogs, Told());
        logs.Initialize();

        // Each call gives at most one log. Twin shares the amount of 25 with second and does not
        // come up after it, not even at the highest total below.
        Assert.Equal(["first", "second", "none"], [Next(25), Next(25), Next(25)]);
        Assert.Equal(["third", "none"], [Next(long.MaxValue), Next(long.MaxValue)]);

        string Next(long allTime) => logs.TryUnlockStoryLog("power", allTime, out var log) ? log.reference : "none";

        StoryLogItem Told()
        {
            // Each call initializes the item again, and the log marked earlier must still be known
            // to it afterwards.
            var item = rig.Game.inventoryController.FindOrCreateItem<StoryLogItem>("story_log")!;
            item.Initialize();
            return item;
        }

        static RDStoryLog Log(string reference, int amount) =>
            new() { reference = reference, unlockItemRef = "power", allTimeGenerationUnlockAmount = amount };
    }

    /// <summary>A wrapper of "a" that links to that of "b" while it is made.</summary>
    private sealed class Linking : RuntimeData<RDTag>
    {
        /// <summary>
        /// Static because the cache makes the wrappers itself, which leaves no way to hand one its
        /// cache.
        /// </summary>
        public static RuntimeDataCache<Linking, RDTag> Cache = null!;

        public Linking? link { get; private set; }

        public override void Initialize(RDTag referenceData)
        {
            base.Initialize(referenceData);
            if (referenceData.reference == "a")
                link = Cache.FindOrCreate("b");
        }
    }
}
