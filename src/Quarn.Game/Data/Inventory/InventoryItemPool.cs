namespace Quarn.Game.Data.Inventory;

/// <summary>A fixed number of numbered items that are lent out one by one. Who has which is not saved.</summary>
public sealed class InventoryItemPool<T>
    where T : Item, new()
{
    // Whether each slot is claimed.
    private readonly OrderedDictionary<string, bool> m_itemStates;
    private readonly int m_maxSize;
    private readonly InventoryController m_inventoryController;

    public InventoryItemPool(string baseName, int maxSize, InventoryController inventoryController)
    {
        m_maxSize = maxSize;
        m_inventoryController = inventoryController;
        m_itemStates = new(Enumerable.Range(0, Math.Max(m_maxSize, 0)).Select(index => KeyValuePair.Create($"{baseName}_{index}", false)));
    }

    /// <summary>Claims the first free slot. Null when there is none.</summary>
    public T? Get() => m_itemStates.FirstOrDefault(slot => !slot.Value).Key is { } free ? Claim(free) : null;

    public T? Claim(string itemReference)
    {
        if (!m_itemStates.TryGetValue(itemReference, out var isClaimed) || isClaimed)
            return null;

        m_itemStates[itemReference] = true;
        return m_inventoryController.FindOrCreateItem<T>(itemReference);
    }

    public void Return(T item)
    {
        if (m_itemStates.ContainsKey(item.m_reference))
            m_itemStates[item.m_reference] = false;
    }

    public List<T?> GetAll() => [.. m_itemStates.Keys.Select(m_inventoryController.FindOrCreateItem<T>)];
}
