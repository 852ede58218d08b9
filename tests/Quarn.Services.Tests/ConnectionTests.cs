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
    }

    [Fact]
    public async Task ACrowdOfIdleConnectionsStaysBoundedAndNeverKeepsThePlayerOut()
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
        var idle = await Task.WhenAll(Enum.GetValues<EManner>().Select(Connect));

        await Task.WhenAll(idle.Select(Closed)).WaitAsync(s_guard);

        await (await LogIn()).Get("/inventory/token").Ok();
    }

    private async Task<Socket> Connect(EManner manner)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, Services.Port);
        var request = $"GET /status HTTP/1.1\r\nHost: 127.0.0.1:{Services.Port}\r\n";
        if (manner == EManner.HalfAHeader)
            await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        if (manner == EManner.AnsweredThenIdle)
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(request + "\r\n"));
            var reply = "";
            var buffer = new byte[4096];
            while (!reply.EndsWith('}'))
                reply += Encoding.ASCII.GetString(buffer, 0, await socket.ReceiveAsync(buffer));
            Assert.StartsWith("HTTP/1.1 200", reply);
        }
        return socket;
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
