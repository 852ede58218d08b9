/*
 * Turns the configured default records into a starting inventory in two ways. GetDefaultInventory
 * writes them as a JSON document, with the player data item added, while the reset methods work on
 * the live inventory: they empty each item that is not exempt, then grant the defaults again. Both
 * read the records through DefaultRecords, so SetDefaults has to be called before either.
 * Exemptions can be given by item reference or by item type.
 */
using Quarn.Game.Data.Inventory.Service;
using Quarn.Game.Data.Rules;
using static Quarn.Game.Data.Inventory.Storage.BaseInventoryItem.RequiredItemTraits;

namespace Quarn.Game.Data.Inventory;

// What a player starts with: at the very beginning, and again after each prestige.
public partial class QuarnInventoryController
{
    private InventoryDefaults? m_defaults;

    public void SetDefaults(InventoryDefaults defaults) => m_defaults = defaults;

    public override string GetDefaultInventory()
    {
        // Checked here because DefaultRecords dereferences the field without a test of its own.
        // The caller gets an empty text, not an empty document.
        if (m_defaults is null)
        {
            Log.Error("Inventory defaults not set");
            return "";
        }

        var document = new InventoryGetRequest { token = c_invalidToken };
        foreach (var record in DefaultRecords())
        {
            var item = DescribeItem(record.item_reference, record.item_type, record.quantity);
            // Traits become keys beside the reference, type and quantity, so a trait with one of
            // those names would replace that entry.
            foreach (var (name, value) in record.defaultBoolTraits ?? [])
                item[name] = value;
            document.items.Add(item);
        }
        document.items.Add(DescribeItem(PlayerDataItem.c_reference, PlayerDataItem.mc_sItemType, PlayerDataItem.c_defaultQuantity));
        return JSONHelper.ToJson(document, Formatting.None);
    }

    /// <param name="transactionLogWhiteList">The items whose reset analytics hears of.</param>
    public void ResetAllItemsToDefault(
        ICollection<string>? itemsToNotReset,
        ICollection<string>? itemTypesToNotReset,
        ICollection<string>? transactionLogWhiteList)
    {
        // The keys are copied first, since a reset goes through FindOrCreateRecord and
        // transactions, which may alter the collection being walked.
        foreach (var reference in m_InventoryData.Keys.ToList())
            ResetItemToDefault(reference, itemsToNotReset, itemTypesToNotReset, transactionLogWhiteList);
        // Has to follow the whole loop: a default granted earlier would be wiped when its own
        // item's turn came.
        ApplyDefaultInventoryAfterPrestige(itemsToNotReset, itemTypesToNotReset);
    }

    /// <inheritdoc cref="ResetAllItemsToDefault"/>
    public void ResetItemToDefault(
        string reference,
        ICollection<string>? itemsToNotReset,
        ICollection<string>? itemTypesToNotReset,
        ICollection<string>? transactionLogWhiteList)
    {
        var itemType = GetItemDetails(reference).itemType;
        if (IsListed(reference, itemsToNotReset) || IsListed(itemType, itemTypesToNotReset))
            return;

        // Both branches reset the item; the list only chooses whether the transaction is logged.
        if (IsListed(reference, transactionLogWhiteList))
            TransactPrestigeInventoryReset(reference);
        else
            TransactPrestigeInventoryResetNoLog(reference);

        // The view is made from the item's type so that the type's own ResetTraits override runs.
        // A type without a view has only its transaction.
        if (ItemTypes.CreateView(itemType) is { } view && FindOrCreateRecord(reference) is { } record)
            Bind(view, record).ResetTraits(resetLifeTimeQuantity: false);
    }

    /// <summary>
    /// Pass the same two lists as for the reset; otherwise an item that kept its holdings would be
    /// granted its defaults as well.
    /// </summary>
    public void ApplyDefaultInventoryAfterPrestige(ICollection<string>? itemsToNotReset, ICollection<string>? itemTypesToNotReset)
    {
        foreach (var record in DefaultRecords())
        {
            if (!IsListed(record.item_reference, itemsToNotReset) && !IsListed(record.item_type, itemTypesToNotReset))
                GrantDefault(record);
        }
    }

    private void GrantDefault(RDInventoryDefault record)
    {
        var item = FindOrCreateItem<Item>(record.item_reference)!;
        // A record with quantity 0 still creates the item and sets its traits, but makes no
        // transaction.
        if (record.quantity > 0)
            TransactUntrackedGeneration(record.item_reference, record.quantity);
        foreach (var (name, value) in record.defaultBoolTraits ?? [])
            item.SetItemTrait(name, value);
        foreach (var (name, value) in record.defaultLongTraits ?? [])
            item.SetItemTrait(name, value);
    }

    /// <summary>
    /// Runs lazily, so the defaults are read when a caller starts its loop. A null record is logged
    /// and skipped, and the rest still come through.
    /// </summary>
    private IEnumerable<RDInventoryDefault> DefaultRecords()
    {
        foreach (var record in m_defaults!.GetInventoryItems())
        {
            if (record is null)
                Log.Error("Invalid item");
            else
                yield return record;
        }
    }

    /// <summary>
    /// A null list exempts nothing: the lookup yields null, which is not equal to true.
    /// </summary>
    private static bool IsListed(string name, ICollection<string>? names) => names?.Contains(name) == true;

    private static OrderedDictionary<string, object?> DescribeItem(string reference, string itemType, long quantity) =>
        new() { [mc_sReference] = reference, [mc_sItemType] = itemType, [mc_sQuantity] = quantity };
}
