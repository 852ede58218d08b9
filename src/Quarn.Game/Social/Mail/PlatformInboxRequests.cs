/*
 * Builds the three calls to the messaging service; each class only fixes a path and parameters for
 * ServiceRequest, and PlatformInbox sends it and handles the reply through onReply. Fetching and
 * sending share the path "/messages", so the fetch names GET while the others leave the request
 * type to ServiceRequest.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Mail;

/// <summary>Asks for the player's unread messages.</summary>
internal sealed class GetMessagesRequest(string endpoint, Action<WebResponse> onReply)
    : ServiceRequest(endpoint + "/messages", onReply, new() { ["show_read"] = false }, BrelkRequestType.GET);

/// <summary>Has the service leave a message out from now on.</summary>
internal sealed class MarkMessageAsReadRequest(string endpoint, string messageId, Action<WebResponse> onReply)
    : ServiceRequest($"{endpoint}/messages/{PathSegment.Of(messageId)}/read", onReply, new() { ["messageId"] = messageId });

/// <summary>Sends one message to some players.</summary>
internal sealed class SendMessagesRequest(
    string endpoint,
    List<string> toEntityIDs,
    string senderName,
    string subject,
    string message,
    string data,
    string dataType,
    Action<WebResponse> onReply) : ServiceRequest(endpoint + "/messages", onReply, new()
    {
        ["sender_name"] = senderName,
        ["user_ids_to"] = toEntityIDs,
        ["type"] = dataType,
        ["message"] = message,
        ["subject"] = subject,
        ["data"] = data,
        ["ttl"] = c_lifetimeSeconds,
    })
{
    // Comes to 1,209,600 seconds, or two weeks, and goes out as the message's ttl.
    private const int c_lifetimeSeconds = 14 * 24 * 60 * 60;
}
