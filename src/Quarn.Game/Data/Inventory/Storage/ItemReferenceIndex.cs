using System.Collections.ObjectModel;

namespace Quarn.Game.Data.Inventory.Storage;

/// <summary>The references of the stored items, by item type. Untyped items are not in it.</summary>
public sealed class ItemReferenceIndex
{
    private readonly Dictionary<string, HashSet<string>> m_itemRefs = [];

    public void AddItemRef(string itemKey, string itemRef)
    {
        if (IsUnindexed(itemKey, itemRef))
            return;

        if (!m_itemRefs.TryGetValue(itemKey, out var itemRefs))
            m_itemRefs[itemKey] = itemRefs = [];
        itemRefs.Add(itemRef);
    }

    public void RemoveItemRef(string itemKey, string itemRef)
    {
        if (!IsUnindexed(itemKey, itemRef) && m_itemRefs.TryGetValue(itemKey, out var itemRefs))
            itemRefs.Remove(itemRef);
    }

    /// <summary>The live set: copy it before creating items of the same type in a loop over it.</summary>
    public IReadOnlySet<string> GetAllItemsForKey(string itemKey) =>
        m_itemRefs.TryGetValue(itemKey, out var itemRefs) ? itemRefs : ReadOnlySet<string>.Empty;

    private static bool IsUnindexed(string itemKey, string itemRef) =>
        itemKey is "" or InventoryController.c_nullItemType || string.IsNullOrEmpty(itemRef);
}
