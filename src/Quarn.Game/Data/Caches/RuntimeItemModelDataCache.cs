namespace Quarn.Game.Data.Caches;

/// <summary>A cache whose wrappers stand for inventory items of one type, and which tells the inventory their names.</summary>
public class RuntimeItemModelDataCache<T, U>(DepotEntity<U> depot, string itemType) : RuntimeDataCache<T, U>(depot), IItemModelIndexer
    where T : RuntimeData<U>, IItemModel, IInfoText, new()
    where U : BaseEntityDocument
{
    public readonly string itemType = itemType;

    protected readonly InventoryController m_inventoryController = QuarnGame.Get().inventoryController;

    /// <summary>Covers only the wrappers made so far, so fill the cache before registering it.</summary>
    public virtual IReadOnlyDictionary<string, ItemMinimalDetails> GetAllItemDetails()
    {
        OrderedDictionary<string, ItemMinimalDetails> details = [];
        foreach (var (reference, data) in m_runtimeDatas)
        {
            details[reference] =
                new(itemType, data.readableItemName, GetDescriptionForItem(data), GetReadableResearchNameForItem(data));
        }

        return details;
    }

    /// <summary>The wrappers of those references that the player holds, in the given order.</summary>
    public List<T> GetAllOwnedFromCollection(IEnumerable<string?>? references) => GetAllFromCollection(references?.Where(IsHeld));

    protected virtual string? GetReadableResearchNameForItem(T runtimeData) => runtimeData.readableItemName;

    protected virtual string? GetDescriptionForItem(T runtimeData) => runtimeData.description;

    protected bool IsHeld(string? reference) => m_inventoryController.QuantityOfItem(reference) > 0;
}
