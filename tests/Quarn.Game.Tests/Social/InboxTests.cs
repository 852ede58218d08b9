/*
 * Tests the mail inbox from the service's message store to the rows on the screen. Deliver puts a
 * message in the services and fetches it at once, Press works the popup by its labels, and Badge
 * and Messages read back what the player and the inbox hold. The tests cover claiming and
 * deleting, links, polling, unreadable replies and messages packaged with the game, often across a
 * relaunch, since what was read or claimed has to outlast the run.
 */
using Quarn.Game.UI.Widgets.Scrolling;
using Quarn.Game.Core.Signals;
using Quarn.Game.Social.Mail;
using Quarn.Game.Social.Screens;
using Quarn.Services.Messages;

namespace Quarn.Game.Tests.Social;

public sealed class InboxTests
{
    private static readonly Message s_crate = new("A crate", "Enjoy") { RewardItem = "Scrap", RewardAmount = 50 };

    [Fact]
    public void ARewardIsClaimedOnceAndItsMessageStaysDeleted()
    {
        using var rig = new TestContent().Tag("Scrap").Start();
        var id = Deliver(rig, s_crate);
        var transactions = rig.RecordTransactions();
        Press(rig, "Email", "A crate");
        // Opening the row is not enough to clear the badge: a message with an unclaimed reward
        // still counts, and cannot be deleted yet.
        Assert.Equal(["1"], Badge(rig));
        Assert.False(rig.Shows("Delete"));

        Press(rig, "Scrap x50 (0)");
        // The transaction carries the id of the message, which ties the payment to that one
        // message.
        Assert.Equal([$"Scrap +50 message_reward {id}"], transactions.Where(line => line.StartsWith("Scrap")));
        Assert.Empty(Badge(rig));

        // The service still has it unread, and the row is remembered as open.
        rig.Relaunch();
        // The row opens by itself here, so one press is enough to reach its buttons.
        Press(rig, "Email");
        Assert.False(rig.Shows("Scrap x50"));
        rig.Http.ClearRequests();
        Press(rig, "Delete");
        // Deleting first marks the message as read at the service and then fetches the list again.
        // In the other order the fetch would still bring the message back as unread.
        Assert.Equal([$"/messages/{id}/read", "/messages"], rig.Http.RequestsTo("/messages").Select(request => request.Path));

        rig.Relaunch();
        // With no messages left the button shows a single "Empty" notice and no popup, even when
        // pressed twice.
        Press(rig, "Email", "Email");
        Assert.Single(rig.Texts, "Empty");
        Assert.Empty(rig.FindAll<InboxPopup>());
        Assert.Equal(50, rig.Held("Scrap"));
    }

    [Fact]
    public void OneRowIsOpenAtATimeAndOnlyWebLinksOpen()
    {
        using var rig = new GameRig();
        // The reward names an item that the content lacks. There is nothing to claim, so Delete is
        // offered at once.
        Deliver(rig, new("First", "<a href=\"file:///etc/passwd\">A local file, which must never be opened</a>")
        { RewardItem = "unknown" });
        Deliver(rig, new("Second", "<a href=\"https://example.org/\">A page on the web, which may be opened</a>"));
        Press(rig, "Email", "First", "A local file");
        Assert.True(rig.Shows("Delete"));

        Press(rig, "Second", "A page on the web");
        // Opening the second row has closed the first.
        Assert.False(rig.Shows("A local file"));
        Assert.Equal([new Uri("https://example.org/")], rig.Host.OpenedLinks);
        // The refused link leaves its address in the log, while the list of opened links holds the
        // web page alone.
        Assert.True(rig.Log.Contains("file:///etc/passwd"));
        Assert.Empty(Badge(rig));
    }

    // Stopped short by a close, an opening still ends as an opening does: the list glides to its row.
    [Fact]
    public void ARowClosedWhileItOpensStillBringsTheListToIt()
    {
        using var rig = new GameRig();
        foreach (var subject in (string[])["First", "Second", "Third"])
            Deliver(rig, new(subject, "Text"));
        Press(rig, "Email");
        var list = rig.FindAll<InboxPopup>().Single().Owner.GetInChildren<GDScrollPanel>()!;
        var row = rig.Find("Third").GetInParents<InboxMessageView>()!;

        // Lets the popup settle first, so that a glide seen below can come only from the row.
        rig.Run(1);
        row.ToggleTrayOpen();
        rig.Step();
        // One frame into the opening the list is still at rest. The second toggle, which closes
        // the row, has to start the glide.
        Assert.False(list.isAutoScrolling);
        row.ToggleTrayOpen();
        Assert.True(list.isAutoScrolling);
    }

    [Fact]
    public void TheButtonComesWithTheSettingsTab()
    {
        // The settings tab unlocks at one key, and the inbox button is absent until then.
        using var rig = new TestContent().Tag("key").Unlocker("settings", EUnlockType.TabSettings, ("key", 1)).Start();
        Assert.Empty(rig.FindAll<InboxView>());
        rig.Give("key");
        rig.RunUntil(() => rig.FindAll<InboxView>().Count == 1);
    }

    [Fact]
    public void ThePollBringsMessagesWhoseTextSurvivesAnOutageAndARestart()
    {
        using var rig = new GameRig();
        // The emoji takes two UTF-16 units, the 100th and 101st of the text. Cutting the text
        // after 100 units would split it and spoil the character.
        var body = new string('x', 99) + "😀" + new string('y', 150);
        rig.Services.Messages.Send(rig.Game.GetUserID(), new("Long", body + "<br>end"));
        // Nothing has come after 290 seconds, and the message is there by 301, so the poll falls
        // between the two.
        rig.Run(290, frameSeconds: 0.25f);
        Assert.Empty(Messages(rig));
        rig.Run(11, frameSeconds: 0.25f);

        // With the services down, the relaunched game can show the message only from its own
        // storage.
        rig.ServicesAreUp = false;
        rig.Relaunch();
        Assert.Equal(body + "\nend", Assert.Single(Messages(rig)).Message);
    }

    [Fact]
    public void ReadOrUndatedEntriesAreSkippedOrExpiredAndAnIdCannotLeaveItsPath()
    {
        using var rig = new GameRig();
        const string plain = "\"subject\": \"\", \"item_attrs\": {\"body\": \"\", \"itemReference\": \"\", \"source\": \"\"}";
        // Five entries: one already read, one complete, one without an expiry, one whose expiry is
        // no date, and one without an id. The reply is given once, so a later fetch gets the real
        // list.
        rig.Http.On("GET " + rig.Services.BaseUrl + "/messages").Once().Reply($$"""
            {"messages": [{"id": "read", "read": true, "expires_at": "2999-01-01T00:00:00Z", {{plain}}},
                {"id": "bare", "expires_at": "2999-01-01T00:00:00Z", {{plain}}}, {"id": "../scrub?x", {{plain}}},
                {"id": "..", "expires_at": "soon", {{plain}}}, {"expires_at": "2999-01-01T00:00:00Z", {{plain}}}]}
            """);
        rig.Game.platformInbox.QueryData();
        rig.Step(3);

        // The complete entry and the one without an id remain. Their expiry in the year 2999 is
        // beyond what an int holds in Unix seconds, which ends in 2038, and is held at the largest
        // int.
        Assert.Equal(
            [("bare", "Guest", int.MaxValue), ("", "Guest", int.MaxValue)],
            Messages(rig).Select(message => (message.ID, message.From, message.Expiration)));
        // The two entries without a usable expiry are marked as read at the service. Their ids
        // stay one path segment: the slash and question mark are escaped, and the dots of ".." are
        // escaped twice, since a plain ".." would climb a level.
        Assert.Equal(
            ["/messages/%252E%252E/read", "/messages/..%2Fscrub%3Fx/read"],
            rig.Http.RequestsTo("/read").Select(request => request.Path).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Unreadable text and an empty 503 both report 500. A brelkStatus in the body is reported in
    /// place of the HTTP status, and an empty object is a success with code 0.
    /// </summary>
    [Theory]
    [InlineData("nonsense", 200, 500)]
    [InlineData("", 503, 500)]
    [InlineData("""{"brelkStatus": 42}""", 400, 42)]
    [InlineData("{}", 200, 0)]
    public void AFetchReportsHowItEndedAndRemovesNothing(string reply, int status, int code)
    {
        using var rig = new GameRig();
        Deliver(rig, s_crate);
        rig.Http.On("/messages").Reply(reply, status);
        PlatformInboxResponseCode? result = null;
        rig.Game.platformInbox.QueryData(each => result = each);
        rig.RunUntil(() => result is not null);

        Assert.Equal(code, (int)result!);
        // The message delivered earlier stays, even after the successful reply that lists none.
        Assert.Single(Messages(rig));
    }

    [Fact]
    public void PackagedMessagesFollowTheirScheduleAndTheirRecord()
    {
        var options = new TestContent().Tag("Scrap").DailySchedule("daily").DailySchedule("later", startsInDays: 9).Add(
            new RDInboxMessage
            {
                reference = "message:daily",
                eventSchedule = "daily",
                rewardItemReference = "Scrap",
                rewardAmount = 1,
            },
            new RDInboxMessage { reference = "message:later", eventSchedule = "later" },
            new RDInboxMessage { reference = "message:always" }).ToOptions();
        using var rig = new GameRig(options);
        // "later" is held back until its schedule starts in nine days. "always" has no schedule
        // and shows at once.
        Assert.Equal(["always", "daily"], Messages(rig).Select(message => message.ID).Order());
        foreach (var message in Messages(rig))
        {
            (message.Seen, message.Claimed) = (true, true);
            rig.Game.platformInbox.MarkMessageAsRead(message);
        }

        rig.Relaunch();
        Assert.Empty(Messages(rig));
        rig.Relaunch(TimeSpan.FromDays(1));
        // The next day's run of the schedule brings "daily" back as unseen but still claimed, so
        // its reward is not offered again. "always" stays read.
        Assert.Equal([("daily", false, true)], Messages(rig).Select(message => (message.ID, message.Seen, message.Claimed)));

        // With the packaged messages gone, the records kept of them must not bring any back.
        options.ReferenceData["InboxMessage"] = "[]";
        rig.Relaunch();
        Assert.Empty(Messages(rig));
        // Reading a packaged message is a local matter, and the service is not told.
        Assert.Empty(rig.Http.RequestsTo("/read"));
    }

    [Fact]
    public void AMessageToOneselfArrivesButCannotMintItsReward()
    {
        using var rig = new TestContent().Tag("Scrap").Start();
        SignalsAndStorageController.GenerateInboxMessage("Scrap", 1500, "rush", "Judge", "You won");
        rig.RunUntil(() => Messages(rig).Count > 0);

        var message = Messages(rig)[0];
        // The sender and subject arrive as given, but the reward reference comes back empty. The
        // amount survives only as text, and there is nothing to claim.
        Assert.Equal(("Judge", "You won", ""), (message.From, message.Subject, message.RewardItemReference));
        Assert.StartsWith("1,500 ", message.Message);
    }

    private static List<MessageItem> Messages(GameRig rig) => rig.Game.platformInbox.GetAllMessageItems();

    private static IReadOnlyList<string> Badge(GameRig rig) => rig.TextsIn(rig.FindAll<InboxView>().Single());

    /// <summary>
    /// Fetches at once instead of waiting for the poll, and runs three frames for the reply to be
    /// taken in. Returns the id that the services gave the message.
    /// </summary>
    private static string Deliver(GameRig rig, Message message)
    {
        var id = rig.Services.Messages.Send(rig.Game.GetUserID(), message);
        rig.Game.platformInbox.QueryData();
        rig.Step(3);
        return id;
    }

    /// <summary>
    /// Runs 0.3 seconds after each click, so that the next label is on the screen before it is
    /// looked for.
    /// </summary>
    private static void Press(GameRig rig, params string[] labels)
    {
        foreach (var label in labels)
        {
            rig.Click(label);
            rig.Run(0.3);
        }
    }
}
