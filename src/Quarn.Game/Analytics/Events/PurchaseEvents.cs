/*
 * Describes a purchase in the game as two events, IAPRequest at its start and IAPResponse at its
 * end, which carry the same transaction id so that they can be matched. Ids, names and the price
 * in dollars are fixed by the constructor, while the local currency, the local price and the
 * transaction id can be added afterwards through chained setters. Both data classes share one
 * writing method in IAPEventData, and the status is the only member that sets them apart.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>What the start of a purchase and its outcome have in common.</summary>
public abstract class IAPEvent<TSelf, TData>(string type, string name, TData data) : TypedEvent<TData>(type, name, data)
    where TSelf : IAPEvent<TSelf, TData>
    where TData : IAPEventData
{
    public string? GetBrelkTransactionId() => eventData.BrelkTransactionId;

    public string? GetProductId() => eventData.ProductId;

    public double GetUsdPrice() => eventData.UsdPrice;

    /// <summary>
    /// The cast applies to what With returns, and gives the caller the concrete event, so that
    /// setters of either class can be chained. It relies on each subclass naming itself as TSelf:
    /// one that named its sibling would compile but fail here with an InvalidCastException.
    /// </summary>
    public TSelf SetLocalCurrency(string? code) => (TSelf)this.With(eventData.LocalCurrency = code);

    public TSelf SetLocalPrice(double price) => (TSelf)this.With(eventData.LocalPrice = price);

    public TSelf SetTransactionId(string? id) => (TSelf)this.With(eventData.TransactionId = id);
}

/// <summary>The player has begun a purchase.</summary>
public sealed class IAPRequest(string? brelkTransactionId, string? productName, string? productId, double usdPrice)
    : IAPEvent<IAPRequest, IAPRequestEventData>(TYPE, NAME, new(brelkTransactionId, productName, productId, usdPrice))
{
    public const string TYPE = "iap";
    public const string NAME = "request";

    protected override bool ValidateChild() => EventValidator.IsIAPRequestValid(this);
}

/// <summary>A purchase has ended.</summary>
public sealed class IAPResponse(
    string? brelkTransactionId, string? productName, string? productId, double usdPrice, IAPResponse.Status status)
    : IAPEvent<IAPResponse, IAPResponseEventData>(TYPE, NAME, new(brelkTransactionId, productName, productId, usdPrice, status))
{
    public const string TYPE = "iap";
    public const string NAME = "response";

    public enum Status
    {
        success,
        cancel,
        server_fail,
        client_fail,
    }

    public string? GetProductName() => eventData.ProductName;

    /// <summary>
    /// The status is not part of the check, so each of the four outcomes is held to the same rule.
    /// </summary>
    protected override bool ValidateChild() => EventValidator.IsIAPResponseValid(this);
}

/// <summary>The members of both purchase events. Only the response has a status.</summary>
public abstract class IAPEventData(
    string? brelkTransactionId, string? productName, string? productId, double usdPrice, IAPResponse.Status? status) : TypedEventData
{
    public string? BrelkTransactionId => brelkTransactionId;
    public string? ProductName => productName;
    public string? ProductId => productId;
    public double UsdPrice => usdPrice;
    public string? LocalCurrency { get; set; }
    /// <summary>
    /// Nullable, so that a price that was not given differs from a price of 0.
    /// </summary>
    public double? LocalPrice { get; set; }
    public string? TransactionId { get; set; }

    /// <summary>
    /// The first four members are written in both events. The status is null for a request, so
    /// MemberIfSet leaves it to the response, and the last three depend on which setters were
    /// called.
    /// </summary>
    protected override EventWriter WriteMembers(EventWriter writer) => writer
        .Member("brelk_transaction_id", BrelkTransactionId)
        .Member("product_name", ProductName)
        .Member("product_id", ProductId)
        .Member("usd_price", UsdPrice)
        .MemberIfSet("status", status)
        .MemberIfSet("local_currency", LocalCurrency)
        .MemberIfSet("local_price", LocalPrice)
        .MemberIfSet("transaction_id", TransactionId);
}

/// <summary>The members of <see cref="IAPRequest"/>.</summary>
public sealed class IAPRequestEventData(string? brelkTransactionId, string? productName, string? productId, double usdPrice)
    : IAPEventData(brelkTransactionId, productName, productId, usdPrice, status: null);

/// <summary>The members of <see cref="IAPResponse"/>.</summary>
public sealed class IAPResponseEventData(
    string? brelkTransactionId, string? productName, string? productId, double usdPrice, IAPResponse.Status status)
    : IAPEventData(brelkTransactionId, productName, productId, usdPrice, status);
