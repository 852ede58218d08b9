/*
 * Turns offers, ads and purchases into events and passes them to Send, without the match id. The
 * two StatusOf overloads translate ad actions and purchase results into the statuses of the
 * events. ProductNameOf and ProductDataOf read a product's payload. A missing product does not
 * stop an event: the texts taken from it become empty, and its cost becomes -1, or 0 in
 * LogPurchaseFailure.
 */
using Quarn.Game.Analytics.Events;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Analytics;

// Offers, ads and purchases.
public sealed partial class CasualTallex
{
    public void LogLTOServedToUser(string? offerReference, string? productName) =>
        Send(new GenericEvent("lto", "lto_receive").AddEventData("name", offerReference).AddEventData("product_name", productName));

    /// <param name="actionName">Not sent.</param>
    public void LogAdStart(
        string? adId, string? provider, AdType watchType, AdController.AdStockState placementState, string? actionName,
        bool isDynamic) =>
        Send(new AdRequest(watchType, provider, adId)
            .AddEventData("placement_state", placementState.ToString())
            .AddEventData("is_dynamic", isDynamic));

    // The event's own "reward_quantity" stays 0, and the amount follows as a second member of that name.
    public void LogAdComplete(
        string? adId, string? provider, AdType watchType, AdController.AdStockState placementState, string? actionName,
        string? currency, long quantity, bool isDynamic) =>
        Send(new AdResponse(watchType, provider, StatusOf(actionName), adId)
            .AddEventData("placement_state", placementState.ToString())
            .AddEventData("currency", currency)
            .AddEventData("quantity", quantity)
            .AddEventData("reward_quantity", quantity)
            .AddEventData("is_dynamic", isDynamic));

    /// <summary>
    /// A missing payload, or one without a reference, gives an empty product name. The ids and the
    /// price go on as given.
    /// </summary>
    public void LogPurchaseRequest(string? transactionId, string? vendorId, BrelkPurchasePayload? payload, double usdPrice) =>
        Send(new IAPRequest(transactionId, payload?.reference ?? "", vendorId, usdPrice));

    public void LogPurchaseComplete(
        BrelkPurchaseResult result, BrelkPaymentProduct? product, IReadOnlyDictionary<string, object?>? extraData = null)
    {
        // A cost of -1 stands for a missing product, so it can be told from a product that costs
        // 0. StatusOf runs while the event is built, so its warning for an unfinished purchase
        // comes before the event is sent.
        var log = new IAPResponse(
            product?.m_transactionID ?? "",
            ProductNameOf(product),
            product?.m_vendorID ?? "",
            product?.m_currencyCost ?? -1,
            StatusOf(result));
        // The extra pairs must be in place before Send. Null extra data adds none.
        foreach (var (key, value) in extraData?.AsEnumerable() ?? [])
            log.AddEventData(key, value);
        Send(log);
    }

    /// <summary>
    /// The provider's transaction id is the caller's, not the product's own
    /// m_providerTransactionID. Without a product the cost is 0 here, not the -1 of the request and
    /// completion events.
    /// </summary>
    public void LogPurchaseFailure(string? reason, string? providerTransactionId, BrelkPaymentProduct? product) =>
        Send(new IAPProviderPurchaseFailure(
            reason, providerTransactionId, product?.m_transactionID ?? "", ProductNameOf(product), ProductDataOf(product),
            product?.m_vendorID ?? "", product?.m_currencyCode ?? "", product?.m_currencyCost ?? 0));

    public void LogIAPProviderPurchaseRequest(BrelkPaymentProduct? product) =>
        Send(new IAPProviderPurchaseRequest(
            product?.m_transactionID ?? "", ProductNameOf(product), ProductDataOf(product), product?.m_vendorID ?? "",
            product?.m_currencyCode ?? "", product?.m_currencyCost ?? -1));

    /// <summary>
    /// The result goes out under its enum name rather than through StatusOf, so InProgress is sent
    /// as "InProgress" and raises no warning. Here the provider's transaction id is read from the
    /// product.
    /// </summary>
    public void LogIAPProviderPurchaseComplete(BrelkPurchaseResult result, BrelkPaymentProduct? product) =>
        Send(new IAPProviderPurchaseComplete(
            product?.m_transactionID ?? "", product?.m_providerTransactionID ?? "", ProductNameOf(product), ProductDataOf(product),
            product?.m_vendorID ?? "", product?.m_currencyCode ?? "", product?.m_currencyCost ?? -1, result.ToString(),
            product?.m_isRetry.ToString() ?? ""));

    /// <summary>
    /// Works from the provider's id, the receipt and the vendor's id alone, so it needs no product.
    /// </summary>
    public void LogIAPOrphanedProduct(string? providerTransactionId, string? receipt, string? vendorId) =>
        Send(new IAPOrphanedProduct(providerTransactionId, receipt, vendorId));

    /// <summary>The payload's reference, or empty without a payload.</summary>
    private static string ProductNameOf(BrelkPaymentProduct? product) => product?.m_customPayload?.reference ?? "";

    /// <summary>The payload's own text, or empty without a payload.</summary>
    private static string ProductDataOf(BrelkPaymentProduct? product) => product?.m_customPayload?.ToJSON() ?? "";

    /// <summary>
    /// The match is exact: "ad_rewarded" is a success and "ad_aborted" a cancel, while null,
    /// "Ad_Rewarded" or a name not listed is a fail. Add a new successful action here, or its ads
    /// will be logged as failed.
    /// </summary>
    private static AdStatus StatusOf(string? actionName) => actionName switch
    {
        "view" or "click" or "ad_finished" or "ad_rewarded" => AdStatus.success,
        "ad_aborted" => AdStatus.cancel,
        _ => AdStatus.fail,
    };

    /// <summary>
    /// Started and InProgress have no status of their own, so they log a warning and count as
    /// client_fail. A result without an arm here becomes server_fail with no warning, so give a new
    /// enum value its own arm.
    /// </summary>
    private static IAPResponse.Status StatusOf(BrelkPurchaseResult result) => result switch
    {
        BrelkPurchaseResult.Success or BrelkPurchaseResult.Claimed => IAPResponse.Status.success,
        BrelkPurchaseResult.Cancelled => IAPResponse.Status.cancel,
        BrelkPurchaseResult.Started => Unfinished("Error no Tallex Equivilent for an 'started' product purchase"),
        BrelkPurchaseResult.InProgress => Unfinished("Error no Tallex Equivilent for an in-progress product purchase"),
        _ => IAPResponse.Status.server_fail,
    };

    /// <summary>
    /// Returns the status along with the warning so that the call can stand as an arm of the
    /// switch.
    /// </summary>
    private static IAPResponse.Status Unfinished(string warning)
    {
        EngineLog.Warning(warning);
        return IAPResponse.Status.client_fail;
    }
}
