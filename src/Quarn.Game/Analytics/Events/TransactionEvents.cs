/*
 * Reports changes to what the player owns, one event class for currencies and one for items. A
 * caller can give a signed delta, which the shorter constructor splits into a type and a quantity,
 * or give those two itself, in which case they are stored unchanged. The event name comes from the
 * caller, so only TYPE is a constant. The values sit in a data class, and only the source can be
 * changed after construction.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>A gain or a loss, told as a direction and a magnitude.</summary>
public abstract class TransactionEvent<TSelf, TData>(string type, string? name, TData data) : TypedEvent<TData>(type, name, data)
    where TSelf : TransactionEvent<TSelf, TData>
    where TData : TransactionEventData
{
    public long GetQuantity() => eventData.Quantity;

    /// <summary>
    /// Replaces the source given to the constructor. The cast needs each subclass to name itself as
    /// TSelf.
    /// </summary>
    public TSelf SetSource(string? source) => (TSelf)this.With(eventData.Source = source);

    /// <summary>
    /// A delta of -5 gives debit and one of 5 gives credit. Zero counts as credit.
    /// </summary>
    protected static TransactionType DirectionOf(long delta) => delta < 0 ? TransactionType.debit : TransactionType.credit;

    /// <summary>
    /// Drops the sign that DirectionOf has told, so -5 gives 5. The smallest long has no positive
    /// counterpart, and Math.Abs throws an OverflowException for it.
    /// </summary>
    protected static long MagnitudeOf(long delta) => Math.Abs(delta);
}

/// <summary>The player has gained or spent a currency.</summary>
public sealed class CurrencyTransaction(string? eventName, TransactionType type, long quantity, Currency currency, string? source)
    : TransactionEvent<CurrencyTransaction, CurrencyTransactionEventData>(
        TYPE, eventName, new() { Type = type, Quantity = quantity, Currency = currency, Source = source })
{
    public const string TYPE = "currency_transaction";

    public CurrencyTransaction(string? eventName, long delta, Currency currency, string? source)
        : this(eventName, DirectionOf(delta), MagnitudeOf(delta), currency, source)
    {
    }

    public Currency GetCurrency() => eventData.Currency;

    protected override bool ValidateChild() => EventValidator.IsCurrencyTransactionValid(this);
}

/// <summary>The player has gained or lost an item.</summary>
public sealed class ItemTransaction(
    string? eventName, string? item, TransactionType type, long quantity, long amountBeforeEvent, string? source)
    : TransactionEvent<ItemTransaction, ItemTransactionEventData>(
        TYPE,
        eventName,
        new() { Item = item, Type = type, Quantity = quantity, AmountBeforeEvent = amountBeforeEvent, Source = source })
{
    public const string TYPE = "item_transaction";

    // The helpers are static because they run before the object exists. With a delta of -3 and an
    // amount of 10 the event says debit, quantity 3 and amount 10: the amount is the one before
    // the change, not the 7 that remain.
    public ItemTransaction(string? eventName, string? item, long delta, long amountBeforeEvent, string? source)
        : this(eventName, item, DirectionOf(delta), MagnitudeOf(delta), amountBeforeEvent, source)
    {
    }

    public string? GetItem() => eventData.Item;

    public long GetAmountBeforeEvent() => eventData.AmountBeforeEvent;

    protected override bool ValidateChild() => EventValidator.IsItemTransactionValid(this);
}

/// <summary>The members that both transactions have.</summary>
public abstract class TransactionEventData : TypedEventData
{
    /// <summary>
    /// This class writes nothing itself. Each subclass must write the type, the quantity and the
    /// source in its own WriteMembers, and a member added here has to be added to both.
    /// </summary>
    public TransactionType Type { get; init; }
    public long Quantity { get; init; }
    public string? Source { get; set; }
}

/// <summary>The members of <see cref="CurrencyTransaction"/>.</summary>
public sealed class CurrencyTransactionEventData : TransactionEventData
{
    public Currency Currency { get; init; }

    protected override EventWriter WriteMembers(EventWriter writer) =>
        writer.Member("type", Type).Member("quantity", Quantity).Member("currency", Currency).MemberIfSet("source", Source);
}

/// <summary>The members of <see cref="ItemTransaction"/>.</summary>
public sealed class ItemTransactionEventData : TransactionEventData
{
    public string? Item { get; init; }
    public long AmountBeforeEvent { get; init; }

    /// <summary>
    /// The item comes first, ahead of the shared members, and the source is last because it may be
    /// left out.
    /// </summary>
    protected override EventWriter WriteMembers(EventWriter writer) => writer
        .Member("item", Item)
        .Member("type", Type)
        .Member("quantity", Quantity)
        .Member("amount_before_event", AmountBeforeEvent)
        .MemberIfSet("source", Source);
}
