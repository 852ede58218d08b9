namespace Quarn.Game.Data.Definitions;

/// <summary>The rules behind a row of slots: what is owned, and what is in each.</summary>
public interface ISlotController<T> where T : class, ISlottedItem
{
    void SetSlotItem(int slot, T? item);

    List<T> GetAllOwnedSlottedItems();

    List<T> GetEquippedSlottedItems();

    T? GetSlottedItemAtSlot(int slot);

    /// <summary>The number of slots that are unlocked.</summary>
    int GetSlotCount();
}
