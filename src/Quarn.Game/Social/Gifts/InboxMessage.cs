namespace Quarn.Game.Social.Gifts;

/// <summary>A message from one player to another, as the gift service sends it. It expires at a Unix second.</summary>
public sealed record InboxMessageData
{
    public string? id;
    public string? from;
    public string? to;
    public string? subject;
    public string? message;
    public string? senderName;
    public string? msgType;
    public string? data;
    public int expiration;
    public bool isRead;
    public bool isSeen;
}

/// <summary>All of a player's gift messages.</summary>
public sealed class InboxData
{
    public List<InboxMessageData> messages = [];
}

/// <summary>A read-only view of a gift message, for a game to derive its own kinds from.</summary>
public class InboxMessage(InboxMessageData dataSource)
{
    private InboxMessageData msgData = dataSource;

    public InboxMessage() : this(new())
    {
    }

    public string? id => msgData.id;
    public string? from => msgData.from;
    public string? to => msgData.to;
    public string? subject => msgData.subject;
    public string? message => msgData.message;
    public string? senderName => msgData.senderName;
    public string? msgType => msgData.msgType;
    public string? data => msgData.data;
    public int expiration => msgData.expiration;
    public bool isRead => msgData.isRead;
    public bool isSeen => msgData.isSeen;

    public void SetMessageData(
        string from, string? to, string subject, string message, string senderName, string type, string data) =>
        msgData = new()
        {
            from = from,
            to = to,
            subject = subject,
            message = message,
            senderName = senderName,
            msgType = type,
            data = data,
        };

    /// <summary>Takes a copy.</summary>
    public void SetMessageData(InboxMessageData srcData) => msgData = srcData with { };

    public InboxMessageData GetDataSource() => msgData;
}
