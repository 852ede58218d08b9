using System.Runtime.CompilerServices;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

// Which item type each reference has. The caches register theirs when reference data arrives.
public partial class InventoryController
{
    public const string c_nullItemType = "na";
    public const string c_equipmentModelReference = "equipment_model";

    private readonly Dictionary<string, ItemMinimalDetails> m_itemsDetails = [];
    private readonly HashSet<string> m_equipmentModels = [];
    private readonly Dictionary<string, ITraitAppender?> m_traitAppenders = [];
    private readonly ItemReferenceIndex m_itemRefsByItemType = new();

    // What every transaction asks of its reference first: the details registered under it, and whether their type is
    // equipment. A catch-up asks it of the same strings hundreds of thousands of times, so the answers are kept by the string
    // itself, found without hashing its text, and hold until a registration changes. A string whose slot is taken goes to
    // the next free one, so that two strings that land on one slot do not keep turning each other out: a late game's
    // catch-up asks after some hundred of them. Past half full the answers are forgotten, to keep the search short.
    private const int c_registrationSlots = 1024;
    private readonly Registration[] m_registrations = new Registration[c_registrationSlots];
    private int m_registrationsVersion = 1;
    private int m_registrationsKeptVersion;
    private int m_registrationsKept;

    /// <summary>A reference keeps the details it was first registered with.</summary>
    public void RegisterItem(string itemReference, ItemMinimalDetails itemDetails)
    {
        if (!enforceStrictTyping)
            return;
        if (m_itemsDetails.TryAdd(itemReference, itemDetails))
        {
            m_registrationsVersion++;
            return;
        }

        var (offered, registered) = (itemDetails.itemType, m_itemsDetails[itemReference].itemType);
        if (offered != registered)
            Log.Exception("InventoryController Error", $"Item {itemReference} has two types, {offered} and {registered}");
    }

    /// <summary>Registers a store of keys and values that no record stands for, and finds or creates its item.</summary>
    public MetadataItem? RegisterMetadataItem(string itemReference)
    {
        RegisterItem(itemReference, new(MetadataItem.mc_sItemType));
        return FindOrCreateItem<MetadataItem>(itemReference);
    }

    public void RegisterModel(IItemModelIndexer itemModel)
    {
        if (!enforceStrictTyping)
            return;

        foreach (var (reference, details) in itemModel.GetAllItemDetails())
            RegisterItem(reference, details);
    }

    /// <summary>From now on, each gain of one of these models makes a new item of its own.</summary>
    public void RegisterEquipmentModel(string itemType, IItemModelIndexer itemModel, ITraitAppender? traitAppender)
    {
        if (string.IsNullOrEmpty(itemType) || !enforceStrictTyping)
            return;

        RegisterModel(itemModel);
        m_traitAppenders[itemType] = traitAppender;
        m_equipmentModels.Add(itemType);
        m_registrationsVersion++;
    }

    private void ForgetRegisteredDetails()
    {
        m_itemsDetails.Clear();
        m_registrationsVersion++;
    }

    /// <summary>The details registered under the reference, if any, and whether each gain of it is a piece of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ref readonly Registration RegistrationOf(string reference)
    {
        if (m_registrationsKeptVersion != m_registrationsVersion || m_registrationsKept >= c_registrationSlots / 2)
            ForgetRegistrations();

        var slot = RuntimeHelpers.GetHashCode(reference) & (c_registrationSlots - 1);
        while (m_registrations[slot].Reference is { } kept)
        {
            if (ReferenceEquals(kept, reference))
                return ref m_registrations[slot];
            slot = (slot + 1) & (c_registrationSlots - 1);
        }

        var details = GetRegisteredItemDetails(reference);
        var isEquipment = details is not null && IsEquipmentType(details.itemType);
        m_registrations[slot] = new(reference, details, isEquipment);
        m_registrationsKept++;
        return ref m_registrations[slot];
    }

    private void ForgetRegistrations()
    {
        Array.Clear(m_registrations);
        (m_registrationsKeptVersion, m_registrationsKept) = (m_registrationsVersion, 0);
    }

    public ItemMinimalDetails? GetRegisteredItemDetails(string? reference) =>
        reference is not null && m_itemsDetails.TryGetValue(reference, out var details) ? details : null;

    public ItemMinimalDetails? GetEquipmentItemDetails(string? reference) =>
        GetRegisteredItemDetails(GetEquipmentModelRefFromItem(reference));

    /// <summary>An unknown reference is untyped, unless the inventory was made to fail on one.</summary>
    public ItemMinimalDetails GetItemDetails(string? reference) =>
        GetRegisteredItemDetails(reference) ?? GetEquipmentItemDetails(reference) ?? MissingDetails(reference);

    private ItemMinimalDetails MissingDetails(string? reference) => enforceStrictTyping && crashOnMissingMinimalDetails
        ? throw new InvalidOperationException($"InventoryController: no minimal details for item {reference}")
        : ItemMinimalDetails.Untyped;

    public string? GetEquipmentModelRefFromItem(string? itemRef) => Find(itemRef)?.GetTraitString(c_equipmentModelReference, null);

    public bool IsEquipmentType(string itemType) => m_equipmentModels.Contains(itemType);

    public bool IsItemARegisteredEquipmentType(string? reference) =>
        GetRegisteredItemDetails(reference) is { } details && IsEquipmentType(details.itemType);

    /// <inheritdoc cref="ItemReferenceIndex.GetAllItemsForKey"/>
    public IReadOnlySet<string> GetAllItemRefsOfType(string itemType) => m_itemRefsByItemType.GetAllItemsForKey(itemType);

    public void AddItemToIndexes(BaseInventoryItem item) => m_itemRefsByItemType.AddItemRef(StoredTypeOf(item), item.m_reference!);

    private static string StoredTypeOf(BaseInventoryItem item) =>
        item.GetTraitString(BaseInventoryItem.RequiredItemTraits.mc_sItemType, c_nullItemType);

    private readonly record struct Registration(string Reference, ItemMinimalDetails? Details, bool IsEquipment);
}
