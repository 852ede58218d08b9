using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Gifts;

/// <summary>The client of the gift service. While that is switched off, a store in the inventory takes its place.</summary>
public class Inbox(string endpoint, Inbox.GetUserIDFunc getUserID, Action<WebRequest> webSend) : BrelkController
{
    private readonly string m_endpoint = endpoint;
    private readonly GetUserIDFunc m_GetUserID = getUserID;
    private readonly Action<WebRequest> m_webInterfaceCB = webSend;
    private FakeBackendInventoryObject? m_inventoryHack;

    /// <summary>The answer to the last query that succeeded.</summary>
    protected InboxData? m_cachedData;

    private FakeBackendInventoryObject LocalStore => m_inventoryHack!;

    /// <summary>Who the player is: the sender of a post, and the owner of the messages asked for or marked.</summary>
    public delegate string GetUserIDFunc();

    public static bool BackendFeatureEnabled() => CasualGame.Get.features.GetValue("inbox_backend");

    public void TempInventoryHackHookup(InventoryController inventory) => m_inventoryHack = new(inventory);

    public virtual void QueryData(Action<bool>? onComplete)
    {
        if (!BackendFeatureEnabled())
        {
            SetInboxData(LocalStore.FakeQuery());
            onComplete?.Invoke(true);
            return;
        }

        m_webInterfaceCB(new InboxRequests.GetMessages(m_endpoint, m_GetUserID(), response =>
        {
            var data = response.Read<InboxData>();
            if (data is not null)
                SetInboxData(data);
            else if (!response.Success)
                EngineLog.Error(response.GetError() ?? "");
            onComplete?.Invoke(data is not null);
        }));
    }

    public virtual void SetInboxData(InboxData newData) => m_cachedData = newData;

    /// <summary>Sends, and then queries. The local store keeps a message for its first recipient only.</summary>
    public void PostMessage(
        string senderName, IReadOnlyList<string> toEntityIDs, string subject, string message, string msgType, string data,
        Action<bool>? onComplete)
    {
        if (BackendFeatureEnabled())
        {
            var gift = new InboxMessage();
            gift.SetMessageData(m_GetUserID(), null, subject, message, senderName, msgType, data);
            m_webInterfaceCB(new InboxRequests.PostMessage(m_endpoint, gift, [.. toEntityIDs], _ => QueryData(onComplete)));
            return;
        }

        var stored = new InboxMessage();
        stored.SetMessageData(m_GetUserID(), toEntityIDs[0], subject, message, senderName, msgType, data);
        LocalStore.FakePost(stored.GetDataSource(), (_, _) => QueryData(onComplete));
    }

    public void MarkMessageAsRead(string messageId, Action<bool>? onComplete) => MarkMessagesAsRead([messageId], onComplete);

    /// <param name="onComplete">With the local store it is called once for each id.</param>
    public void MarkMessagesAsRead(List<string> messageIds, Action<bool>? onComplete)
    {
        if (BackendFeatureEnabled())
        {
            m_webInterfaceCB(new InboxRequests.MarkMessagesAsRead(
                m_endpoint, m_GetUserID(), messageIds, MarkCached(messageIds, message => message.isRead = true, onComplete)));
            return;
        }

        foreach (var id in messageIds)
        {
            LocalStore.MarkAsRead(id);
            QueryData(onComplete);
        }
    }

    public void MarkMessageAsSeen(string messageId, Action<bool>? onComplete) => MarkMessagesAsSeen([messageId], onComplete);

    /// <summary>Goes to the service even while that is switched off.</summary>
    public void MarkMessagesAsSeen(List<string> messageIds, Action<bool>? onComplete) => m_webInterfaceCB(new InboxRequests.MarkMessagesAsSeen(
        m_endpoint, m_GetUserID(), messageIds, MarkCached(messageIds, message => message.isSeen = true, onComplete)));

    /// <summary>Posts the local store's unread messages one by one, deleting each that got through.</summary>
    public void PortFakeMessagesToInbox() => PortNext(new(LocalStore.GetUnreadFakeMessages()));

    protected virtual void OnNewInboxData()
    {
    }

    private void PortNext(Queue<InboxMessageData> remaining)
    {
        if (!remaining.TryDequeue(out var gift))
            return;

        PostMessage(
            gift.senderName!, [gift.to!], gift.subject!, gift.message!, gift.msgType!, gift.data!, GoOn);

        void GoOn(bool sent)
        {
            if (sent)
                LocalStore.DeleteFakeMessage(gift.id);
            PortNext(remaining);
        }
    }

    private Action<WebResponse> MarkCached(List<string> ids, Action<InboxMessageData> mark, Action<bool>? onComplete) => response =>
    {
        if (response.Success)
        {
            m_cachedData!.messages.FindAll(message => ids.Contains(message.id!)).ForEach(mark);
            SetInboxData(m_cachedData);
        }
        onComplete?.Invoke(response.Success);
    };
}

/// <summary>An inbox that presents its messages as a game's own type.</summary>
public class Inbox<T>(string endpoint, Inbox.GetUserIDFunc getUserID, Action<WebRequest> webSend)
    : Inbox(endpoint, getUserID, webSend)
    where T : InboxMessage, new()
{
    private List<T> m_cachedMessages = [];

    public IReadOnlyList<T> GetMessages() => m_cachedMessages;

    public override void SetInboxData(InboxData newData)
    {
        base.SetInboxData(newData);
        m_cachedMessages = newData.messages.ConvertAll(record =>
        {
            var message = new T();
            message.SetMessageData(record);
            return message;
        });
        OnNewInboxData();
    }
}
