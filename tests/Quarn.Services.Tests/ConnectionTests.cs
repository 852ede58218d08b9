using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quarn.Services.Tests;

/// <summary>Crowds of connections that hold the port and send little or nothing.</summary>
public sealed class ConnectionTests : ServicesFixture
{
    private const int c_most = 8;

    // Only a fault makes a test wait this long: a connection that is never closed.
    private static readonly TimeSpan s_guard = TimeSpan.FromSeconds(30);

    private enum EManner
    {
        Silent,
        HalfAHeader,
        AnsweredThenIdle,

        /// <summary>Sends the headers of an upload, and then nothing, so that the request stays under way.</summary>
        BodyUnderWay,
    }

    // The slowest uploads come last, so that when the player arrives, every connection is busy with a request.
    [Fact]
    public async Task ACrowdOfIdleOrSlowConnectionsStaysBoundedAndNeverKeepsThePlayerOut()
    {
        // Idle connections are closed at once only when the crowd needs their places.
        Restart(options => options with { MostConnections = c_most, IdleConnectionTimeout = TimeSpan.FromHours(1) });
        var crowd = new List<Socket>();
        foreach (var manner in Enum.GetValues<EManner>())
        {
            for (var i = 0; i < c_most; i++)
                crowd.Add(await Connect(manner));
        }

        var player = await LogIn();
        await player.Get("/inventory/token").Ok();
        await player.Post("/analytics", new { events = new[] { new { event_id = "played" } } }).Ok();

        // The player holds one connection; at most the rest are left to the crowd.
        var closed = crowd.Select(Closed).ToList();
        for (var left = crowd.Count - (c_most - 1); left > 0; left--)
            closed.Remove(await Task.WhenAny(closed).WaitAsync(s_guard));
        Assert.All(crowd, socket => socket.Dispose());
    }

    [Fact]
    public async Task AConnectionThatWaitsBetweenRequestsOrWithinItsHeadersIsClosed()
    {
        Restart(options => options with { IdleConnectionTimeout = TimeSpan.FromSeconds(1) });
        var idle = await Task.WhenAll(Enum.GetValues<EManner>().Except([EManner.BodyUnderWay]).Select(Connect));

        await Task.WhenAll(idle.Select(Closed)).WaitAsync(s_guard);

        await (await LogIn()).Get("/inventory/token").Ok();
    }

    // Each body is held whole while its request is answered, so only so many bytes of large ones are taken at once.
    [Fact]
    public async Task ALargeBodyWaitsForTheLargeOnesBeforeItWhileSmallOnesGoAhead()
    {
        Restart(options => options with { BodyBytesAtOnce = 1_000_000 });
        var (first, second) = (await Connect(EManner.Silent), await Connect(EManner.Silent));
        var events = Enumerable.Range(0, 20).Select(i => $$"""{"data":"{{new string((char)('a' + i), 30_000)}}"}""");
        var body = Encoding.ASCII.GetBytes($$"""{"events":[{{string.Join(',', events)}}]}""");
        var head = $"POST /analytics HTTP/1.1\r\nHost: 127.0.0.1:{Services.Port}\r\nContent-Type: application/json\r\n"
            + $"Content-Length: {body.Length}\r\nExpect: 100-continue\r\n\r\n";
        await first.SendAsync(Encoding.ASCII.GetBytes(head));
        Assert.StartsWith("HTTP/1.1 100", await Receive(first, "\r\n\r\n"));
        await second.SendAsync(Encoding.ASCII.GetBytes(head));

        await (await LogIn()).Post("/analytics", new { events = new[] { new { event_id = "small" } } }).Ok();
        Assert.Equal(0, second.Available);

        await first.SendAsync(body);
        Assert.StartsWith("HTTP/1.1 200", await Receive(first, "}"));
        Assert.StartsWith("HTTP/1.1 100", await Receive(second, "\r\n\r\n"));
        await second.SendAsync(body);
        Assert.StartsWith("HTTP/1.1 200", await Receive(second, "}"));
        Assert.Equal(21, Services.Analytics.Events().Count);
        first.Dispose();
        second.Dispose();
    }

    private async Task<Socket> Connect(EManner manner)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, Services.Port);
        var request = $"GET /status HTTP/1.1\r\nHost: 127.0.0.1:{Services.Port}\r\n";
        if (manner == EManner.HalfAHeader)
            await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        if (manner == EManner.BodyUnderWay)
        {
            var upload = "POST /analytics HTTP/1.1\r\n" + request[(request.IndexOf('\n') + 1)..];
            await socket.SendAsync(Encoding.ASCII.GetBytes(
                upload + "Content-Type: application/json\r\nContent-Length: 1000\r\nExpect: 100-continue\r\n\r\n"));
            Assert.StartsWith("HTTP/1.1 100", await Receive(socket, "\r\n\r\n"));
        }
        if (manner == EManner.AnsweredThenIdle)
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(request + "\r\n"));
            Assert.StartsWith("HTTP/1.1 200", await Receive(socket, "}"));
        }
        return socket;
    }

    private static async Task<string> Receive(Socket socket, string end)
    {
        var reply = "";
        var buffer = new byte[4096];
        while (!reply.EndsWith(end, StringComparison.Ordinal))
            reply += Encoding.ASCII.GetString(buffer, 0, await socket.ReceiveAsync(buffer));
        return reply;
    }

    /// <summary>Ends when the services close the connection.</summary>
    private static async Task Closed(Socket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while (await socket.ReceiveAsync(buffer) > 0)
            {
            }
        }
        catch (SocketException)
        {
        }
    }
}
