/*
 * Gives each kind of inventory change its event name and hands it to the base controller's
 * transaction methods. Analytics gets its entries through LogTransaction, or straight from
 * LogTransactionForBlacklistedItem, and both ask ShouldLogTransaction first. The wrappers do not
 * test the black list themselves: they rely on the constructor having filled it.
 */
using System.Runtime.CompilerServices;
using System.Diagnostics.CodeAnalysis;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

// The game's own kinds of transaction, and which of them analytics hears of.
public partial class QuarnInventoryController
{
    /// <summary>
    /// The constructor black-lists this name and the next two, but not the others.
    /// </summary>
    public const string c_untrackedGenerationLogEventName = "gen";
    public const string c_ammoUseLogEventName = "amm";
    public const string c_prestigeResetInventoryBlacklistLogEventName = "prestige_reset_dont_track";
    public const string c_prestigeTrackedItemInventoryReset = "prestige_reset";
    public const string c_prestigeSpendLogEventName = "prestige_spend";
    public const string c_prestigeUpgradableLogEventName = "prestige_upgradable";
    public const string c_ltoPurchaseEventName = "lto_purchase";

    /// <summary>
    /// A zero delta is logged here with the item's present quantity, unless the event is
    /// black-listed or the reference finds nothing; the base still runs and gives the result.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override bool Transaction(string reference, long delta, string? event_name = null, string? source_sink = null)
    {
        // The base logs only changes.
        if (delta == 0 && !IsBlackListed(event_name) && Find(reference) is { } item)
            LogTransaction(item, 0, event_name, source_sink);
        return base.Transaction(reference, delta, event_name, source_sink);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TransactUntrackedGeneration(string reference, long delta) =>
        Transaction(reference, delta, c_untrackedGenerationLogEventName);

    public void TransactUntrackedGeneration(IEnumerable<KeyValuePair<string, long>> deltas) =>
        Transaction(deltas, c_untrackedGenerationLogEventName);

    public bool TransactSpendAmmo(string reference, long delta) => Transaction(reference, delta, c_ammoUseLogEventName);

    /// <summary>
    /// No source goes along, so ShouldLogTransaction would refuse the entry even if the name left
    /// the black list.
    /// </summary>
    public bool TransactPrestigeInventoryResetNoLog(string reference) =>
        TransactToZero(reference, c_prestigeResetInventoryBlacklistLogEventName, null);

    /// <summary>
    /// The name doubles as the source, because an entry without a source is dropped.
    /// </summary>
    public bool TransactPrestigeInventoryReset(string reference) =>
        TransactToZero(reference, c_prestigeTrackedItemInventoryReset, c_prestigeTrackedItemInventoryReset);

    /// <summary>
    /// The purchased item serves as the source: when it is null the spend still reaches the base,
    /// but analytics hears nothing.
    /// </summary>
    public bool TransactionSpendPrestigeToken(string reference, long delta, string? purchasedItemReference) =>
        Transaction(reference, delta, c_prestigeSpendLogEventName, purchasedItemReference);

    public bool TransactionPrestigeUpgradableItem(string upgradableReference, long delta, string? prestigeTokenReference) =>
        Transaction(upgradableReference, delta, c_prestigeUpgradableLogEventName, prestigeTokenReference);

    public bool LTOTransaction(string reference, long delta, string? ltoReference) =>
        Transaction(reference, delta, c_ltoPurchaseEventName, ltoReference);

    /// <summary>Logs without transacting, for a caller that has summed up many changes made under a black-listed event.</summary>
    public void LogTransactionForBlacklistedItem(
        string? itemRef,
        long delta,
        string? eventName,
        string? sourceSink,
        bool shouldOverrideQuantity,
        long overrideQuantity)
    {
        // Find runs first, so an unknown reference returns without the error that
        // ShouldLogTransaction writes for a null item. The black list is not consulted.
        if (Find(itemRef) is not { } item || !ShouldLogTransaction(item, eventName, sourceSink))
            return;

        // With a quantity of 70 and an override of 50, the entry reports 50; without the flag it
        // reports 70.
        var balance = shouldOverrideQuantity ? overrideQuantity : item.Quantity;
        m_analytics.LogItemTransaction(eventName, item.m_reference!, delta, balance, sourceSink);
    }

    public static bool ShouldLogTransaction(
        [NotNullWhen(true)] BaseInventoryItem? item, [NotNullWhen(true)] string? eventName, [NotNullWhen(true)] string? sourceSink)
    {
        // Tested before the item, so a null item is an error only when both texts are present.
        if (string.IsNullOrEmpty(eventName) || string.IsNullOrEmpty(sourceSink))
            return false;

        if (item is null)
            Log.Error("Invalid inventory transaction");
        return item is not null;
    }

    protected override void LogTransaction(BaseInventoryItem? item, long delta, string? eventName, string? sourceSink)
    {
        // Returning here skips the base's logging as well as analytics.
        if (!ShouldLogTransaction(item, eventName, sourceSink))
            return;

        base.LogTransaction(item, delta, eventName, sourceSink);
        m_analytics.LogItemTransaction(eventName, item.m_reference!, delta, item.Quantity, sourceSink);
    }
}
