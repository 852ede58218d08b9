/*
 * Stands in for the gift service by storing each message as traits on one of 20 inventory items.
 * Every access goes through GetInboxItem, which registers the item, finds or creates it, and frees
 * it if its message has no type. FakePost picks a slot with GetFreeInboxItem, writes the message
 * and sends the inventory; queries read all slots back through GetMessage. Freeing clears only the
 * id, so the other traits stay until the next write, and the id must be checked before they are
 * used.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Social.Gifts;

/// <summary>Keeps gift messages in a fixed number of inventory items. A slot whose id is empty is free.</summary>
public sealed class FakeBackendInventoryObject(InventoryController inventory)
{
    public const int maxMessageCount = 20;

    private const int c_daysKept = 7;
    private const string c_id = "id";
    private const string c_type = "msg_type";
    private const string c_expiration = "expiration";
    private const string c_isRead = "isRead";
    private const string c_isSeen = "isSeen";

    private static readonly ItemMinimalDetails s_slotDetails = new(MetadataItem.mc_sItemType);

    /// <summary>
    /// Expirations are ints, so a clock beyond that range stops at 2,147,483,647 instead of
    /// wrapping to a negative time, which would make old messages look live.
    /// </summary>
    private static int Now => int.CreateSaturating(CasualGame.Get.timeController.CurrentUnixTime());

    /// <summary>
    /// Evaluated lazily: each enumeration fetches the slots again and repeats the check in
    /// GetInboxItem, and a search that stops early touches only the slots up to its match.
    /// </summary>
    private IEnumerable<MetadataItem> Slots => Enumerable.Range(0, maxMessageCount).Select(GetInboxItem);

    public static InboxMessageData GetMessage(MetadataItem slot) => new()
    {
        id = slot.GetTraitString(c_id),
        from = slot.GetTraitString("from"),
        to = slot.GetTraitString("to"),
        subject = slot.GetTraitString("subject"),
        message = slot.GetTraitString("message"),
        senderName = "",
        msgType = slot.GetTraitString(c_type),
        data = slot.GetTraitString("data"),
        expiration = slot.GetTraitInt(c_expiration),
        isRead = slot.GetTraitBool(c_isRead, false),
        isSeen = slot.GetTraitBool(c_isSeen, false),
    };

    /// <summary>A record for every slot, the free ones included.</summary>
    public InboxData FakeQuery()
    {
        RunMessageExpiration();
        return new() { messages = [.. Slots.Select(GetMessage)] };
    }

    /// <param name="onComplete">Not called when no slot can be had.</param>
    public void FakePost(InboxMessageData messageData, Action<bool, InboxMessageData>? onComplete)
    {
        RunMessageExpiration();
        // Null only if all slots hold live messages that expire at int.MaxValue, since any other
        // slot can be reused.
        if (GetFreeInboxItem() is not { } slot)
        {
            EngineLog.Error("Critical failure in Inbox post attempt");
            return;
        }

        var expiration = BrelkTimeController.DateTimeToUnixTime(CasualGame.Get.GetCurrentTime().AddDays(c_daysKept));
        // A copy with a new id and a lifetime of 7 days, whatever the caller had set. The caller's
        // record is unchanged, so the new id is known only through onComplete.
        var stored = messageData with { id = Chance.NewGuid().ToString(), isRead = false, isSeen = false, expiration = expiration };
        Write(slot, stored);
        inventory.SendInventory();
        onComplete?.Invoke(true, stored);
    }

    public void MarkAsRead(string messageId) => Slots.FirstOrDefault(slot => Holds(slot, messageId))?.SetItemTrait(c_isRead, true);

    public List<InboxMessageData> GetUnreadFakeMessages() => FakeQuery().messages.FindAll(IsLive);

    public void DeleteFakeMessage(string? messageId) => Slots.Where(slot => Holds(slot, messageId)).ToList().ForEach(Free);

    public void DeleteAllFakeMessages() => Slots.ToList().ForEach(Free);

    private static bool Holds(MetadataItem slot, string? messageId) => slot.GetTraitString(c_id) == messageId;

    /// <summary>
    /// A message is dead from its expiration second on: with an expiration of 1000 it is live at
    /// 999 and not at 1000. RunMessageExpiration draws the line at the same second.
    /// </summary>
    private static bool IsLive(InboxMessageData message) => message is { id.Length: > 0, isRead: false } && message.expiration > Now;

    private static void Free(MetadataItem slot) => slot.ClearTrait(c_id);

    /// <summary>
    /// The sender's name is not stored, so GetMessage gives a blank one. The type must not be
    /// empty, or GetInboxItem frees the slot on the next access.
    /// </summary>
    private static void Write(MetadataItem slot, InboxMessageData message)
    {
        slot.SetItemTrait(c_id, message.id);
        slot.SetItemTrait("from", message.from!);
        slot.SetItemTrait("to", message.to!);
        slot.SetItemTrait("subject", message.subject!);
        slot.SetItemTrait("message", message.message!);
        slot.SetItemTrait(c_type, message.msgType!);
        slot.SetItemTrait("data", message.data!);
        slot.SetItemTrait(c_expiration, message.expiration);
        slot.SetItemTrait(c_isRead, message.isRead);
        slot.SetItemTrait(c_isSeen, message.isSeen);
    }

    private MetadataItem GetInboxItem(int index)
    {
        // Index 3 gives "message:inbox_3". Messages are found again only by this reference, so
        // changing its form would leave the stored ones behind.
        var reference = "message:inbox_" + index;
        inventory.RegisterItem(reference, s_slotDetails);
        var slot = inventory.FindOrCreateItem<MetadataItem>(reference)!;
        if (!Holds(slot, "") && slot.GetTraitString(c_type) == "")
        {
            EngineLog.Error("Error bad type in inbox msg item, deleting item");
            Free(slot);
        }
        return slot;
    }

    /// <summary>The first slot without a live message, or else the one whose message expires soonest.</summary>
    private MetadataItem? GetFreeInboxItem()
    {
        // Free, read and expired slots all count as not live, so a read message can be overwritten
        // before its time. If all are live, an unread one is lost: with expirations 3000, 1000 and
        // 2000 the second goes, and a tie goes to the lower index.
        var chosen = Slots.FirstOrDefault(slot => !IsLive(GetMessage(slot)))
            ?? Slots.Where(slot => slot.GetTraitInt(c_expiration) < int.MaxValue).MinBy(slot => slot.GetTraitInt(c_expiration));
        if (chosen is not null)
            Free(chosen);
        return chosen;
    }

    // Only for a message that is stored whole, as JSON in one trait. The others lose their slot when it is needed.
    private void RunMessageExpiration()
    {
        for (var index = 0; index < maxMessageCount; index++)
        {
            // The trait carries the slot's own index, so slot 3 is searched for "inbox_msg_3"
            // only. Text that does not parse is logged and left in place.
            var trait = "inbox_msg_" + index;
            var slot = GetInboxItem(index);
            if (slot.GetTraitString(trait) is not { Length: > 0 } text)
                continue;

            if (JSONHelper.Parse<InboxMessageData>(text) is not { } message)
                EngineLog.Error("Bad inbox message: " + text);
            else if (Now >= message.expiration)
                slot.ClearTrait(trait);
        }
    }
}
