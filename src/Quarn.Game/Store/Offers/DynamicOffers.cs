using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Offers;

/// <summary>Hands out the offers whose sales, bonus items and segments all exist.</summary>
public sealed class DynamicOffers(IOfferRoot game, DataStoreController dataStoreController)
    : CachingDepotController<DynamicOffer>(dataStoreController)
{
    protected override DynamicOffer? Build(string reference) =>
        CasualData.DynamicOffers.Get(reference) is { } record && record.saleSegments.ResolveAll(BuildSegment) is { } segments
            ? new(record, segments, game.userProfiler)
            : null;

    private static bool IsMissing(object? found, string? reference) => found is null && !string.IsNullOrEmpty(reference);

    private DynamicOffer.SaleSegment? BuildSegment(SaleSegmentData data)
    {
        var sale = game.m_sales.Get(data.sale);
        var bonusItem = game.m_purchaseItems.Get(data.bonusItem);
        var userSegment = game.userSegments.FindOrCreate(data.userSegment);
        return sale is null || IsMissing(bonusItem, data.bonusItem) || IsMissing(userSegment, data.userSegment)
            ? null
            : new(sale.CreateSaleWithBonusItem(bonusItem), userSegment);
    }
}
