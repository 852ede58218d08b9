using Quarn.Game.Data.Inventory.Service;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

// A deleted item stays, empty and marked, until the mark has been uploaded and the service has confirmed the removal.
public partial class InventoryController
{
    public const int c_maxDeletesPerServerRequest = 50;

    private readonly HashSet<string> deleteWhitelist = ["EquipmentItem", "TagItem", "MessageItem"];
    private readonly HashSet<string> itemsToDelete = [];
    private readonly InventoryApiConfig m_apiConfig = new();
    private InventoryApiClient? m_apiClient;
    private bool newDelete;

    /// <param name="deleteItemTypeCondition">Without one, only equipment, tags and messages can be deleted.</param>
    /// <returns>Whether the quantity changed; so false for an item that was empty already, though it is marked.</returns>
    public virtual bool DeleteItem(
        string? reference, string? event_name = null, string? source_sink = null, Func<bool>? deleteItemTypeCondition = null)
    {
        if (Find(reference) is not { } item || !(deleteItemTypeCondition?.Invoke() ?? deleteWhitelist.Contains(StoredTypeOf(item))))
            return false;

        var result = TransactToZero(item.m_reference!, event_name, source_sink);
        SetItemTrait(item, BaseInventoryItem.RequiredItemTraits.mc_deleteTrait, true);
        newDelete = true;
        return result;
    }

    public bool DeleteAllItems(
        ICollection<string>? itemsToNotDelete, ICollection<string>? itemTypesNotToDelete, string? event_name, string? source_sink)
    {
        var result = true;
        foreach (var (reference, item) in m_InventoryData.ToList())
        {
            Func<bool>? condition = itemTypesNotToDelete is null ? null : () => !itemTypesNotToDelete.Contains(StoredTypeOf(item));
            if (itemsToNotDelete?.Contains(reference) != true)
                result &= DeleteItem(reference, event_name, source_sink, condition);
        }
        return result;
    }

    /// <summary>
    /// The next batch to remove from the service, with any whose earlier request failed; an item gained again since it was
    /// queued leaves the batch.
    /// </summary>
    public HashSet<string> GetDeletedItems()
    {
        foreach (var reference in itemsToDelete.ToList())
        {
            if (Find(reference) is { } item && !IsAwaitingRemoval(item))
                KeepRegainedItem(item);
        }

        if (newDelete)
        {
            var found = m_InventoryData.Values.Where(item => IsAwaitingRemoval(item) && item.DirtyTraits().Count == 0);
            foreach (var item in found.TakeWhile(_ => itemsToDelete.Count < c_maxDeletesPerServerRequest))
                itemsToDelete.Add(item.m_reference!);
            newDelete = false;
        }
        return [.. itemsToDelete];
    }

    protected bool TransactToZero(string reference, string? eventName, string? sourceSink) =>
        Transaction(reference, -QuantityOfItem(reference), eventName, sourceSink);

    protected virtual void SendDeletedItems()
    {
        var batch = GetDeletedItems();
        if (batch.Count == 0)
            return;

        m_apiConfig.SetAuthToken(authenticator.GetAccessToken());
        (m_apiClient ??= new(m_apiConfig)).DeleteItem(
            InventoryToken!,
            batch,
            (_, text) => OnDeleteComplete(true, text),
            (_, _, text) => OnDeleteComplete(false, text));
    }

    /// <summary>Removes the confirmed items; after a failure they wait for the pass that follows the next upload.</summary>
    protected virtual void OnDeleteComplete(bool success, string? jsonText)
    {
        if (!success)
            return;

        foreach (var item in GetDeletedItems().Select(Find).OfType<BaseInventoryItem>())
            Remove(item);
        newDelete = true;
        SendDeletedItems();
    }

    private static bool IsAwaitingRemoval(BaseInventoryItem item) => item is { Quantity: 0, Deleted: true };

    // An item gained again while its deletion was under way was removed with the rest, and lost; kept, it was still gone from
    // the service, which may have deleted it even when the request seemed to fail: so the whole item goes up again.
    private void KeepRegainedItem(BaseInventoryItem item)
    {
        itemsToDelete.Remove(item.m_reference!);
        MarkWhollyDirty(item);
    }

    private void Remove(BaseInventoryItem item)
    {
        var reference = item.m_reference!;
        m_itemRefsByItemType.RemoveItemRef(StoredTypeOf(item), reference);
        m_InventoryData.Remove(reference);
        m_recordsVersion++;
        // Marked dirty again while its removal was under way, the old record stood in the dirty map for the item of that name
        // gained later, and the next upload sent its emptied values in place of the new item's.
        m_Dirty.Remove(reference);
        ForgetDirtyMarks();
        itemsToDelete.Remove(reference);
    }
}
