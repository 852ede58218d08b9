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
        rig.Game.inventoryController.FindOrCreateItem<MetadataItem>("message:inbox_3")!.SetTraitValue("inbox_msg_3", "nonsense");
        inbox.QueryData(null);
        Assert.Equal(Enumerable.Repeat("", 20), inbox.GetMessages().Select(gift => gift.id));
        for (var number = 0; number < 20; number++)
            Post($"old {number}");

        inbox.MarkMessagesAsRead([inbox.GetMessages()[0].id!, inbox.GetMessages()[7].id!], m_outcomes.Add);
        foreach (var subject in new[] { "a", "b", "c" })
            Post(subject);

        Assert.Equal([true, true], m_outcomes);
        Assert.Equal(["a", "c", "old 2", "b"], new[] { 0, 1, 2, 7 }.Select(slot => inbox.GetMessages()[slot].subject));
        Assert.Empty(m_service.Waiting);

        void Post(string subject)
        {
            rig.Time.Advance(TimeSpan.FromMinutes(1));
            inbox.PostMessage("Ada", ["bob"], subject, "", "gift", "", null);
        }
    }

    [Fact]
    public void TheServicesMessagesAreCachedAndMarked()
    {
        using var rig = WithBackend();
        var inbox = InboxOf(rig);
        inbox.MarkMessageAsSeen("1", m_outcomes.Add);
        Assert.Equal("POST base/mark_gifts_as_seen {'userId':'me','messageIds':['1']}", m_service.Next);
        m_service.Answer("{}");
        foreach (var reply in new[] { "{'messages':null}", "{'messages':[null,{'id':'1'},{'id':'2'}]}", "nonsense", null })
        {
            inbox.QueryData(m_outcomes.Add);
            Assert.Equal("GET base/get_gifts {'userId':'me'}", m_service.Next);
            m_service.Answer(reply);
        }
        inbox.MarkMessageAsRead("1", m_outcomes.Add);
        m_service.Answer(null);
        inbox.MarkMessageAsRead("2", m_outcomes.Add);
        m_service.Answer("{}");

        Assert.Equal([true, true, true, false, false, false, true], m_outcomes);
        Assert.Equal([false, true], inbox.GetMessages().Select(gift => gift.isRead));
    }

    [Fact]
    public void PortingKeepsAMessageThatCouldNotBeSent()
    {
        using var rig = WithBackend();
        var store = new FakeBackendInventoryObject(rig.Game.inventoryController);
        store.FakePost(new() { to = "bob", subject = "kept", msgType = "gift" }, null);
        store.FakePost(new() { to = "bob", subject = "sent", msgType = "gift" }, null);

        InboxOf(rig).PortFakeMessagesToInbox();
        Assert.Equal(
            "POST base/send_gifts {'creatorID':'me','toEntityIDs':['bob'],'senderName':'',"
            + "'subject':'kept','message':'','msgType':'gift','data':''}",
            m_service.Next);
        foreach (var reply in new[] { null, "{}", "{}", "{}" })
            m_service.Answer(reply);

        Assert.Equal("kept", Assert.Single(store.GetUnreadFakeMessages()).subject);
    }

    private static GameRig WithBackend() => new TestContent().Add(new RDFeature { reference = "inbox_backend" }).Start();

    private Inbox<Gift> InboxOf(GameRig rig)
    {
        var inbox = new Inbox<Gift>("base", () => "me", m_service.Send);
        inbox.TempInventoryHackHookup(rig.Game.inventoryController);
        return inbox;
    }
}
