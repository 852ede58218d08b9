using System.Collections.ObjectModel;

namespace Quarn.Game.Data.Inventory.Storage;

/// <summary>The references of the stored items, by item type. Untyped items are not in it.</summary>
public sealed class ItemReferenceIndex
{
    private readonly Dictionary<string, ItemReferenceHash> m_itemRefs = [];

    public void AddItemRef(string itemKey, string itemRef)
    {
        if (IsUnindexed(itemKey, itemRef))
            return;

        if (!m_itemRefs.TryGetValue(itemKey, out var hash))
            m_itemRefs[itemKey] = hash = new();
        hash.itemRefs.Add(itemRef);
    }

    public void RemoveItemRef(string itemKey, string itemRef)
    {
        if (!IsUnindexed(itemKey, itemRef) && m_itemRefs.TryGetValue(itemKey, out var hash))
            hash.itemRefs.Remove(itemRef);
    }

    /// <summary>The live set: copy it before creating items of the same type in a loop over it.</summary>
    public IReadOnlySet<string> GetAllItemsForKey(string itemKey) =>
        m_itemRefs.TryGetValue(itemKey, out var hash) ? hash.itemRefs : ReadOnlySet<string>.Empty;

    private static bool IsUnindexed(string itemKey, string itemRef) =>
        itemKey is "" or InventoryController.c_nullItemType || string.IsNullOrEmpty(itemRef);

    /// <summary>The references of one item type.</summary>
    public sealed class ItemReferenceHash
    {
        public readonly HashSet<string> itemRefs = [];
    }
}
