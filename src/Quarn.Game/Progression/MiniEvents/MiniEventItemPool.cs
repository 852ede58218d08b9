/*
 * Keeps the numbered inventory items that hold mini event runs, split into active and finished
 * lists. The constructor registers the references and sorts the stored items by their expired tag.
 * After that, TryCreateActiveMiniEvent moves an item into the active list and ExpireMiniEvent
 * moves it back; the caller fills in and tags the item itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quarn.Game.Progression.MiniEvents;

/// <summary>The items that store runs of mini events. Finished ones are used again, so that the inventory does not grow.</summary>
public sealed class MiniEventItemPool
{
    public const int c_maxMiniEvent = 100;

    private static readonly ItemMinimalDetails s_details = new(MiniEventItem.mc_sItemType);

    private readonly List<MiniEventItem> m_activeMiniEventItems = [];
    private readonly List<MiniEventItem> m_inactiveMiniEventItems = [];
    private readonly InventoryController m_inventoryController;

    public MiniEventItemPool(InventoryController inventoryController)
    {
        BrelkAssert.IsTrue(inventoryController.IsReadyForUse());
        m_inventoryController = inventoryController;
        RegisterAndGroupMiniEventItems(c_maxMiniEvent);
    }

    /// <summary>In the order in which they began; after a load, in the order of their items.</summary>
    public IReadOnlyList<MiniEventItem> ActiveMiniEvents => m_activeMiniEventItems;

    public int miniEventItemPoolCount => m_activeMiniEventItems.Count + m_inactiveMiniEventItems.Count;

    public bool TryCreateActiveMiniEvent([NotNullWhen(true)] out MiniEventItem? item)
    {
        item = TakeLastFinished();
        // Numbers run from 0 without gaps, so the pool's size is the next free number: with three
        // items, all active, the new one gets number 3. At the limit with none finished, the
        // result is false.
        if (item is null && miniEventItemPoolCount < c_maxMiniEvent)
            item = m_inventoryController.FindOrCreateItem<MiniEventItem>(MiniEventItem.GetItemReference(miniEventItemPoolCount));
        if (item is not null)
            m_activeMiniEventItems.Add(item);
        return item is not null;
    }

    public void ExpireMiniEvent(int index)
    {
        // The item must be copied across before RemoveAt, after which the index would point at its
        // successor.
        m_inactiveMiniEventItems.Add(m_activeMiniEventItems[index]);
        m_activeMiniEventItems.RemoveAt(index);
    }

    private void RegisterAndGroupMiniEventItems(int count)
    {
        // References are registered up to the limit, stored or not, so that items created later
        // need no registration.
        for (var index = 0; index < count; index++)
            RegisterMiniEventItem(index);

        // The pool's size doubles as the cursor, as each item added moves it on by one. Reading
        // stops at the first number not stored, which relies on the numbers having no gaps.
        while (miniEventItemPoolCount < count && Stored(miniEventItemPoolCount) is { } item)
        {
            if (item.IsMarkedAsExpired())
                m_inactiveMiniEventItems.Add(item);
            else
                m_activeMiniEventItems.Add(item);
        }
    }

    private MiniEventItem? TakeLastFinished()
    {
        if (m_inactiveMiniEventItems.Count == 0)
            return null;

        var item = m_inactiveMiniEventItems[^1];
        m_inactiveMiniEventItems.RemoveAt(m_inactiveMiniEventItems.Count - 1);
        return item;
    }

    private void RegisterMiniEventItem(int index) =>
        m_inventoryController.RegisterItem(MiniEventItem.GetItemReference(index), s_details);

    private MiniEventItem? Stored(int index) =>
        m_inventoryController.GetItemIfHasItem<MiniEventItem>(MiniEventItem.GetItemReference(index));
}
