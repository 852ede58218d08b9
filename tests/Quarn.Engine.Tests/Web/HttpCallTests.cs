/*
 * Checks how an HttpCall goes from sending to completion against the rig's own HTTP server.
 * Whatever the outcome, a call changes to done only inside a step of the rig, never within Send or
 * when the answer comes in. A call without a reply ends with status 0, an error and an empty text.
 */
using Quarn.Engine.Web;

namespace Quarn.Engine.Tests.Web;

public sealed class HttpCallTests : IDisposable
{
    private const string c_address = "http://quarn.test/items";

    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData(200, null)]
    [InlineData(409, "409 Conflict")]
    public void A_reply_arrives_whole_in_the_next_frame_whatever_its_status(int status, string? error)
    {
        m_rig.Http.On("POST").Reply("größer", status, ("Brelk-Mutex", "7"));

        var call = HttpCall.Send(HttpMethod.Post, c_address, body: [1, 2]);
        // Waits until the answer has come in, so the next assertion shows that arrival alone
        // doesn't complete the call.
        m_rig.Runtime.Http.WaitForAnswers(Timeout.InfiniteTimeSpan);
        Assert.False(call.IsDone);
        m_rig.Step();

        // A status such as 409 sets the error but keeps body and headers. Header names are matched
        // in any case.
        Assert.Equal((status, error, "größer", "7"), (call.Status, call.Error, call.Text, call.Headers["BRELK-MUTEX"]));
        // The status line is offered as if it were a header.
        Assert.StartsWith($"HTTP/1.1 {status}", call.Headers["STATUS"]);
        Assert.Equal([1, 2], Assert.Single(m_rig.Http.Requests).Bytes);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("scoreboard/api")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://unknown.test/")]
    [InlineData("http://127.0.0.1:1/")]
    public void A_request_that_reaches_nobody_completes_with_an_error(string? address)
    {
        var call = HttpCall.Send(HttpMethod.Get, address);
        // Even an address that can be turned down at once leaves the call open until the next
        // frame, so callers meet one order of events for every failure.
        Assert.False(call.IsDone);

        m_rig.Step();

        Assert.Equal((true, 0, ""), (call.IsDone, call.Status, call.Text));
        Assert.NotNull(call.Error);
    }

    [Fact]
    public void A_silent_server_times_out_and_its_late_reply_changes_nothing()
    {
        // The server keeps the reply back until Release, which comes at 2.1 seconds, after the
        // limit of 2 has passed.
        var server = m_rig.Http.On().Reply("late").Hold();
        var call = HttpCall.Send(HttpMethod.Get, c_address, timeoutSeconds: 2);

        m_rig.Run(1.9);
        Assert.False(call.IsDone);
        m_rig.Run(0.2);
        server.Release();
        m_rig.Step();

        Assert.Equal((0, "Request timed out", ""), (call.Status, call.Error, call.Text));
    }

    [Fact]
    public void Any_header_can_go_with_a_get_but_none_can_smuggle_in_another()
    {
        // HttpClient counts Content-Type among the headers of a body and refuses it on the request
        // itself, and a GET has no body. The line break in the second value would begin a new
        // header if it were sent as it is; it becomes one space.
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["Name"] = "März\r\nAdmin: yes" };

        HttpCall.Send(HttpMethod.Get, c_address, headers);
        m_rig.Step();

        var sent = Assert.Single(m_rig.Http.Requests).Headers;
        Assert.Equal(("application/json", "März Admin: yes"), (sent["Content-Type"], sent["Name"]));
    }
}
