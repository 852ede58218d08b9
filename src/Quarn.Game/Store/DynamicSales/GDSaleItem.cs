/*
 * Supplies the one step that the base sale item leaves abstract, the logging of a purchase state,
 * which the base calls when a purchase completes.
 */
using Quarn.Game.Store.Payments;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>A sale item that reports its purchases to this game's analytics.</summary>
public sealed class GDSaleItem(
    RDSaleItem record,
    ProductController products,
    IReadOnlyList<UserSegment> userSegments,
    BrelkPaymentProvider? paymentProvider,
    PurchaseProfiler purchaseProfiler,
    Func<bool> isOnlineCallback)
    : SaleItem(record, products, userSegments, paymentProvider, purchaseProfiler, isOnlineCallback)
{
    /// <summary>
    /// Every result but Started is logged as purchase_complete, cancelled and failed ones too, so
    /// only the result in the payload tells them apart.
    /// </summary>
    public override void LogPurchaseState(BrelkPurchaseResult result, string? customPayload) =>
        CasualGame.Get.tallexController.LogGenericEvent(
            EVENT_TYPE_LOGGING_KEY,
            result == BrelkPurchaseResult.Started ? "purchase_start" : "purchase_complete",
            new GDLogPurchaseState(Reference, Price, customPayload, result));
}
