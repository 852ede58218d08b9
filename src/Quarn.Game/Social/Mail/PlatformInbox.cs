using System.Globalization;
using Quarn.Game.Core.Timing;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Mail;

/// <summary>
/// The player's inbox. Messages come from the messaging service and from the reference data, and each becomes a
/// <see cref="MessageItem"/>, so that it is saved with the rest of the player's state.
/// </summary>
public sealed partial class PlatformInbox : DepotController
{
    /// <summary>Seconds between fetches.</summary>
    public const float QueryInterval = 300;

    private const string c_defaultFrom = "Guest";

    public static readonly DateTime Epoch = BrelkTimeController.Epoch;

    private readonly string m_endpoint;
    private readonly GetUserIDFunc m_GetUserID;
    private readonly Action<WebRequest> m_webInterfaceCB;
    private readonly InventoryController m_inventoryController;
    private readonly BrelkTimeController m_timeController;
    private readonly BrelkObservable<List<MessageItem>> m_messageObservable;
    private float m_timeSinceLastQuery;

    public PlatformInbox(
        DataStoreController dataStore,
        string endpoint,
        GetUserIDFunc getUserID,
        Action<WebRequest> webSend,
        InventoryController inventory,
        BrelkTimeController time)
        : base(dataStore)
    {
        (m_endpoint, m_GetUserID, m_webInterfaceCB, m_inventoryController, m_timeController) =
            (endpoint, getUserID, webSend, inventory, time);
        m_messageObservable = new(GetAllMessageItems);
    }

    /// <summary>Who the player is. The service knows the player from the session, so the inbox keeps it only.</summary>
    public delegate string GetUserIDFunc();

    /// <summary>The kinds of message that the service knows.</summary>
    public enum MessageType
    {
        text,
        item,
    }

    /// <summary>Unix seconds, saturated to 32 bits. A time of no stated kind is the device's own.</summary>
    public static int DateTimeToUnixTime(DateTime datetime) => BrelkTimeController.DateTimeToUnixTime(datetime);

    public static PlatformInboxResponseCode GetResponseCode(WebResponse response) =>
        response.GetBrelkErrorCode() is >= 0 and var code ? (PlatformInboxResponseCode)code : PlatformInboxResponseCode.Unknown;

    public override void Update(float deltaTime)
    {
        m_timeSinceLastQuery += deltaTime;
        if (m_timeSinceLastQuery >= QueryInterval)
            QueryData();
    }

    /// <summary>Fetches the unread messages. After a failure those already stored stay as they are.</summary>
    public void QueryData(Action<PlatformInboxResponseCode>? onComplete = null)
    {
        m_timeSinceLastQuery = 0;
        m_webInterfaceCB(new GetMessagesRequest(m_endpoint, response =>
        {
            var result = response.Success ? Receive(response.Read<UserInboxResponse>()) : GetResponseCode(response);
            onComplete?.Invoke(result);
        }));
    }

    /// <summary>Deletes a message at once, whatever the service then answers.</summary>
    /// <param name="onComplete">Not called for a packaged message, of which the service knows nothing.</param>
    public void MarkMessageAsRead(MessageItem? messageItem, Action<PlatformInboxResponseCode>? onComplete = null)
    {
        if (messageItem is null)
            return;

        if (messageItem.IsRefDataSource)
        {
            HideUntilNextIteration(messageItem);
            return;
        }

        m_webInterfaceCB(new MarkMessageAsReadRequest(m_endpoint, messageItem.ID, response => QueryAfter(response, onComplete)));
        m_inventoryController.DeleteItem(messageItem.m_reference, "delete_message", messageItem.m_reference);
    }

    public void PostMessage(
        IEnumerable<string> toEntityIDs, string senderName, string subject, string message, string data, string dataType,
        Action<PlatformInboxResponseCode>? onComplete) =>
        m_webInterfaceCB(new SendMessagesRequest(
            m_endpoint, [.. toEntityIDs], senderName, subject, message, data, dataType, response =>
        {
            EngineLog.Error("PostMessage: " + response.ResponseText);
            QueryAfter(response, onComplete);
        }));

    // A time that cannot be read counts as long past.
    private static DateTime ReadExpiry(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : DateTime.MinValue;

    private void QueryAfter(WebResponse response, Action<PlatformInboxResponseCode>? onComplete)
    {
        if (response.Success)
            QueryData(onComplete);
        else
            onComplete?.Invoke(GetResponseCode(response));
    }

    private PlatformInboxResponseCode Receive(UserInboxResponse? inbox)
    {
        if (inbox is null)
            return PlatformInboxResponseCode.Unknown;

        foreach (var entry in inbox.messages ?? [])
        {
            if (entry!.read)
                continue;

            var attributes = entry.item_attrs!;
            CreateOrUpdateMessage(
                MessageItem.c_referencePrefix + entry.id,
                entry.user_from is { } sender ? sender.id : c_defaultFrom,
                entry.subject,
                attributes.body,
                ReadExpiry(entry.expires_at),
                attributes.itemReference,
                attributes.amount,
                attributes.source,
                iteration: 0);
        }

        EmitMessageChanges();
        return PlatformInboxResponseCode.OK;
    }
}
