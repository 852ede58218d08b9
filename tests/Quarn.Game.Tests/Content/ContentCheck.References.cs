/*
 * Checks the loaded records for clashes of names and for references that lead nowhere. CheckNames
 * must run before CheckReferences, because it fills m_itemTypes, in which MissingTarget looks up
 * item references. Names are judged twice, within the depots that share a reference space and
 * within the inventory's space of items. References are found by walking a record's fields and
 * nested objects, and the ValidateAttribute marks on a field decide what its text must name.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Content;

public sealed partial class ContentCheck
{
    // The inventory has one space of names for all of these.
    private static readonly (string ItemType, Type[] Records)[] s_itemKinds =
    [
        ("ConstructionItem", [typeof(RDRecipe)]),
        ("UpgradableItem", [typeof(RDUpgradable)]),
        ("TagItem", [typeof(RDTag), typeof(RDMonster)]),
        ("SceneItem", [typeof(RDActionScene)]),
        ("AbilityItem", [typeof(RDAbility)]),
        ("QuestItem", [typeof(RDQuest)]),
        ("EventQuestItem", [typeof(RDEventQuest)]),
        ("ZoneItem", [typeof(RDZone)]),
        ("UnlockItem", [typeof(RDUnlocker)]),
        ("ItemConverterItem", [typeof(RDItemConverter)]),
        ("booster_item", [typeof(RDSpeedBooster)]),
        ("EquipmentItem", [typeof(RDEquipment)]),
        ("StoreItem", [typeof(RDStoreItem)]),
        ("MetadataItem", [typeof(RDAdConfig)]),
        ("DynamicAdItem", [typeof(RDDynamicAds)]),
        ("VIPStatusItem", [typeof(RDVIPStatus)]),
        ("DyeItem", [typeof(RDDye)]),
        ("BadgeItem", [typeof(RDBadge)]),
        ("TitleItem", [typeof(RDTitle)]),
        ("MessageItem", [typeof(RDInboxMessage)]),
        ("MiniEventItem", [typeof(RDMiniEvent)]),
        ("PrestigeItem", [typeof(RDPrestiges)]),
        ("PrestigeLevelItem", [typeof(RDPrestigeLevel)]),
        ("PrestigeSystemItem", [typeof(RDPrestigeSystem)]),
    ];

    /// <summary>
    /// Maps an item name to the type that first claimed it. Reserved names do not get in here, so
    /// MissingTarget has to ask ReservedItem as well.
    /// </summary>
    private readonly Dictionary<string, string> m_itemTypes = [];

    /// <summary>Items that the game makes for itself, and those that a repair at start-up removes.</summary>
    [GeneratedRegex(
        @"^(player_data|(research_slot|booster_slot|global_speed_boost|mini_event_item)_\d+|equip|loadout|profile|story_log"
        + @"|iap_record|vip_points|sales_records(_V2)?|scoreboard_results|adjust_paid_attribution_item"
        + @"|pack_1[b-f]?_converter|pack_1_upgrade_unlocker)$")]
    private static partial Regex ReservedItem { get; }

    private void CheckNames()
    {
        var shared = m_model.multiReferenceDepots;
        // A depot outside the shared groups is held only against itself, as a set of one, so the
        // same reference may stand in two such depots.
        var alone = m_model.registeredDepots.Values.OfType<IBaseDepotEntity>().Except(shared.SelectMany(group => group));
        foreach (var depots in shared.Concat(alone.Select(depot => new HashSet<IBaseDepotEntity> { depot })))
            CheckNameSpace(depots);

        foreach (var record in All<BaseEntityDocument>())
        {
            // IsInstanceOfType also takes records of derived classes. A tag and a monster of one
            // name both give a TagItem and so do not clash as items.
            foreach (var (itemType, _) in s_itemKinds.Where(kind => kind.Records.Any(type => type.IsInstanceOfType(record))))
                AddItem(record, record.reference, itemType);
            // A recipe claims two items: the recipe "power" gives "power" as a ConstructionItem
            // and "power_recipe" as a RecipeItem, so a tag called "power_recipe" clashes with it.
            if (record is RDRecipe)
                AddItem(record, record.reference + "_recipe", "RecipeItem");
        }
    }

    private void CheckNameSpace(IEnumerable<IBaseDepotEntity> depots)
    {
        Dictionary<string, Type> taken = [];
        foreach (var depot in depots)
        {
            foreach (var record in depot.GetBaseDocuments())
            {
                // The first holder stays in the map, so the complaint falls on the later record
                // and names the file of the earlier one.
                if (!taken.TryAdd(record.reference, depot.RecordType))
                    Report(record, "reference", $"is already used in {FileOf(taken[record.reference])}");
                // A depot whose prefix is null asks for nothing here.
                if (depot.m_requiredReferencePrefix is { } prefix && !record.reference.StartsWith(prefix, StringComparison.Ordinal))
                    Report(record, "reference", $"must begin with \"{prefix}\"");
            }
        }
    }

    /// <summary>
    /// Claims an item name for a type. A second claim by the same type passes silently: two tags
    /// "x" are already reported by CheckNameSpace and must not give a second fault. A claim by
    /// another type is reported, and the first type stays.
    /// </summary>
    private void AddItem(BaseEntityDocument record, string item, string itemType)
    {
        if (ReservedItem.IsMatch(item))
            Report(record, "reference", "is reserved");
        else if (!m_itemTypes.TryAdd(item, itemType) && m_itemTypes[item] != itemType)
            Report(record, "reference", $"the item \"{item}\" is already a {m_itemTypes[item]}");
    }

    private void CheckReferences()
    {
        foreach (var record in All<BaseEntityDocument>())
            CheckReferencesOf(record, record);
    }

    /// <param name="part">The record, or an object nested in it.</param>
    private void CheckReferencesOf(BaseEntityDocument record, object part)
    {
        foreach (var field in FieldsOf(part.GetType()))
        {
            foreach (var value in ValuesOf(field.GetValue(part)))
            {
                // An empty string counts as no reference. An object is walked in turn with the
                // outer record kept for the report. The walk does not remember where it has been,
                // so the nested objects must not lead back to themselves.
                if (value is string { Length: > 0 } name && MissingTarget(part, field, name) is { } target)
                    Report(record, field.Name, $"\"{name}\" is no {target}");
                else if (value is not (string or ValueType or null))
                    CheckReferencesOf(record, value);
            }
        }
    }

    /// <summary>
    /// Only the keys of a map are yielded, so references in its values are not looked at. A string
    /// is no IList and comes back as one value.
    /// </summary>
    private static IEnumerable<object?> ValuesOf(object? value) => value switch
    {
        IDictionary map => map.Keys.Cast<object?>(),
        IList list => list.Cast<object?>(),
        _ => [value],
    };

    /// <summary>What the field should have named, or null when it does.</summary>
    private string? MissingTarget(object part, PropertyInfo field, string name) =>
        field.GetCustomAttributes<ValidateAttribute>().Select(mark => mark switch
        {
            ItemReference when !m_itemTypes.ContainsKey(name) && !ReservedItem.IsMatch(name) => "item",
            MultiEntityReference { ClassNames: var classes } => MissingRecord(classes, name),
            DynamicEntityReference { ClassNameField: var other } =>
                MissingRecord([part.GetType().GetProperty(other)!.GetValue(part) as string ?? ""], name),
            DepotReference { RequiredTypes: var types }
                when !types.Any(type => type.IsAssignableFrom(m_model.GetDepotByClass(name)?.RecordType)) => "fitting record class",
            _ => null,
        }).FirstOrDefault(target => target is not null);

    // A class that this game has no depot for cannot be held against anything.
    private string? MissingRecord(IReadOnlyList<string> classNames, string name)
    {
        var depots = classNames.Select(m_model.GetDepotByClass).OfType<IBaseDepotEntity>().ToList();
        // A match in any one of the classes is enough. Otherwise the text lists the files that
        // were searched, joined by "or".
        return depots.Count == 0 || depots.Any(depot => depot.GetBaseEntityDocument(name) is not null)
            ? null
            : "record of " + string.Join(" or ", depots.Select(depot => FileOf(depot.RecordType)));
    }
}
