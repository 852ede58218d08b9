/*
 * Checks how the web controller builds, signs, sends and completes requests against a fake HTTP
 * layer. The callbacks given to the controller and to each request write into one list, m_events,
 * so a test compares a single sequence to prove both what ran and in which order. Most tests set
 * up a reply and call Exchange, which sends a GET and steps the rig so that the reply can arrive.
 * A reply set up later takes precedence over an earlier one.
 */
using System.Security.Cryptography;
using System.Text;
using Quarn.Game.Core.Web;
using static Quarn.Game.Core.Web.BrelkWebController;

namespace Quarn.Game.Tests.Core.Web;

public sealed class WebControllerTests : IDisposable
{
    private const string c_url = "http://game.test/items";

    private readonly EngineRig m_rig = new();
    private readonly BrelkWebController m_web;
    private readonly List<string> m_events = [];
    /// <summary>
    /// Read through a lambda each time the controller asks, so a test can go offline in the middle
    /// of a request.
    /// </summary>
    private bool m_isOnline = true;

    public WebControllerTests()
    {
        BareRoot.Start();
        m_web = new(new("", "", 10, "key", "launch", _ => m_events.Add("success")), () => m_isOnline, () => m_events.Add("ping"));
    }

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// A POST carries its values as JSON and keeps the null; a GET moves them into the query and
    /// drops it. The slash at the end of the address is trimmed, and a query already there stays in
    /// front of the added values. That earlier query is sent but not signed: with ?v=2 the signed
    /// path still starts at /items?a%20b.
    /// </summary>
    [Theory]
    [InlineData(BrelkRequestType.POST, "/", "/items", "/items", """{"a b":"é&(*)","none":null,"n":1.5}""")]
    [InlineData(BrelkRequestType.GET, "/", "/items?a%20b=%c3%a9%26(*)&n=1.5", "/items?a%20b=%c3%a9%26(*)&n=1.5", "")]
    [InlineData(BrelkRequestType.GET, "?v=2", "/items?v=2&a%20b=%c3%a9%26(*)&n=1.5", "/items?a%20b=%c3%a9%26(*)&n=1.5", "")]
    public void RequestsAreBuiltAndSigned(BrelkRequestType type, string ending, string target, string signedPath, string body)
    {
        const string date = "2 Mar 2026 12:00:00.000";
        m_web.Send(
            c_url + ending, type, new OrderedDictionary<string, object?> { ["a b"] = "é&(*)", ["none"] = null, ["n"] = 1.5 }, null);
        m_rig.Step(2);

        var sent = Assert.Single(m_rig.Http.Requests);
        var digest = SHA1.HashData(Encoding.UTF8.GetBytes(signedPath + date + body + "launchkey"));
        Assert.Equal(($"{type}", body), (sent.Method.Method, sent.Text));
        // Case is ignored because %c3 and %C3 are the same escape. The signed path gets no such
        // leeway, since its exact letters go into the hash.
        Assert.Equal(target, sent.Address.PathAndQuery, ignoreCase: true);
        Assert.Equal("BRK launch:" + Convert.ToBase64String(digest), sent.Headers["Legacy-Authorization"]);
        Assert.Equal((date, "application/json"), (sent.Headers["Brelk-Date"], sent.Headers["Content-Type"]));
    }

    [Fact]
    public void HooksSurroundTheCompletionAndOneThatThrowsStopsNothing()
    {
        m_rig.Log.Expect<InvalidOperationException>();
        m_rig.Http.On().Reply("hello");
        m_web.AddBeforeRequestHandler(_ => m_events.Add("request"));
        m_web.AddBeforeResponseHandler(_ => throw new InvalidOperationException());
        m_web.AddAfterResponseHandler(request => m_events.Add("after " + request.Text));

        Exchange();

        // The controller's own success callback runs before the request's callback, which adds
        // True. The after-hook still runs although the before-response hook threw.
        Assert.Equal(["request", "success", "True", "after hello"], m_events);
    }

    /// <summary>
    /// Once swaps itself for Late while the hooks are being run. The first response must finish
    /// with the hooks it began with, so Late is first heard on the second.
    /// </summary>
    [Fact]
    public void AHookThatChangesTheHooksChangesThemForTheNextResponse()
    {
        m_rig.Http.On().Reply("");
        void Late(BrelkRequest _) => m_events.Add("late");
        void Once(BrelkRequest _)
        {
            m_events.Add("once");
            m_web.RemoveAfterResponseHandler(Once);
            m_web.AddAfterResponseHandler(Late);
        }

        m_web.AddAfterResponseHandler(Once);
        Exchange();
        Exchange();

        Assert.Equal(["success", "True", "once", "success", "True", "late"], m_events);
    }

    [Fact]
    public void OnlyASuccessfulReplySetsTheCookie()
    {
        m_rig.Http.On().Reply("", 200, ("Set-Cookie", "id=1; Path=/"));
        Exchange();
        m_rig.Http.On().Reply("", 500, ("Set-Cookie", "id=2"));
        Exchange();
        Exchange();

        // The first request has no cookie yet. The stored one loses its Path attribute, and the
        // 500 reply leaves it as it was.
        Assert.Equal([null, "id=1", "id=1"], m_rig.Http.Requests.Select(sent => sent.Headers.GetValueOrDefault("Cookie")));
    }

    [Fact]
    public void ASilentServerGetsTwelveSecondsAndPromptsAPing()
    {
        m_rig.Http.On().Hold();
        Exchange();
        m_rig.Run(11.75, 0.25f);
        Assert.Empty(m_events);

        m_rig.Run(30, 0.25f);
        // The ping is asked for before the request reports its failure, and the rest of the 30 s
        // adds no second event.
        Assert.Equal(["ping", "False"], m_events);
    }

    [Fact]
    public void GoingOfflineFailsWaitingAndNewRequestsWithoutAPing()
    {
        m_rig.Http.On().Hold();
        Exchange();
        m_isOnline = false;
        m_rig.Step();
        // This request fails inside Send, with no step needed, whereas the waiting one needed a
        // step to notice the loss.
        m_web.Send(c_url, BrelkRequestType.GET, null, (success, request) => m_events.Add($"{success} {request!.Error}{request.Text}"));

        Assert.Equal(["False", "False Network not available"], m_events);
    }

    [Fact]
    public void CannedResultsTakeThePlaceOfTheNextTransfers()
    {
        m_rig.Http.On().Reply("", 409);
        // The queue is static and each transfer takes one entry, so both must be used up here or
        // they would answer requests elsewhere. Once it is empty, the wrapper below reaches the
        // fake server and gets its 409.
        WwwWrapper.NextResults.Enqueue(WwwWrapper.MockResult.FAILURE);
        WwwWrapper.NextResults.Enqueue(WwwWrapper.MockResult.SUCCESS);
        Exchange();
        Exchange();
        Assert.Equal(["False", "success", "True"], m_events);
        Assert.Empty(m_rig.Http.Requests);

        var real = new WwwWrapper(new("", c_url, BrelkRequestType.GET, null, null, null, null, null, null));
        m_rig.Step(2);
        Assert.Equal((false, 409), (real.isSuccess(), real.status()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void AnUnusableAddressFailsRatherThanThrows(string url)
    {
        Exchange(url);

        Assert.Equal(["False"], m_events);
        Assert.Empty(m_rig.Http.Requests);
    }

    /// <summary>
    /// Only brelkStatus feeds the code, so a plain status of 409 still gives -1. JSON without a
    /// message gives a null error, while a body that is not JSON gives the general text.
    /// </summary>
    [Theory]
    [InlineData("""{"status":409,"message":"taken"}""", "taken", -1)]
    [InlineData("""{"brelkStatus":12}""", null, 12)]
    [InlineData("<html>Bad gateway</html>", "Unknown failure", -1)]
    public void AFailedResponseReadsItsErrorBody(string body, string? error, int code)
    {
        var response = new WebResponse(false, body);

        Assert.Equal((error, code), (response.GetError(), response.GetBrelkErrorCode()));
    }

    private void Exchange(string url = c_url)
    {
        m_web.Send(url, BrelkRequestType.GET, null, (success, _) => m_events.Add($"{success}"));
        m_rig.Step(2);
    }
}
