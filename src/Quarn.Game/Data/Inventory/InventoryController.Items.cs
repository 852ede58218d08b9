using System.Runtime.CompilerServices;
using Quarn.Game.Data.Inventory.Storage;
using static Quarn.Game.Data.Inventory.Storage.BaseInventoryItem.RequiredItemTraits;

namespace Quarn.Game.Data.Inventory;

// Finding items, and making the ones that are missing.
public partial class InventoryController
{
    private static readonly ItemMinimalDetails s_playerDataDetails = new(PlayerDataItem.mc_sItemType);

    private List<string> m_criticalItems = [];
    private RecordHint m_lastFound;

    public long QuantityOfItem(string? reference) => GetBaseItemFromReference(reference)?.Quantity ?? 0;

    public bool HasItem(string? reference) => Find(reference) is not null;

    public BaseInventoryItem? GetBaseItemFromReference(string? reference) => CheckReady() ? Find(reference) : null;

    /// <summary>The same as <see cref="QuantityOfItem(string?)"/>, but searches only when the records have changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long QuantityOfItem(string? reference, ref RecordHint hint) =>
        (CheckReady() ? Find(reference, ref hint) : null)?.Quantity ?? 0;

    /// <summary>No tracker hears of an item made here. Null only before the inventory is ready.</summary>
    public T? FindOrCreateItem<T>(string reference) where T : Item, new() =>
        FindOrCreateRecord(reference) is { } record ? Bind(new T(), record) : null;

    /// <summary>Binds the given view to the record of the reference, found or created, rather than making a new view.</summary>
    public T? FindOrCreateItem<T>(string reference, T view) where T : Item =>
        FindOrCreateRecord(reference) is { } record ? Bind(view, record) : null;

    public T? GetItemIfHasItem<T>(string? reference) where T : Item, new() =>
        CheckReadyForQuery() && Find(reference) is { } record ? Bind(new T(), record) : null;

    public List<T> GetAllExistingItemsOfType<T>(string itemType) where T : Item, new() =>
        [.. GetAllItemRefsOfType(itemType).Select(GetItemIfHasItem<T>).OfType<T>()];

    /// <summary>
    /// Null only before the inventory is ready. The record is made even then, waiting for an upload, in place of any other.
    /// </summary>
    public PlayerDataItem? GetPlayerData()
    {
        const string reference = PlayerDataItem.c_reference;
        RegisterItem(reference, s_playerDataDetails);
        return FindOrCreateItem<PlayerDataItem>(reference)
            ?? (CreateItem(reference, markAsDirty: true) ? FindOrCreateItem<PlayerDataItem>(reference) : null);
    }

    /// <summary>Stores a new, empty record in place of any other. Putting it into the type index is left to the caller.</summary>
    public bool CreateItem(string reference, bool markAsDirty, string? itemModelReference = null)
    {
        var details = GetItemDetails(string.IsNullOrEmpty(itemModelReference) ? reference : itemModelReference);
        OrderedDictionary<string, TraitValue> values = new()
        {
            [mc_sReference] = reference,
            [mc_sItemType] = details.itemType,
            [mc_sQuantity] = 0,
            [mc_deleteTrait] = false,
        };
        var record = new BaseInventoryItem(values, markAsDirty);
        storeInventoryItem(record, markAsDirty);
        if (!HasItem(reference))
        {
            BrelkLogger.LogError("Couldn't create item: " + reference);
            if (m_criticalItems.Contains(reference))
                OnInventoryFailure("inventory_critical_item_failure");
            return false;
        }

        updateBaseInventoryItem(record, 0, "create_item", "internal");
        return true;
    }

    public void storeInventoryItem(BaseInventoryItem? item, bool markAsDirty)
    {
        if (item is null || string.IsNullOrEmpty(item.m_reference))
        {
            BrelkLogger.LogError(item is null ? "Can't store null item" : "Can't store with invalid accessor string");
            return;
        }

        m_InventoryData[item.m_reference] = item;
        m_recordsVersion++;
        if (markAsDirty)
            MarkItemDirty(item);
    }

    /// <summary>Each piece of equipment that is gained is an item of its own, under a new reference.</summary>
    public string GenerateReferenceForItemCreation(string reference, long delta) =>
        GenerateReferenceForItemCreation(reference, delta, RegistrationOf(reference).IsEquipment);

    // A transaction has looked up what is registered under the reference already.
    private static string GenerateReferenceForItemCreation(string reference, long delta, bool isEquipment) =>
        delta > 0 && isEquipment ? $"{reference}_{Chance.NewGuid()}" : reference;

    public void AddTraitsToNewItem(string itemModelReference, string reference)
    {
        var details = GetItemDetails(itemModelReference);
        m_traitAppenders.GetValueOrDefault(details.itemType)?.AppendTraitsToItem(itemModelReference, reference, details);
    }

    /// <summary>Names the items whose failed creation is reported to <see cref="OnInventoryFailure"/>.</summary>
    public void RegisterCriticalItems(IEnumerable<string> criticalItems) => m_criticalItems = [.. criticalItems];

    protected virtual void OnInventoryFailure(string reason)
    {
    }

    // A transaction and its trackers look up the same reference several times in a row, mostly by the same string.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected BaseInventoryItem? Find(string? reference)
    {
        if (reference is null)
            return null;
        if (ReferenceEquals(reference, m_lastFound.Reference) && m_lastFound.Version == m_recordsVersion)
            return m_lastFound.Record;

        var record = m_InventoryData.TryGetValue(reference, out var found) ? found : null;
        m_lastFound = new() { Owner = this, Version = m_recordsVersion, Reference = reference, Record = record };
        return record;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private BaseInventoryItem? Find(string? reference, ref RecordHint hint)
    {
        if (hint.Owner != this || hint.Version != m_recordsVersion || hint.Reference != reference)
            hint = new() { Owner = this, Version = m_recordsVersion, Reference = reference, Record = Find(reference) };
        return hint.Record;
    }

    protected T Bind<T>(T view, BaseInventoryItem record) where T : Item
    {
        view.SetItemReference(record, this);
        return view;
    }

    protected BaseInventoryItem? FindOrCreateRecord(string reference)
    {
        if (!CheckReadyForQuery())
            return null;
        if (Find(reference) is { } record)
            return record;
        if (!CreateItem(reference, markAsDirty: true))
            return null;

        record = m_InventoryData[reference];
        AddItemToIndexes(record);
        return record;
    }

    private bool CheckReadyForQuery()
    {
        if (!bInitialized)
            BrelkLogger.LogError("Inventory not initialized");
        return bInitialized && CheckReady(BrelkLogger.LogLevel.Warning);
    }
}
