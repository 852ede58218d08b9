/*
 * Tests leaderboards from a gain of Scrap to the medals paid for a rank. Gains are posted to the
 * services for each running board, the popup reads the standings back, and a launch after the end
 * asks for results and pays prizes from the tiers. Most tests play whole games on the content
 * built here, with one board named "rush" that lasts a day and pays in medals. A few spoil the
 * answers or hand results straight to the controller.
 */
using Quarn.Engine.Controls;
using Quarn.Game.Core.Signals;
using Quarn.Game.Platform;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Scoreboards;
using Quarn.Game.Social.Screens;
using Quarn.Game.UI.Palette;
using Quarn.Game.UI.Shell;
using Quarn.Game.UI.Views;
using Quarn.Services.Messages;

namespace Quarn.Game.Tests.Social;

public sealed class LeaderboardTests
{
    private const string c_post = "/scoreboard/score";
    private const string c_offline = "Internet access is currently unavailable. Check your Internet connection.";

    /// <summary>
    /// Built anew on each use, so a test can add to it or remove from it without touching the
    /// others.
    /// </summary>
    private static TestContent Content => new TestContent().Tag("Scrap").Leaderboard("rush", "Scrap");

    [Fact]
    public void AClaimedGiftCountsOnTheBoardWhoseEndPaysOnce()
    {
        // The quest asks for 9999 Scrap, far more than the test gives, so it stays open while the
        // event's board runs.
        using var rig = Content.RewardGroup("nothing").Add(
            new RDTask { reference = "hoard", acquireText = "Gather {0}", itemRef = "Scrap", itemQuantity = 9999 },
            new RDQuest { reference = "hoard", tasks = ["hoard"], completionRewardGroup = "nothing" },
            new RDEventQuest
            {
                reference = "rush_event",
                readableName = "Scrap Rush",
                repeatingSchedule = "rush",
                questsInEventChain = ["hoard"],
                globalLeaderboard = "rush",
            }).Start();
        // Sent before the relaunch, so that the message is fetched as the game starts.
        rig.Services.Messages.Send(rig.Game.GetUserID(), new Message("A crate", "Enjoy") { RewardItem = "Scrap", RewardAmount = 50 });
        rig.Relaunch();
        // The number of introductory screens is not fixed here, so they are clicked away until
        // none is left.
        while (rig.CanClick("Continue"))
        {
            rig.Click("Continue");
            rig.Run(0.5);
        }
        foreach (var label in new[] { "Email", "A crate", "Scrap x50 (0)", "Close" })
        {
            rig.Click(label);
            rig.Run(0.3);
        }

        rig.Give("Scrap", 7);
        rig.Step(3);
        rig.OpenLeaderboard("rush", "Event: Scrap Rush");
        // 50 from the claimed gift and 7 given in play make 57: a gift counts on the board like
        // any other gain.
        Assert.Equal(["#1", rig.Game.GetUserName(), "57"], RowsOf(rig).Single());
        // In the best tier there is a current tier and no next one.
        Assert.Single(rig.FindAll<LeaderboardTierView>());

        // A day later the board has ended, and the launch brings its result: first place, worth
        // 100 medals.
        rig.Relaunch(TimeSpan.FromDays(1));
        rig.Run(0.5);
        Assert.True(rig.Shows("Event: Scrap Rush has ended!"));
        Assert.Equal(100, rig.Held("medal"));
        Assert.Equal(57, Assert.Single(rig.Logged("leaderboard", "leaderboard_placement")).GetProperty("score").GetInt64());

        // The inventory remembers the payment even where the device's preferences do not.
        Preferences.DeleteKey("SBDATA");
        // With the preferences wiped the result is fetched afresh, but neither shown nor paid
        // again.
        rig.Relaunch();
        rig.Run(0.5);
        Assert.Empty(rig.FindAll<LeaderboardResultsView>());
        Assert.Equal(100, rig.Held("medal"));
    }

    [Fact]
    public void TwoGamesOnOneServerSeeEachOtherAndEachIsPaidItsRankOnce()
    {
        // Ada's rig runs the services, and Bob's is pointed at their address before its launch.
        // Both share one clock, so moving it for one game moves it for the other.
        using var ada = Content.Start();
        using var bob = Content.Start(new()
        {
            Time = ada.Time,
            Seed = 2,
            BeforeLaunch = rig => rig.Runtime.Provide(new ServiceAddress(new Uri(ada.Services.BaseUrl))),
        });
        (GameRig Rig, string Name, long Score, long Prize)[] players = [(ada, "Ada", 5, 50), (bob, "<b>Bob", 9, 100)];
        foreach (var (rig, name, score, _) in players)
        {
            rig.Game.SetUserName(name);
            rig.Give("Scrap", score);
            rig.Step(3);
        }

        // Both games show the same two rows, and the markup in Bob's name appears as typed.
        foreach (var (rig, _, _, _) in players)
        {
            rig.OpenLeaderboard("rush", "Rush");
            Assert.Equal([["#1", "<b>Bob", "9"], ["#2", "Ada", "5"]], RowsOf(rig));
        }

        // Each player is relaunched twice, a day further on each time. The second round expects
        // the same medals as the first, so no rank is paid again.
        foreach (var (rig, _, _, prize) in players.Concat(players))
        {
            rig.Relaunch(TimeSpan.FromDays(1));
            rig.Step(3);
            Assert.Equal(prize, rig.Held("medal"));
        }
    }

    [Fact]
    public void OnlyGainsInPlayArePostedAndOnlyToBoardsThatRun()
    {
        // Two boards that run now, one that starts in two days, a starting stock of 100 Scrap, and
        // the Leaderboards feature taken out.
        using var rig = Content.Leaderboard("second", "Scrap").Leaderboard("later", "Scrap", startsInDays: 2)
            .Remove<RDFeature>("Leaderboards").StartWith("Scrap", 100).Start();
        // Only the gain of 5 is to be posted: no change and a loss are both passed over.
        foreach (var delta in new[] { 5, 0, -3 })
            rig.Give("Scrap", delta);
        rig.Step(3);

        var boards = rig.Services.Scoreboard.BoardsOf(rig.Game.GetUserID());
        var start = new DateTimeOffset(RigOptions.DefaultStart.Date, TimeSpan.Zero).ToUnixTimeSeconds();
        // The name that the services know a board by joins its reference to its start in Unix
        // seconds, so each run of a schedule is a board of its own.
        Assert.Equal([$"rush|{start}", $"second|{start}"], boards.Select(board => board.name).Order());
        // The score is 5 and not 105: the starting stock was not gained in play.
        Assert.Equal(5, rig.Services.Scoreboard.Standings(boards[0].name).Single().score);
        // A board of one day is kept about 196.5 hours after its end.
        Assert.Equal(196.5, (boards[0].expiresAt!.Value - boards[0].endTime) / 3600.0, 0.1);
        // One post for each of the two running boards.
        Assert.Equal(2, rig.Http.RequestsTo(c_post).Count);
        Assert.Empty(rig.Http.RequestsTo("/getresult"));
    }

    /// <summary>
    /// Rank 25 is the last that pays, with 10 medals, and rank 26 is just outside. No medals come
    /// without an entry of one's own, from the source "club", for a name without a start, or for a
    /// board that the content does not know, even at rank 1.
    /// </summary>
    [Theory]
    [InlineData("rush|1|2", "global", ",'selfEntity':{'rank':25}", 10)]
    [InlineData("rush|1", "collection_user", ",'selfEntity':{'rank':26}", 0)]
    [InlineData("rush|1", "collection_user", ",'selfEntity':null", 0)]
    [InlineData("rush|1", "club", ",'selfEntity':{'rank':1}", 0)]
    [InlineData("rush", "global", ",'selfEntity':{'rank':1}", 0)]
    [InlineData("gone|1", "global", ",'selfEntity':{'rank':1}", 0)]
    public void AResultPaysOnlyARankWithinTheTiersOfAKnownBoard(string name, string source, string self, long prize)
    {
        using var rig = Content.Start();
        var reply = $$"""{'leaderboards':[{'leaderboard':{'name':'{{name}}','source':'{{source}}'}{{self}}}],'lastResultTime':5}""";
        // The reply is written with single quotes for legibility and turned into JSON here.
        rig.Http.On("/getresult").Reply(reply.Replace('\'', '"'));
        rig.Relaunch();
        rig.Run(0.5);

        Assert.Equal(prize, rig.Held("medal"));
        // The results popup appears only where there is a prize.
        Assert.Equal(prize > 0, rig.Shows("The event has ended!"));
    }

    [Fact]
    public void TwelveResultsLeaveTheTenNewestAndTheirPrizesCountOnABoardThatTracksThePrize()
    {
        // The second board tracks medals, the very item that prizes are paid in.
        using var rig = Content.Leaderboard("hoard", "medal").Start();
        var leaderboards = rig.Game.globalLeaderboardController;
        var ended = LeaderboardDefinition.CreateLeaderboardDefinitionFromRemote("rush|1", "global");
        // Hands over twelve results, ranks 1 to 12, as if they had come from the services.
        for (var rank = 1; rank <= 12; rank++)
            leaderboards.LeaderboardResultsReceived(ended, new(rig.Game.GetUserID(), rank, 0, ""));
        var pending = leaderboards.ConsumeLeaderboardResults();
        rig.Step(12);

        // Ranks 1 and 2 came first and are dropped from the waiting messages, which hold ten at
        // most.
        Assert.Equal(Enumerable.Range(3, 10), pending.Select(message => message.entity.rank));
        // All twelve are paid nonetheless: 100 for rank 1, 50 each for ranks 2 and 3, and 10 each
        // for the nine from 4 to 12, which makes 290.
        Assert.Equal(100 + 50 + 50 + (9 * 10), rig.Held("medal"));
        var board = Assert.Single(rig.Services.Scoreboard.BoardsOf(rig.Game.GetUserID()));
        Assert.StartsWith("hoard|", board.name);
        // The prizes are posted as gains, so the score on the medal board equals the medals held.
        Assert.Equal(rig.Held("medal"), rig.Services.Scoreboard.Standings(board.name).Single().score);
    }

    [Fact]
    public void APlayerBelowTheTopGetsARowInSightItsPanelsTurnByTheirButtonsAndThePopupClosesWithTheBoard()
    {
        using var rig = Content.Start();
        // The 22 rivals all score above the player, who is thus 23rd.
        for (var rival = 0; rival < 22; rival++)
            rig.AddRival("rush", "Rival", 100);
        rig.Give("Scrap");
        rig.Step(3);
        // Leaves one minute before the board ends, which the end of the test runs out.
        rig.Relaunch(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(1));
        rig.OpenLeaderboard("rush", "Rush");

        var rows = rig.FindAll<LeaderboardEntryView>();
        // The top twenty and the player's own row after them.
        Assert.Equal(21, rows.Count);
        Assert.Contains("#23", rig.TextsIn(rows[^1]));
        var window = rows[^1].Owner.GetInParents<ScrollView>()!.Transform.WorldRect;
        // The list has scrolled to the player's row by itself, as the centre of that row lies
        // within the visible window.
        Assert.True(window.Contains(rows[^1].Transform.WorldRect.Center));

        // The popup opens on the winners; each mode button turns to the other panel, the named ones only while they are
        // interactable.
        Assert.Equal((true, false), (rig.CanClick("Leaderboard"), rig.CanClick("Rewards")));
        // The winners' panel shows some tiers too, so the rewards panel is told apart by showing
        // more of them.
        var tilesBesideWinners = rig.FindAll<LeaderboardTierView>().Count;
        rig.Click("Rewards");
        Assert.Equal(21, rig.FindAll<LeaderboardEntryView>().Count);
        rig.Click("Leaderboard");
        Assert.Empty(rig.FindAll<LeaderboardEntryView>());
        Assert.True(rig.Shows("medal x100") && rig.FindAll<LeaderboardTierView>().Count > tilesBesideWinners);
        Assert.Equal((false, true), (rig.CanClick("Leaderboard"), rig.CanClick("Rewards")));
        rig.Click("ToggleMode");
        Assert.Equal(21, rig.FindAll<LeaderboardEntryView>().Count);

        // One second past the end of the board, the popup has closed itself.
        rig.Run(61, frameSeconds: 0.25f);
        Assert.Empty(rig.FindAll<LeaderboardView>());
    }

    [Fact]
    public void ThePopupAsksUntilItIsAnsweredAndSurvivesALateReply()
    {
        using var rig = Content.Start();
        // The first popup's question is held back, and the popup is closed before its answer
        // comes.
        var held = rig.Http.On("/getscore").Hold();
        rig.OpenLeaderboard("rush", "Rush");
        rig.PressBack();
        rig.Run(0.5);
        // The newer rule is the one that answers, so the second popup's questions fail and it goes
        // on loading.
        var failing = rig.Http.On("/getscore").Fail();
        rig.OpenLeaderboard("rush", "Rush");
        Assert.True(rig.Shows("Loading..."));

        failing.Dispose();
        // The late answer now arrives for a popup that is gone. The open one must get its own by
        // asking again.
        held.Release();
        rig.RunUntil(() => rig.Shows("Gather any Scrap to join."));
        // Without a score the player has no current tier, so the only tier shown is the lowest, as
        // the one to reach.
        Assert.Contains("Top 25", rig.TextsIn(rig.FindAll<LeaderboardTierView>().Single()));
    }

    [Fact]
    public void TheTitleCountsDownInTheAccentColourOnceASecond()
    {
        using var rig = Content.Start();
        // Leaves about fifteen minutes, so the countdown reads 15 or 14 minutes, depending on the
        // time spent opening the popup.
        rig.Relaunch(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(15));
        rig.OpenLeaderboard("rush", "Rush");
        var title = rig.FindAll<LeaderboardView>().Single().Title!;
        var accent = ColorHelper.RGBAToHex(QuarnPaletteManager.GetColor(QuarnColorPalettes.Button1Enabled));
        var shown = title.Text;

        Assert.Matches($@"^Rush \(<color={accent}>00d:00h:1[45]m:\d\ds</color>\)$", shown);
        rig.Run(0.5, frameSeconds: 0.25f);
        // Half a second on, the text is unchanged. After 1.25 seconds in all it must have moved.
        Assert.Equal(shown, title.Text);
        rig.Run(0.75, frameSeconds: 0.25f);
        Assert.NotEqual(shown, title.Text);
    }

    [Fact]
    public void APopupClosedByTheBackKeyLeavesTheQuestTabFreeForTheNext()
    {
        using var rig = Content.Start();
        rig.OpenLeaderboard("rush", "Rush");
        rig.PressBack();
        rig.Run(1);
        Assert.Empty(rig.FindAll<LeaderboardView>());

        rig.OpenLeaderboard("rush", "Rush");

        // Exactly one popup: the one closed by the back key neither blocks the next nor comes back
        // beside it.
        Assert.Single(rig.FindAll<LeaderboardView>());
    }

    [Fact]
    public void ThePopupSaysTheInternetIsAwayOnlyIfItIsAwayWhenTheBoardIsOpened()
    {
        using var rig = Content.Start();
        using (rig.Http.On("/getscore").Fail())
        {
            // Opened while the services are up, with only the score request failing. The
            // connection goes away afterwards, and the popup keeps loading without the offline
            // notice.
            rig.OpenLeaderboard("rush", "Rush");
            (rig.ServicesAreUp, App.IsNetworkReachable) = (false, false);
            rig.RunUntil(() => !rig.Game.IsOnline(), frameSeconds: 0.25f);
            Assert.True(rig.Shows("Loading...") && !rig.Shows(c_offline));
            rig.PressBack();
            rig.Run(0.5);
        }

        rig.OpenLeaderboard("rush", "Rush");
        // This popup is opened with the game already offline, and says so at once.
        Assert.True(rig.Shows(c_offline));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASignalsPostsNeedTheFeatureButItsTransactionsDoNot(bool isOn)
    {
        using var rig = (isOn ? Content : Content.Remove<RDFeature>("Leaderboards")).Start();
        // A definition whose name has nothing before the bar, and whose source is empty. A post to
        // it must be dropped.
        var (game, invalid) = (rig.Game, LeaderboardDefinition.CreateLeaderboardDefinitionFromRemote("|1", ""));
        // One transaction, one post to the invalid board and one to the running board, all in
        // answer to a single signal.
        game.m_signalsAndStorageController.RegisterListener(new Listener(
            new InventoryBatchableOperation("medal", 1, null, null),
            new LeaderboardBatchableOperation(game.GetUserID(), "", 1, invalid),
            new LeaderboardBatchableOperation(
                game.GetUserID(), "", 1, game.globalLeaderboardController.Get("rush")!.GetLeaderboard())));
        game.m_signalsAndStorageController.BroadcastSignal(new LevelUpSignal(2, 1));
        rig.Step(3);

        // With the feature on, only the valid post goes out, and with it off none does. The medal
        // is given either way.
        Assert.Equal((isOn ? 1 : 0, 1), (rig.Http.RequestsTo(c_post).Count, rig.Held("medal")));
    }

    /// <summary>Each row's rank, name and score.</summary>
    private static List<string[]> RowsOf(GameRig rig) =>
        [.. rig.FindAll<LeaderboardEntryView>().Select(row => rig.TextsIn(row))
            .Select(texts => new[] { texts[0], texts[1], texts[^1] })];

    private sealed class Listener(params BatchableOperation[] answer) : ISignalsAndStorageListener
    {
        /// <summary>
        /// Gives the same operations for whatever signal comes, so the test can broadcast any
        /// signal to have them carried out.
        /// </summary>
        public IEnumerable<BatchableOperation> SignalBroadcasted(Signal signal) => answer;
    }
}
