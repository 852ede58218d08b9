using Quarn.Game.Core.Web;

namespace Quarn.Game.Store.Payments;

/// <summary>A call to the purchase service.</summary>
public abstract class PurchaseServiceRequest : WebRequest
{
    protected PurchaseServiceRequest(string url, Action<WebResponse> onComplete, OrderedDictionary<string, object?>? body = null)
        : base(url, (response, _) => onComplete(response)) =>
        (sendType, m_parameters) = (body is null ? BrelkRequestType.GET : BrelkRequestType.POST, body ?? []);
}

/// <summary>
/// Registers a purchase before the store is asked, so that a receipt can be matched with its goods after a crash.
/// </summary>
public sealed class PurchaseStartRequest(string url, BrelkPaymentProduct product, Action<WebResponse> onComplete)
    : PurchaseServiceRequest(url, onComplete, product.GetParameters());

/// <summary>Withdraws registrations that will not be paid.</summary>
public sealed class PurchaseCancelRequest(string url, IReadOnlyList<string> transactionIDs, Action<WebResponse> onComplete)
    : PurchaseServiceRequest(url, onComplete, new() { ["transaction_ids"] = transactionIDs });

/// <summary>Closes a purchase whose goods the player has.</summary>
public sealed class PurchaseFinalizeRequest(string url, string? transactionID, Action<WebResponse> onComplete)
    : PurchaseServiceRequest(url, onComplete, new() { ["transaction_id"] = transactionID });

/// <summary>Asks for the purchases that are not closed.</summary>
public sealed class UnclaimedPurchaseRequest(string url, Action<WebResponse> onComplete) : PurchaseServiceRequest(url, onComplete);

/// <summary>Asks for the catalogue, which this game takes from its reference data instead.</summary>
public sealed class IAPDefinitionRequest(string url, Action<WebResponse> onComplete) : PurchaseServiceRequest(url, onComplete);
