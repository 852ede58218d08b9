/*
 * Turns game signals into leaderboard posts and inventory changes. Listeners stay in a shared list
 * from registration until removal; a broadcast asks them in that order, gathers their operations
 * and hands these to the two controllers. The static inbox method stands apart from this path: it
 * uses none of that state and goes through CasualGame.
 */
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Mail;

namespace Quarn.Game.Core.Signals;

/// <summary>Shows a signal to every listener, and then carries out all their answers together.</summary>
public sealed class SignalsAndStorageController(
    LeaderboardController leaderboardController, InventoryController inventoryController) : BrelkController
{
    private readonly List<ISignalsAndStorageListener> m_listeners = [];
    private readonly LeaderboardController m_leaderboardController = leaderboardController;
    private readonly InventoryController m_inventoryController = inventoryController;

    /// <summary>Sends the player a message that carries a reward.</summary>
    public static void GenerateInboxMessage(
        string itemReference, long quantity, string leaderboardName, string senderName, string subject)
    {
        var game = CasualGame.Get;
        var itemName = game.itemsController.Get(itemReference).GetName(quantity);
        var text = $"{QuarnTextFormatter.FormatAsCommaNumber(quantity)} {itemName}!";
        // Nothing is granted here: the item and quantity only travel as JSON beside the readable
        // text.
        var data = JSONHelper.ToJson(new InboxRewardMessageData(quantity, itemReference, leaderboardName), Formatting.None);
        game.platformInbox.PostMessage(
            [game.GetUserID()], senderName, subject, text, data, InboxRewardMessageData.dataType, OnPosted);

        void OnPosted(PlatformInboxResponseCode code)
        {
            if (code > PlatformInboxResponseCode.OK)
                EngineLog.Error("Error sending inbox leaderboard msg for: " + leaderboardName);
        }
    }

    public void RegisterListener(ISignalsAndStorageListener listener)
    {
        // A listener held twice would answer each signal twice, doubling its scores and items.
        if (!m_listeners.Contains(listener))
            m_listeners.Add(listener);
    }

    public void UnregisterListener(ISignalsAndStorageListener listener) => m_listeners.Remove(listener);

    /// <summary>An operation that throws ends the batch, and the broadcaster gets the exception.</summary>
    public void BroadcastSignal(Signal signal)
    {
        // ToList collects every answer before any operation runs, and a null answer counts as
        // empty. Listeners must not register or unregister while answering, since changing the
        // list during enumeration throws.
        var batch = m_listeners.SelectMany(listener => listener.SignalBroadcasted(signal) ?? []).ToList();
        if (batch.Count != 0)
            Run(batch);
    }

    /// <summary>
    /// Scores go before items: answers of inventory A, leaderboard B, inventory C run as B, A, C.
    /// </summary>
    private void Run(List<BatchableOperation> batch)
    {
        var posts = OfType<LeaderboardBatchableOperation>(batch, BatchableOperation.Type.Leaderboard);
        var changes = OfType<InventoryBatchableOperation>(batch, BatchableOperation.Type.Inventory);

        // Posting is allowed or not for the whole batch.
        if (m_leaderboardController.CanPostToLeaderboards())
        {
            // An invalid leaderboard loses only its own post.
            foreach (var post in posts.Where(post => post.m_leaderboard.m_isValid))
                m_leaderboardController.PostEvent(post.m_leaderboard, post.m_entityID, post.m_entityData, post.m_value);
        }

        foreach (var change in changes)
            m_inventoryController.Transaction(change.m_itemID, change.m_value, change.m_eventName, change.m_sourceSink);
    }

    /// <summary>
    /// Keeps the batch's order. The cast throws if an operation's type value does not match its
    /// record class.
    /// </summary>
    private static List<T> OfType<T>(List<BatchableOperation> batch, BatchableOperation.Type type) where T : BatchableOperation =>
        [.. batch.Where(operation => operation.m_operationType == type).Cast<T>()];
}
