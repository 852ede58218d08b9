/*
 * Turns each message, packaged or fetched, into an inventory item and keeps those items in step
 * with the clock and the reference data. OnDataUpdated builds the cache of packaged records that
 * EmitMessageChanges then walks. That method first delivers records through DeliverIfDue, then
 * drops expired or withdrawn items, and last emits the list to the subscribers. Packaged messages
 * and those from the service meet in CreateOrUpdateMessage, which finds an item by its reference
 * and so updates it rather than adding a second.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Social.Mail;

// The messages as items of the inventory: their making, their expiry, and the list that the screens see.
public sealed partial class PlatformInbox
{
    private static readonly ItemMinimalDetails s_messageDetails = new(MessageItem.mc_sItemType);

    /// <summary>Built when the reference data arrives.</summary>
    private RuntimeItemModelDataCache<InboxMessage, RDInboxMessage> m_inboxMessageCache = null!;

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_inboxMessageCache = new(QuarnData.inboxMessage, MessageItem.mc_sItemType);
        m_inboxMessageCache.Initialize();
        m_inventoryController.RegisterModel(m_inboxMessageCache);
    }

    public override bool PostLoadContent()
    {
        EmitMessageChanges();
        return base.PostLoadContent();
    }

    public BrelkUnsubscriber<List<MessageItem>> SubscribeToMessages(
        IBrelkObserver<List<MessageItem>> observer, bool signalOnSubscribe) =>
        m_messageObservable.Subscribe(observer, signalOnSubscribe);

    /// <summary>
    /// FindAll makes a new list, so EmitMessageChanges can delete items while it walks the result.
    /// </summary>
    public List<MessageItem> GetAllMessageItems() =>
        m_inventoryController.GetAllExistingItemsOfType<MessageItem>(MessageItem.mc_sItemType).FindAll(item => !item.MessageDeleted);

    /// <summary>Delivers the packaged messages that are due, removes those that have expired, and tells the subscribers.</summary>
    public void EmitMessageChanges()
    {
        if (!m_contentLoaded)
            return;

        var records = m_inboxMessageCache;
        // Delivery comes first, so that the loop below also checks what was delivered in this
        // pass.
        records.GetAllCached().ForEach(DeliverIfDue);
        foreach (var message in GetAllMessageItems())
        {
            // A message lasts through its expiration second and goes after it. One from the
            // service whose expiry could not be read goes on the first pass, since ReadExpiry gave
            // it DateTime.MinValue.
            if (m_timeController.CurrentUnixTime() > message.Expiration)
                MarkMessageAsRead(message);
            if (message.IsRefDataSource && records.GetFromCached(message.m_reference) is null)
                RemoveWithdrawn(message.m_reference);
        }
        m_messageObservable.Emit();
    }

    private void DeliverIfDue(InboxMessage record)
    {
        var iteration = record.GetCurrentIteration();
        var item = m_inventoryController.GetItemIfHasItem<MessageItem>(record.reference);
        // Iterations decide whether a deleted message stays away: one deleted in iteration 2 is
        // skipped while the record is at 2, and delivered again at 3 if the record is active by
        // then.
        if ((item is { WasDeleteButtonPressed: true } && item.Iteration == iteration) || !record.IsActiveByTime())
            return;

        CreateOrUpdateMessage(
            record.reference,
            c_defaultFrom,
            record.subject,
            record.body,
            record.GetExpirationDate(),
            record.rewardItemReference,
            record.rewardAmount,
            MessageItem.c_refdataSource,
            iteration);
    }

    private void HideUntilNextIteration(MessageItem message)
    {
        // Stamps the current iteration, not the delivered one: if the record has moved from 2 to 3
        // since delivery, the message stays hidden throughout 3.
        if (m_inboxMessageCache.FindOrCreate(message.m_reference) is { } record)
            message.Iteration = record.GetCurrentIteration();
        message.WasDeleteButtonPressed = true;
    }

    private void RemoveWithdrawn(string reference)
    {
        m_inventoryController.RegisterItem(reference, s_messageDetails);
        m_inventoryController.DeleteItem(reference, "ref_data_message_removed", reference);
    }

    private void CreateOrUpdateMessage(
        string messageItemReference,
        string? userFrom,
        string? subject,
        string? messageBody,
        DateTime expirationDate,
        string? rewardItemReference,
        long rewardAmount,
        string? messageSource,
        int iteration)
    {
        m_inventoryController.RegisterItem(messageItemReference, s_messageDetails);
        var item = m_inventoryController.FindOrCreateItem<MessageItem>(messageItemReference)!;

        item.From = userFrom!;
        item.Subject = subject!;
        item.Message = messageBody!.Replace("<br>", "\n");
        item.Expiration = DateTimeToUnixTime(expirationDate);
        item.RewardItemReference = rewardItemReference!;
        item.RewardAmount = rewardAmount;
        item.Source = messageSource!;

        // A message that comes round again is new, but its reward stays claimed.
        if (item.Iteration != iteration)
            (item.Iteration, item.WasDeleteButtonPressed, item.Seen) = (iteration, false, false);
    }
}
