using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Quarn.Services.Http;

/// <summary>Keeps web pages out. Only programs on this machine that name us by our own address may talk to us.</summary>
/// <remarks>
/// Listening on loopback is not enough: any page the player opens can post to 127.0.0.1, and a page whose own name
/// has been pointed at 127.0.0.1 can read the replies too. Such a page names its own host, a browser names the page's
/// origin, and a form can only send a body that is not JSON.
/// </remarks>
internal static class LoopbackGuard
{
    private const string c_localName = "localhost";
    private const string c_json = "application/json";
    private const StringComparison c_ignoringCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>Refuses a request that names another host than ours, or that a page of another origin sent.</summary>
    public static void Admit(HttpContext context)
    {
        var ours = AuthoritiesOf(context.Connection.LocalPort);
        if (!ours.Any(host => host.Equals(context.Request.Host.Value, c_ignoringCase)))
            throw Refusal.Forbidden("The services answer only at their loopback address.");

        // A browser names the page behind a form's post or a script's request. The game never sends one.
        var origin = context.Request.Headers.Origin;
        if (origin.Count > 0 && !(origin is [{ } page] && ours.Any(host => page.Equals($"http://{host}", c_ignoringCase))))
            throw Refusal.Forbidden("The services do not answer web pages.");
    }

    /// <summary>Refuses a body that is not sent as JSON, and any type but JSON even with no body.</summary>
    public static void RequireJson(HttpRequest request, long bodyBytes)
    {
        var isJson = MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            && type.MediaType.Equals(c_json, c_ignoringCase);
        if (!isJson && (request.ContentType is not null || bodyBytes > 0))
            throw Refusal.NotJson($"A request body must be sent as {c_json}.");
    }

    // As a client writes them: a name other than these, or another way of writing the address, is a page's own.
    private static string[] AuthoritiesOf(int port) => port == 80
        ? [$"{IPAddress.Loopback}", c_localName, $"{IPAddress.Loopback}:80", $"{c_localName}:80"]
        : [$"{IPAddress.Loopback}:{port}", $"{c_localName}:{port}"];
}
