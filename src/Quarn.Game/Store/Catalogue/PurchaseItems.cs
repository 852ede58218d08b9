namespace Quarn.Game.Store.Catalogue;

/// <summary>Hands out the lines that sales are made of.</summary>
public sealed class PurchaseItems(CasualGame game, DataStoreController dataStoreController)
    : CachingDepotController<PurchaseItem>(dataStoreController)
{
    protected override PurchaseItem? Build(string reference) =>
        CasualData.PurchaseItems.Get(reference) is { } record ? new(record, game, game.itemsController) : null;
}
