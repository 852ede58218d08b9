using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>A sale item that reports its purchases to this game's analytics.</summary>
public sealed class GDSaleItem(RDSaleItem record, ProductController products, IReadOnlyList<UserSegment> userSegments)
    : SaleItem(record, products, userSegments)
{
    public override void LogPurchaseState(BrelkPurchaseResult result, string? customPayload) =>
        CasualGame.Get.tallexController.LogGenericEvent(
            EVENT_TYPE_LOGGING_KEY,
            result == BrelkPurchaseResult.Started ? "purchase_start" : "purchase_complete",
            new GDLogPurchaseState(Reference, Price, customPayload, result));
}
