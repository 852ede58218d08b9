namespace Quarn.Game.Store.Payments;

/// <summary>
/// The service's and the store's ids of every purchase that was granted. They are a trait of the purchase record, so they are
/// saved, uploaded and restored together with the goods, and outlast a prestige.
/// </summary>
public sealed class GrantedPurchases(InventoryController inventory)
{
    private const string c_trait = "granted_transactions";

    public bool Contains(string? transactionID) => transactionID is not null && Read().Contains(transactionID);

    public void Add(params string?[] transactionIDs)
    {
        var all = Read().Union(transactionIDs.Where(id => !string.IsNullOrEmpty(id)));
        inventory.FindOrCreateItem<MetadataItem>(IAPRecord.IAP_RECORD_ITEM_NAME)?.SetTraitValue(c_trait, string.Join('\n', all));
    }

    private string[] Read() =>
        inventory.GetItemIfHasItem<MetadataItem>(IAPRecord.IAP_RECORD_ITEM_NAME)?.GetTraitString(c_trait)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];
}
