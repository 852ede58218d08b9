using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Offers;

/// <summary>Hands out the offer sets.</summary>
public sealed class DynamicOfferSets(IOfferRoot game, DataStoreController dataStoreController)
    : CachingDepotController<DynamicOfferSet>(dataStoreController)
{
    /// <summary>The sets with a running record that this source began.</summary>
    public List<DynamicOfferSet> GetActiveSetsBySource(string? source) =>
        [.. game.salesRecords.GetActiveRecords(source).Select(record => Get(record.OfferSetReference)).OfType<DynamicOfferSet>()];

    protected override DynamicOfferSet? Build(string reference) =>
        CasualData.DynamicOfferSets.Get(reference) is { } record ? new(record, game) : null;
}
