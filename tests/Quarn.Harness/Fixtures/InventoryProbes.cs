/*
 * Changes and reads the player's inventory, and turns sent analytics events into short lines that
 * a test can compare. A TransactionLog remembers how many events had been sent when it was made;
 * each read delivers what waits, skips that many and formats the rest anew. Reading therefore
 * moves the game on by at least a frame.
 */
using System.Collections;
using System.Text.Json;

namespace Quarn.Harness.Fixtures;

/// <summary>Short ways for a test to change and to watch the player's inventory.</summary>
public static class InventoryProbes
{
    public static long Held(this GameRig rig, string item) => rig.Game.inventoryController.QuantityOfItem(item);

    /// <summary>A real transaction, which the trackers hear. A quantity of 0 reveals the item.</summary>
    public static void Give(this GameRig rig, string item, long quantity = 1) =>
        rig.Game.inventoryController.Transaction(item, quantity, "test", "test");

    /// <summary>
    /// The transactions that reach the analytics service from now on, each as "item +delta event source". Each reading
    /// delivers what still waits, which takes a frame.
    /// </summary>
    public static TransactionLog RecordTransactions(this GameRig rig, bool withBalance = false) =>
        new TransactionLog(rig, withBalance);

    public sealed class TransactionLog : IReadOnlyList<string>
    {
        private readonly GameRig m_rig;
        private readonly bool m_withBalance;
        private readonly int m_before;

        internal TransactionLog(GameRig rig, bool withBalance)
        {
            (m_rig, m_withBalance) = (rig, withBalance);
            // Delivered before the count is taken, so that events still waiting from earlier are
            // counted as old and stay out of the log.
            rig.DeliverAnalytics();
            m_before = rig.Services.Analytics.Events().Count;
        }

        public int Count => Lines().Count;

        public string this[int index] => Lines()[index];

        /// <summary>
        /// Together with Count, this lets a test write a range such as log[1..], which delivers
        /// twice.
        /// </summary>
        public List<string> Slice(int start, int length) => Lines().Slice(start, length);

        public IEnumerator<string> GetEnumerator() => Lines().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private List<string> Lines()
        {
            m_rig.DeliverAnalytics();
            // LineOf gives null for events of other types, and OfType drops those nulls.
            return [.. m_rig.Services.Analytics.Events().Skip(m_before).Select(sent => sent.GetProperty("event_info")).Select(LineOf).OfType<string>()];
        }

        private string? LineOf(JsonElement info)
        {
            var data = info.GetProperty("data");
            var item = info.GetProperty("type").GetString() switch
            {
                "item_transaction" => data.GetProperty("item").GetString(),
                "currency_transaction" => CurrencyItem(data.GetProperty("currency").GetString()),
                _ => null,
            };
            if (item is null)
                return null;

            var quantity = data.GetProperty("quantity").GetInt64();
            var delta = data.GetProperty("type").GetString() == "debit" ? -quantity : quantity;
            var balance = m_withBalance ? data.GetProperty("amount_before_event").GetInt64().ToString() : "";
            var source = data.TryGetProperty("source", out var given) ? given.GetString() : null;
            // A debit of 5 from 40 Scrap starts "Scrap 40-5" with the balance and "Scrap -5"
            // without it. Zero uses the first format section and shows as "+0". A missing source
            // leaves a space at the end.
            return $"{item} {balance}{delta:+0;-0} {info.GetProperty("name").GetString()} {source}";
        }

        /// <summary>
        /// Anything but "soft_currency", null included, is taken as the hard currency.
        /// </summary>
        private string CurrencyItem(string? currency) => currency == "soft_currency"
            ? m_rig.Game.inventoryController.m_softCurrencyName
            : m_rig.Game.inventoryController.m_hardCurrencyName;
    }
}
