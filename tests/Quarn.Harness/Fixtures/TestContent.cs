using Quarn.Game.Core.IO;
using Quarn.Game.Data.Inventory.Items;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Fighting;
using Quarn.Game.Data.Records.Progress;
using Quarn.Game.Data.Records.Selling;
using Quarn.Game.Data.Reference;

namespace Quarn.Harness.Fixtures;

/// <summary>
/// A test's own reference data. A new one has just what a clean start needs; the test adds records, whole or by the shorthands,
/// and a record replaces an earlier one of its kind and reference.
/// </summary>
/// <example><code>
/// using var rig = new TestContent().Tag("coal").Recipe("iron", ("power", 1), ("coal", 2)).StartWith("iron_recipe").Start();
/// </code></example>
public sealed partial class TestContent
{
    private readonly OrderedDictionary<(Type Kind, string Reference), BaseEntityDocument> m_records = [];
    private readonly OrderedDictionary<string, RDInventoryDefault> m_startingItems = [];

    public TestContent() => AddWhatAStartNeeds();

    public TestContent Add(params BaseEntityDocument[] records)
    {
        foreach (var record in records)
            m_records[(record.GetType(), record.reference)] = record;
        return this;
    }

    public TestContent Edit<T>(string reference, Action<T> change) where T : BaseEntityDocument
    {
        change((T)m_records[(typeof(T), reference)]);
        return this;
    }

    public TestContent Remove<T>(string reference) where T : BaseEntityDocument
    {
        m_records.Remove((typeof(T), reference));
        return this;
    }

    /// <summary>Puts an item into a new player's inventory, past the trackers.</summary>
    /// <param name="itemType">Needed only for an item that is none of this content's records.</param>
    public TestContent StartWith(string item, long quantity = 1, string itemType = "")
    {
        m_startingItems[item] = new(item) { item_reference = item, quantity = quantity, item_type = itemType };
        return this;
    }

    /// <summary>Starts a new player with a recipe, zone, quest or the like on offer.</summary>
    public TestContent Reveal(string item)
    {
        StartWith(item, 0);
        m_startingItems[item].defaultBoolTraits = new() { [VisiblyUnlockableItem.c_visible] = true };
        return this;
    }

    /// <summary>A game with this content, in its main scene. Lists that the options give take the place of this content's.</summary>
    public GameRig Start(GameOptions? options = null) => new(ToOptions(options));

    public GameOptions ToOptions(GameOptions? options = null)
    {
        options ??= new();
        var lists = ToLists();
        foreach (var (kind, list) in options.ReferenceData)
            lists[kind] = list;
        return options with { ReferenceData = lists };
    }

    /// <summary>The JSON list of each kind of depot, as the content folder would have it.</summary>
    public Dictionary<string, string> ToLists()
    {
        foreach (var item in m_startingItems.Values.Where(item => item.item_type == ""))
            item.item_type = ItemTypeOf(item.item_reference);

        var depots = new QuarnDataStoreModel().registeredDepots.ToDictionary(depot => depot.Value!.RecordType, depot => depot.Key);
        return m_records.Values.Concat(m_startingItems.Values).GroupBy(record => record.GetType()).ToDictionary(
            kind => Path.GetFileName(PackagedReferenceData.ResourceName(depots[kind.Key])),
            kind => JSONHelper.ToJson(kind.ToArray<object>(), Formatting.None));
    }

    private string ItemTypeOf(string item) =>
        m_records.Values.Select(record => ItemTypeIn(record, item)).FirstOrDefault(type => type is not null)
        ?? throw new RigException($"No record stands for the starting item \"{item}\": add one, or give its item type.");

    private static string? ItemTypeIn(BaseEntityDocument record, string item) => record switch
    {
        RDRecipe when item == record.reference + "_recipe" => "RecipeItem",
        _ when item != record.reference => null,
        RDRecipe => "ConstructionItem",
        RDTag or RDMonster => "TagItem",
        RDUnlocker => "UnlockItem",
        RDSpeedBooster => "booster_item",
        RDAdConfig => "MetadataItem",
        RDStoreItem => "StoreItem",
        RDDynamicAds => "DynamicAdItem",
        RDUpgradable or RDItemConverter or RDAbility or RDZone or RDQuest or RDEventQuest or RDDye or RDBadge or RDTitle =>
            record.GetType().Name["RD".Length..] + "Item",
        _ => null,
    };
}
