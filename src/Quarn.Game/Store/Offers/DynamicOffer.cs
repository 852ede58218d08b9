namespace Quarn.Game.Store.Offers;

/// <summary>One step of an offer set: a choice of sales, of which the player's segments decide.</summary>
public sealed class DynamicOffer(RDDynamicOffer record, IReadOnlyList<DynamicOffer.SaleSegment> segments, UserProfiler userProfiler)
{
    public string Reference => record.reference;
    public int ViewDurationInMinutes => record.viewDurationInMinutes;

    /// <summary>The first sale that is meant for the player.</summary>
    public Sale? EvaluateCurrentSale() =>
        segments.FirstOrDefault(segment => segment.m_userSegment?.Evaluates(userProfiler) ?? true)?.m_sale;

    /// <summary>Whoever the sale is meant for.</summary>
    public Sale? GetSaleByReference(string? reference) =>
        segments.FirstOrDefault(segment => segment.m_sale.Reference == reference)?.m_sale;

    /// <summary>A sale and who it is for, which without a segment is everyone.</summary>
    public sealed record SaleSegment(SaleWithBonusItem m_sale, UserSegment? m_userSegment);
}
