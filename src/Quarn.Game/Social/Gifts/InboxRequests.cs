/*
 * Builds the requests of the gift inbox. Each nested class adds its own path to the endpoint it is
 * given and hands its parameters and the reply callback to ServiceRequest.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Gifts;

/// <summary>The calls of the gift service.</summary>
internal static class InboxRequests
{
    public sealed class GetMessages(string endpoint, string userId, Action<WebResponse> onReply)
        : ServiceRequest(endpoint + "/get_gifts", onReply, new() { ["userId"] = userId }, BrelkRequestType.GET);

    /// <summary>
    /// The sender and the content come from the gift, but the recipients come only from
    /// toEntityIDs, so one gift can go to several entities in one call.
    /// </summary>
    public sealed class PostMessage(string endpoint, InboxMessage gift, List<string> toEntityIDs, Action<WebResponse> onReply)
        : ServiceRequest(endpoint + "/send_gifts", onReply, new()
        {
            ["creatorID"] = gift.from,
            ["toEntityIDs"] = toEntityIDs,
            ["senderName"] = gift.senderName,
            ["subject"] = gift.subject,
            ["message"] = gift.message,
            ["msgType"] = gift.msgType,
            ["data"] = gift.data,
        });

    public sealed class MarkMessagesAsRead(string endpoint, string userId, List<string> messageIds, Action<WebResponse> onReply)
        : ServiceRequest(endpoint + "/mark_gifts_as_read", onReply, new() { ["userId"] = userId, ["messageIds"] = messageIds });

    /// <summary>
    /// Takes the same parameters as MarkMessagesAsRead; only the path tells the two apart.
    /// </summary>
    public sealed class MarkMessagesAsSeen(string endpoint, string userId, List<string> messageIds, Action<WebResponse> onReply)
        : ServiceRequest(endpoint + "/mark_gifts_as_seen", onReply, new() { ["userId"] = userId, ["messageIds"] = messageIds });
}
