namespace Quarn.Game.Social.Mail;

/// <summary>How a call ended. A failure may also be any other positive code that the service sent.</summary>
public enum PlatformInboxResponseCode
{
    OK = 0,
    Unknown = 500,
}

/// <summary>What every reply of the messaging service may carry.</summary>
public class PlatformInboxResponse
{
    public int errorCode;
    public string? errorMessage;

    public bool HasErrorCode() => errorCode > 0;

    public PlatformInboxResponseCode GetResponseCode() =>
        errorCode == 0 ? PlatformInboxResponseCode.OK : PlatformInboxResponseCode.Unknown;
}

/// <summary>A player's mailbox.</summary>
public sealed class UserInboxResponse : PlatformInboxResponse
{
    public List<UserMessageResponse?>? messages;
    public string? user_id;
}

/// <summary>One message as the service sends it.</summary>
public sealed class UserMessageResponse
{
    public string? id;
    public UserFrom? user_from;
    public string? subject;
    public string? type;
    public ItemAttrs? item_attrs;
    public bool read;
    public int ttl;
    public string? created_at;
    public string? expires_at;
}

/// <summary>A message's sender.</summary>
public sealed class UserFrom
{
    public string? id;
    public string? user_id;
}

/// <summary>A message's body and its reward.</summary>
public sealed class ItemAttrs
{
    public string? type;
    public string? title;
    public string? notes;
    public string? body;
    public string? itemReference;
    public int amount;
    public string? source;
}

/// <summary>The data of a message that carries a reward; the source is a name such as a leaderboard's.</summary>
public sealed record InboxRewardMessageData(long qty, string item, string src)
{
    public const string dataType = "inbox_reward_message";
}
