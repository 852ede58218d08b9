/*
 * Tests the gift inbox in its two modes: with its messages in slots of the local inventory, and
 * with a service behind it once the inbox_backend feature is in the content. The scripted service
 * keeps each request waiting until the test answers it, so requests and answers are checked in
 * order. The success flags that the inbox reports gather in m_outcomes, and are compared as one
 * sequence at the end.
 */
using Quarn.Game.Social.Gifts;
using Gift = Quarn.Game.Social.Gifts.InboxMessage;

namespace Quarn.Game.Tests.Social;

public sealed class GiftInboxTests
{
    private readonly ScriptedService m_service = new();
    private readonly List<bool> m_outcomes = [];

    [Fact]
    public void AFullLocalStoreReusesAReadSlotAndThenTheOneThatExpiresSoonest()
    {
        using var rig = new GameRig();
        var inbox = InboxOf(rig);
        // Spoils one slot with text that cannot be parsed. It must count as an empty slot, which
        // is why 20 blank messages are expected below.
        rig.Game.inventoryController.FindOrCreateItem<MetadataItem>("message:inbox_3")!.SetTraitValue("inbox_msg_3", "nonsense");
        inbox.QueryData(null);
        Assert.Equal(Enumerable.Repeat("", 20), inbox.GetMessages().Select(gift => gift.id));
        for (var number = 0; number < 20; number++)
            Post($"old {number}");

        // Slots 0 and 7 become free for reuse, while the other 18 still hold unread messages.
        inbox.MarkMessagesAsRead([inbox.GetMessages()[0].id!, inbox.GetMessages()[7].id!], m_outcomes.Add);
        foreach (var subject in new[] { "a", "b", "c" })
            Post(subject);

        Assert.Equal([true, true], m_outcomes);
        // "a" takes read slot 0 and "b" read slot 7. With no read slot left, "c" replaces "old 1"
        // in slot 1, the oldest unread message and so the first to expire. "old 2" is untouched.
        Assert.Equal(["a", "c", "old 2", "b"], new[] { 0, 1, 2, 7 }.Select(slot => inbox.GetMessages()[slot].subject));
        // Without the feature nothing is asked of the service.
        Assert.Empty(m_service.Waiting);

        void Post(string subject)
        {
            // The minute between posts gives each message its own expiry, so that which one
            // expires soonest is never a tie.
            rig.Time.Advance(TimeSpan.FromMinutes(1));
            inbox.PostMessage("Ada", ["bob"], subject, "", "gift", "", null);
        }
    }

    [Fact]
    public void TheServicesMessagesAreCachedAndMarked()
    {
        using var rig = WithBackend();
        var inbox = InboxOf(rig);
        // A good answer, an unreadable one and none at all. The last two report failure but leave
        // the two cached messages, which are marked below.
        foreach (var reply in new[] { "{'messages':[{'id':'1'},{'id':'2'}]}", "nonsense", null })
        {
            inbox.QueryData(m_outcomes.Add);
            Assert.Equal("GET base/get_gifts {'userId':'me'}", m_service.Next);
            m_service.Answer(reply);
        }
        inbox.MarkMessageAsSeen("1", m_outcomes.Add);
        Assert.Equal("POST base/mark_gifts_as_seen {'userId':'me','messageIds':['1']}", m_service.Next);
        m_service.Answer("{}");
        inbox.MarkMessageAsRead("1", m_outcomes.Add);
        m_service.Answer(null);
        inbox.MarkMessageAsRead("2", m_outcomes.Add);
        m_service.Answer("{}");

        // Three queries, then seen for "1", read for "1" and read for "2". The unanswered read
        // fails and leaves "1" seen but unread, while "2" is read without having been seen.
        Assert.Equal([true, false, false, true, false, true], m_outcomes);
        Assert.Equal([(true, false), (false, true)], inbox.GetMessages().Select(gift => (gift.isSeen, gift.isRead)));
    }

    [Fact]
    public void PortingDeletesEachMessageWhoseQueryAfterItsPostSucceeded()
    {
        using var rig = WithBackend();
        var store = new FakeBackendInventoryObject(rig.Game.inventoryController);
        store.FakePost(Stored("unsent"), null);
        store.FakePost(Stored("kept"), null);

        InboxOf(rig).PortFakeMessagesToInbox();
        Assert.Equal(
            "POST base/send_gifts {'creatorID':'me','toEntityIDs':['bob'],'senderName':'',"
            + "'subject':'unsent','message':'','msgType':'gift','data':''}",
            m_service.Next);
        // The post of the first fails but the query after it answers; the second is posted but its query fails.
        foreach (var reply in new[] { null, "{}", "{}", null })
            m_service.Answer(reply);

        // The answers go to post, query, post, query in that order. "unsent" is therefore removed,
        // and "kept" stays because its own query got no answer.
        Assert.Equal("kept", Assert.Single(store.GetUnreadFakeMessages()).subject);
    }

    private static InboxMessageData Stored(string subject) =>
        new() { from = "me", to = "bob", subject = subject, message = "", senderName = "", msgType = "gift", data = "" };

    private static GameRig WithBackend() => new TestContent().Add(new RDFeature { reference = "inbox_backend" }).Start();

    /// <summary>
    /// The inbox takes its address, the player's id and its sender from here, and keeps its
    /// messages in the rig's inventory once that is hooked up.
    /// </summary>
    private Inbox<Gift> InboxOf(GameRig rig)
    {
        var inbox = new Inbox<Gift>("base", () => "me", m_service.Send);
        inbox.TempInventoryHackHookup(rig.Game.inventoryController);
        return inbox;
    }
}
