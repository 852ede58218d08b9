/*
 * Turns what happens in play into events and passes them to Send. Generic events, currency changes
 * and item changes given as a delta go through AddMatchIDToLogEvent first; the other events here
 * go without that step. WithData copies a caller's extra pairs into an event, and LogAsItem
 * dresses boosts and mini events as item transactions. Logging the start or end of a match does
 * not touch the stored match id, which SetNewMatchID and ClearMatchID control.
 */
using System.Globalization;
using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Analytics.Events;

namespace Quarn.Game.Analytics;

// What happens in play.
public sealed partial class CasualTallex
{
    /// <summary>
    /// The extra pairs go in first and the match id after them, since WithData runs inside the call
    /// that adds the id.
    /// </summary>
    public void LogGenericEvent(string type, string name, CasualTallexData? extraData = null) =>
        Send(AddMatchIDToLogEvent(WithData(new GenericEvent(type, name), extraData)));

    /// <summary>
    /// Goes straight to Send, so a UI event has no match id even during a zone run.
    /// </summary>
    public void LogUIEvent(string eventName) => Send(new GenericEvent("ui", eventName));

    public void LogTabNavigation(string pressEventName) => LogUIEvent(pressEventName);

    /// <summary>A change of either currency is logged as such, and without the previous amount.</summary>
    public void LogItemTransaction(string eventName, string itemName, long delta, long previousAmount, string? sourceSink)
    {
        // The names are compared exactly, case included. With "coins" as the soft currency, a
        // delta of -50 on "coins" becomes a soft_currency transaction of -50, while "Coins" is
        // logged as an ordinary item. The soft name is tested first and wins if both names are
        // equal.
        if (itemName == m_softCurrencyName)
            LogCurrencyTransaction(Currency.soft_currency, delta, eventName, sourceSink);
        else if (itemName == m_hardCurrencyName)
            LogCurrencyTransaction(Currency.hard_currency, delta, eventName, sourceSink);
        else
            Send(AddMatchIDToLogEvent(new ItemTransaction(eventName, itemName, delta, previousAmount, sourceSink)));
    }

    /// <summary>
    /// Takes the direction as a type instead of a signed delta. It neither checks for the currency
    /// names nor adds the match id, so pass a currency to LogCurrencyTransaction instead.
    /// </summary>
    public void LogItemTransaction(
        string eventName, string item, TransactionType type, long quantity, long amountBefore, string? sourceSink) =>
        Send(new ItemTransaction(eventName, item, type, quantity, amountBefore, sourceSink));

    public void LogCurrencyTransaction(Currency currency, long delta, string eventName, string? sourceSink) =>
        Send(AddMatchIDToLogEvent(new CurrencyTransaction(eventName, delta, currency, sourceSink)));

    public void LogGlobalSpeedBoostAdRewarded(string? adConfigReference, double durationSeconds, float boostPercent, string eventName)
    {
        // The percentage becomes part of the item's name in the device's culture, so 12.5 ends the
        // name with "12.5" or "12,5".
        var item = "global_speed_percent_" + boostPercent.ToString(CultureInfo.CurrentCulture);
        // The duration serves as the quantity, and the cast cuts off the fraction: 90.9 seconds is
        // logged as 90.
        LogAsItem(eventName, item, TransactionType.credit, (long)durationSeconds, amountBefore: 0, adConfigReference);
    }

    public void LogMiniEventTransaction(bool isActivation, string miniEventReference, long amountBefore, string source)
    {
        // The type carries the direction, so the quantity is 1 both ways: a start is a credit of 1
        // and an end a debit of 1.
        var (name, type) = isActivation ? ("mini_event_start", TransactionType.credit) : ("mini_event_end", TransactionType.debit);
        LogAsItem(name, miniEventReference, type, quantity: 1, amountBefore, source);
    }

    /// <param name="newPrestigeLevel">Not sent: every event's state carries the prestige level.</param>
    public void LogPlayerPrestige(long prestigeTokens, long powerSpeedResearchLevel, long powerSustainLevel, long newPrestigeLevel) =>
        Send(new GenericEvent("prestige", "prestige")
            .AddEventData("prestige_tokens", prestigeTokens)
            .AddEventData("power_speed_research_level", powerSpeedResearchLevel)
            .AddEventData("power_sustain_level", powerSustainLevel));

    public void LogLeaderboardPlacement(string? source, int rank, string? userName, long score) =>
        Send(new GenericEvent("leaderboard", "leaderboard_placement")
            .AddEventData("source", source)
            .AddEventData("rank", rank)
            .AddEventData("user_name", userName)
            .AddEventData("score", score));

    /// <summary>
    /// The id comes from the caller and belongs to this event alone. Later events carry an id only
    /// if SetNewMatchID has been called.
    /// </summary>
    public void LogMatchStart(Guid matchId, CasualTallexData? extraData = null) => Send(WithData(new MatchStart(matchId), extraData));

    public void LogMatchEnd(Guid matchId, CasualTallexData? extraData = null) => Send(WithData(new MatchEnd(matchId), extraData));

    public void LogGameStart(Guid matchId, CasualTallexData? extraData = null) => LogMatchStart(matchId, extraData);

    public void LogGameEnd(Guid matchId, CasualTallexData? extraData = null) => LogMatchEnd(matchId, extraData);

    public void LogEventLoadStart(string name) => Send(new EventLoadStart(name));

    public void LogEventLoadEnd(string name) => Send(new EventLoadEnd(name));

    private static BaseEvent WithData(BaseEvent log, CasualTallexData? extraData)
    {
        // Without extra data the loop has no keys, so its body never meets a null. The pairs keep
        // the order in which the record added them.
        foreach (var key in extraData?.GetKeys() ?? [])
            log.AddEventData(key, extraData!.GetData(key));
        // This is the same event that came in, changed in place, so that calls can be nested.
        return log;
    }

    /// <summary>Gives the shape of an item transaction to something that the inventory does not hold. Each number keeps its width.</summary>
    private void LogAsItem(string eventName, string item, TransactionType type, object quantity, object amountBefore, string? source) =>
        Send(new GenericEvent(ItemTransaction.TYPE, eventName)
            .AddEventData("item", item)
            .AddEventData("type", type.ToString())
            .AddEventData("quantity", quantity)
            .AddEventData("amount_before_event", amountBefore)
            .AddEventData("source", source));
}
