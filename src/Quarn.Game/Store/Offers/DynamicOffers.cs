/*
 * Builds an offer by joining each of its sale segments to a sale, an optional bonus item and an
 * optional player segment. Initialize must have copied the services from the game's root before
 * Build uses them.
 */
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Offers;

/// <summary>Hands out the offers whose sales, bonus items and segments all exist.</summary>
public sealed class DynamicOffers(IOfferRoot game, DataStoreController dataStoreController)
    : CachingDepotController<DynamicOffer>(dataStoreController)
{
    private UserSegments m_userSegments = null!;
    private Sales m_sales = null!;
    private UserProfiler m_userProfiler = null!;
    private PurchaseItems m_purchaseItems = null!;

    public override void Initialize()
    {
        base.Initialize();
        (m_userSegments, m_sales, m_userProfiler, m_purchaseItems) =
            (game.userSegments, game.m_sales, game.userProfiler, game.m_purchaseItems);
    }

    protected override DynamicOffer? Build(string reference) =>
        CasualData.DynamicOffers.Get(reference) is { } record && record.saleSegments.ResolveAll(BuildSegment) is { } segments
            ? new(record, segments, m_userProfiler)
            : null;

    /// <summary>
    /// Tells a reference that was left empty, which is allowed, from one that names something that
    /// was not found.
    /// </summary>
    private static bool IsMissing(object? found, string? reference) => found is null && !string.IsNullOrEmpty(reference);

    private DynamicOffer.SaleSegment? BuildSegment(SaleSegmentData data)
    {
        var sale = m_sales.Get(data.sale);
        var bonusItem = m_purchaseItems.Get(data.bonusItem);
        var userSegment = m_userSegments.FindOrCreate(data.userSegment);
        // Even without a bonus item the segment gets its own SaleWithBonusItem, which then shows
        // the plain sale's lines.
        return sale is null || IsMissing(bonusItem, data.bonusItem) || IsMissing(userSegment, data.userSegment)
            ? null
            : new(sale.CreateSaleWithBonusItem(bonusItem), userSegment);
    }
}
