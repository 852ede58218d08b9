/*
 * Runs the game's own clients against the real services and checks what either side ends up with:
 * the player's id, the stored items, the number of token requests and an answer on a crowded port.
 * A test changes the inventory through Transaction, sends it with Upload, and then reads the
 * services' inventory directly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quarn.Game.Tests.Services;

/// <summary>The promises that take both sides to keep: the game's own clients against the real services.</summary>
[LongRunning]
public sealed class GameWithServicesTests
{
    private const string c_ore = "loot_2";

    [Fact]
    public void AfterTheDatabaseIsLostThePlayerKeepsTheirIdAndTheSaveGoesUpAgain()
    {
        using var rig = new GameRig();
        var player = rig.Game.GetUserID();
        rig.Game.inventoryController.Transaction(c_ore, 70);
        Upload(rig);
        // Kept to compare the item keys after the loss: the whole save must go up again, and not
        // just the ore.
        var before = rig.Services.Inventory.Of(player);

        rig.Quit();
        rig.LoseServicesDatabase();
        rig.Relaunch();
        Upload(rig);

        var after = rig.Services.Inventory.Of(player);
        Assert.Equal(player, rig.Game.GetUserID());
        Assert.Equal(70, after.QuantityOf(c_ore));
        Assert.Equal(before.Items.Keys.Order(), after.Items.Keys.Order());
    }

    [Fact]
    public void TheGameRefreshesItsAccessTokenBeforeTheServicesRefuseIt()
    {
        using var rig = new GameRig();

        // 65 minutes in quarter-second frames are 15,600 frames, in which the token has to be
        // renewed while the game merely idles.
        rig.Run(TimeSpan.FromMinutes(65).TotalSeconds, frameSeconds: 0.25f);
        rig.Game.inventoryController.Transaction(c_ore, 1);

        Upload(rig);
        // One refresh and one sign-in: the token was renewed ahead of the upload, and the player
        // was not signed in afresh.
        Assert.Single(rig.Http.RequestsTo("/refresh"));
        Assert.Single(rig.Http.RequestsTo("/login/"));
    }

    // Other programs' connections, each of which has asked one question, fill every place that the services hold open, and
    // wait. The game's own connection was the one that had waited longest, and is closed.
    [Fact]
    public void TheGameIsAnsweredWhileACrowdOfIdleConnectionsHoldsThePort()
    {
        const int most = 4;
        using var rig = new GameRig(new()
        {
            ServicesSettings = options => options with { MostConnections = most, IdleConnectionTimeout = TimeSpan.FromHours(1) },
        });
        // Twelve connections for four places, so that the crowd alone is more than the services
        // hold open.
        var crowd = Enumerable.Range(0, 3 * most).Select(_ => Join(rig.Services.Port)).ToList();

        rig.Game.inventoryController.Transaction(c_ore, 70);
        Upload(rig);

        Assert.Equal(70, rig.Services.Inventory.Of(rig.Game.GetUserID()).QuantityOf(c_ore));
        crowd.ForEach(socket => socket.Dispose());
    }

    /// <summary>
    /// Asks for the status, reads the answer to its end and leaves the socket open and idle. The
    /// caller disposes of it.
    /// </summary>
    private static Socket Join(int port)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, port);
        socket.Send(Encoding.ASCII.GetBytes($"GET /status HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n"));
        // A receive may bring only part of the answer, so the text is gathered until the closing
        // brace of its JSON.
        var (reply, buffer) = ("", new byte[1024]);
        while (!reply.EndsWith('}'))
            reply += Encoding.ASCII.GetString(buffer, 0, socket.Receive(buffer));
        return socket;
    }

    /// <summary>
    /// The outcome stays null until the callback runs, which tells an upload still under way from a
    /// refused one. The frames have to be run meanwhile for the answer to arrive.
    /// </summary>
    private static void Upload(GameRig rig)
    {
        bool? accepted = null;
        rig.Game.inventoryController.SendInventory(success => accepted = success);
        rig.RunUntil(() => accepted is not null);
        Assert.True(accepted);
    }
}
