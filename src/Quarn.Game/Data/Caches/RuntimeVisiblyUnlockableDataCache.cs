using System.Diagnostics.CodeAnalysis;

namespace Quarn.Game.Data.Caches;

/// <summary>A cache that follows the inventory to know which of its things are on offer: revealed, but not yet held.</summary>
/// <typeparam name="V">The class of the things' inventory items.</typeparam>
public class RuntimeVisiblyUnlockableDataCache<T, U, V>(DepotEntity<U> depot, string itemType, string unlockableItemType)
    : RuntimeItemModelDataCache<T, U>(depot, itemType)
    where T : RuntimeData<U>, IItemModel, IInfoText, new()
    where U : BaseEntityDocument
    where V : VisiblyUnlockableItem, new()
{
    /// <summary>What is on offer, in the order in which it was revealed.</summary>
    public readonly OrderedDictionary<string, T> visiblyUnlockedCache = [];

    /// <summary>The type of the items whose transactions reveal and acquire.</summary>
    public readonly string unlockableItemType = unlockableItemType;

    public bool IsVisiblyUnlocked([NotNullWhen(true)] V? item) => item is { visible: true, Quantity: <= 0 };

    /// <summary>For the owner's tracker to call before each transaction. One of 0 on an item that is not held reveals it.</summary>
    public virtual void OnTrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (itemDetails.itemType != unlockableItemType)
            return;

        var quantity = m_inventoryController.QuantityOfItem(reference);
        if (delta == 0 && quantity == 0)
            SetVisiblyUnlock(reference);
        else if (delta > 0 && quantity <= 0)
            OnAcquire(reference);
        else if (delta < 0 && quantity + delta <= 0)
            OnUnacquire(reference);
    }

    public virtual void SetVisiblyUnlock(string reference)
    {
        if (FindOrCreate(reference) is not { } runtimeData)
        {
            Log.Exception("RuntimeDataCache Error", $"The ref data document {reference} could not be found");
            return;
        }

        visiblyUnlockedCache.TryAdd(reference, runtimeData);
        SetVisible(runtimeData, true);
    }

    public void SetVisiblyLocked(string reference)
    {
        visiblyUnlockedCache.Remove(reference);
        if (FindOrCreate(reference) is { } runtimeData)
            SetVisible(runtimeData, false);
    }

    protected virtual void OnAcquire(string reference) => SetVisiblyLocked(reference);

    protected virtual void OnUnacquire(string reference)
    {
    }

    protected override T CreateRuntimeData(string reference, U referenceData)
    {
        var runtimeData = base.CreateRuntimeData(reference, referenceData);
        if (IsVisiblyUnlocked(m_inventoryController.GetItemIfHasItem<V>(reference)))
            visiblyUnlockedCache[reference] = runtimeData;
        return runtimeData;
    }

    // Only transactions, which a ready inventory alone lets through, and wrappers of records reach here, so the item is made.
    private void SetVisible(T runtimeData, bool visible)
    {
        var item = m_inventoryController.FindOrCreateItem<V>(runtimeData.reference)!;
        if (item.visible != visible)
            item.visible = visible;
    }
}
