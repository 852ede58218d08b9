using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Offers;

/// <summary>Hands out the sales whose lines all exist.</summary>
public sealed class Sales(IOfferRoot game, DataStoreController dataStoreController)
    : CachingDepotController<Sale>(dataStoreController)
{
    protected override Sale? Build(string reference) =>
        CasualData.Sales.Get(reference) is { } record && record.purchaseItems.ResolveAll(game.m_purchaseItems.Get) is { } items
            ? new(record, items, game.inventoryController)
            : null;
}
