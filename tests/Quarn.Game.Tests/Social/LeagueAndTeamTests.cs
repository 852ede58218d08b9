/*
 * Runs the league, team, scoreboard entity and event bus classes against a ScriptedService, which
 * queues each request until the test answers it. A test makes its calls, compares the waiting
 * request with exact text, then answers and checks what the callbacks heard. League posts also
 * need Update before they are sent. The season, entity data and event bus tests work on plain
 * objects and use no service.
 */
using Quarn.Game.Social.Leagues;
using Quarn.Game.Social.Scoreboards;
using Quarn.Game.Social.Teams;

namespace Quarn.Game.Tests.Social;

public sealed class LeagueAndTeamTests : IDisposable
{
    /// <summary>
    /// No test reads this rig; it is created with the class instance, which xUnit makes anew for
    /// each test case, and lives until Dispose.
    /// </summary>
    private readonly EngineRig m_rig = new();
    private readonly ScriptedService m_service = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void EachLeagueCallHasItsRouteAndAnUnreadableReplyIsASuccessWithNoRecord()
    {
        const string standings = "'above':1,'below':2,'top':3,'entityId':'m/e','leagueId':'l?','previous':true,"
            + "'queryOverallRank':false,'topQueryForSelfTierOnly':true,'withEntityData':false";
        var league = new LeagueServiceController(m_service.Send, "base");
        List<string> outcomes = [];
        league.PostScore("m/e", "data", 5, ok => outcomes.Add($"{ok}"));
        league.QueryTier("m/e", "l?", 4, 1, 2, 3, true, false, true, false,
            (ok, tier) => outcomes.Add($"{ok} {tier?.selfEntity?.point}"));
        league.QueryLeague("m/e", "l?", 1, 2, 3, true, false, true, false, (ok, all) => outcomes.Add($"{ok} {all is null}"));
        league.QuerySeason("m/e", "l?", (ok, season) => outcomes.Add($"{ok} {season is null}"));
        // Sends the queued post. The three queries went out when they were called, so the post
        // comes last in the exchanges below although PostScore was called first.
        league.Update(0);

        (string Request, string? Reply)[] exchanges =
        [
            ("POST base/leagues/l%3F/tiers/4 {" + standings, "{'selfEntity':{'point':8}}"),
            ("POST base/leagues/l%3F {" + standings, "nonsense"),
            ("GET base/leagues/l%3F/entities/m%2Fe {'leagueId':'l?','entityId':'m/e','previous':false", null),
            ("POST base/entities/m%2Fe {'entityId':'m/e','entityData':'data','point':5", ""),
        ];
        foreach (var (request, reply) in exchanges)
        {
            // The timestamp is read from Clock at this point, so the match needs LocalNow to be
            // what it was when the request was built.
            Assert.Equal($"{request},'invalid_timestamp':{Clock.LocalNow.Ticks}}}", m_service.Next);
            m_service.Answer(reply);
        }
        // The text "nonsense" still gives success with a null record, while a null reply gives
        // failure. The post succeeds on an empty body.
        Assert.Equal(["True 8", "True True", "False True", "True"], outcomes);
    }

    [Fact]
    public void FivePointsPostedAtOnceGoOutThreeAtATimeAndAFailedOneIsDropped()
    {
        var league = new LeagueServiceController(m_service.Send, "base");
        List<string> heard = [];
        foreach (var entity in new[] { "a", "b", "c", "d", "e" })
            league.PostScore(entity, "", 1, ok => heard.Add($"{entity} {ok}"));

        league.Update(0);
        Assert.Equal(3, m_service.Waiting.Count);
        // Fails the post for "a", which frees one place. The two updates that follow may fill only
        // that place, so "d" goes out and "e" stays queued.
        m_service.Answer(null);
        league.Update(0);
        league.Update(0);
        Assert.Equal(3, m_service.Waiting.Count);
        // The added space makes the match cover the end of the address. Finding "d" last also
        // shows that "a" was not sent again.
        Assert.Contains("/entities/d ", m_service.Waiting.Last().endpointUrl + " ");
        Assert.Equal(["a False"], heard);
    }

    [Fact]
    public void LeagueResultsAreAskedForOneAtATimeAndNeedALeague()
    {
        var league = new LeagueServiceController(m_service.Send, "base");
        List<bool> outcomes = [];
        foreach (var reply in new[] { "{}", "{'league':{}}" })
        {
            league.QueryResults("me", "l", (ok, _) => outcomes.Add(ok));
            // Refused at once because the first query is still waiting, so each round adds its
            // false before the answered query adds its own outcome. The reply "{}" has no league
            // and fails; an empty league object is enough to succeed.
            league.QueryResults("me", "l", (ok, _) => outcomes.Add(ok));
            Assert.Contains("'previous':true", m_service.Next);
            m_service.Answer(reply);
        }
        Assert.Equal([false, false, false, true], outcomes);
    }

    /// <summary>
    /// The saved season "old" ends at 100. At 150 it is over and becomes the previous one; at 50 it
    /// is still running. In the last case the new end and the present are both 100, and "old" is
    /// not kept either.
    /// </summary>
    [Theory]
    [InlineData(200, 150, "old")]
    [InlineData(200, 50, null)]
    [InlineData(100, 100, null)]
    public void ASeasonBecomesThePreviousOneOnlyWhenItIsOver(double newEnd, double now, string? previous)
    {
        var saved = new LeagueSavedData(0, null, 100, "old", 0);
        Assert.True(saved.ShouldQueryResults("new", now));
        saved.UpdateCurrentSeason("new", newEnd, now);
        Assert.Equal((previous, previous is not null), (saved.PrevLeagueId, saved.ShouldQueryResults("new", now)));
    }

    /// <summary>
    /// Index 0 is a valid team, so only a reply without an index is InvalidTeam. Unreadable text
    /// still counts as Ok, and a failed call gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("{'teamIndex':0}", TeamErrorCode.Ok)]
    [InlineData("{}", TeamErrorCode.InvalidTeam)]
    [InlineData("nonsense", TeamErrorCode.Ok)]
    [InlineData(null, TeamErrorCode.Unknown)]
    public void ATeamIsAskedForThePlayerWithAnExpiryAfterTheEnd(string? reply, TeamErrorCode expected)
    {
        TeamErrorCode? code = null;
        new TeamsController("base", () => "me", m_service.Send)
            .GetTeamAssignment(new() { eventId = "e", endTime = 1 }, (each, _) => code = each);
        Assert.Equal(
            "POST base/teams/assign {'eventInfo':{'eventId':'e','expireTime':1209601,'startTime':0,'endTime':1,'strategy':null,"
            + "'teamCount':0,'maxEntityCount':0},'userId':'me'}",
            m_service.Next);
        m_service.Answer(reply);
        Assert.Equal(expected, code);
    }

    // The service's refusal carries a body of its own, which is no team.
    [Fact]
    public void ARefusedCallGivesNoResponseWhateverItsBody()
    {
        (TeamErrorCode, TeamResponse?)? outcome = null;
        new TeamsController("base", () => "me", m_service.Send)
            .GetTeamAssignment(new() { eventId = "e" }, (code, response) => outcome = (code, response), "them");
        var request = m_service.Waiting.Dequeue();
        // Completed by hand because ScriptedService.Answer can fail a call only with a null body,
        // and this case needs a failure that carries readable team data.
        request.OnComplete!(new(false, "{\"teamIndex\":3,\"message\":\"busy\"}"), request);
        Assert.Equal((TeamErrorCode.Unknown, null), outcome);
    }

    /// <summary>
    /// Two weeks are 1209600 seconds, so an expiry of 0 with an end of 100 becomes 1209700. An
    /// expiry equal to the end is left alone. The new value is written into the caller's own info
    /// object.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1209700)]
    [InlineData(100, 100, 100)]
    public void AnExpiryBeforeTheEndIsMovedTwoWeeksPastIt(int expireTime, int endTime, int expected)
    {
        TeamEventInfo info = new() { expireTime = expireTime, endTime = endTime };
        new TeamsController("base", () => "me", m_service.Send).GetTeamAssignment(info, null);
        Assert.Equal(expected, info.expireTime);
    }

    /// <summary>
    /// Parts are read by position: extra ones are ignored and missing ones keep the old value. A
    /// number that is present but unreadable becomes 0, not the old 7.
    /// </summary>
    [Theory]
    [InlineData("red,2,more", "red,2")]
    [InlineData("red,two", "red,0")]
    [InlineData("red", "red,7")]
    [InlineData("", "blue,7")]
    public void EntityDataKeepsWhatATextLacks(string text, string expected)
    {
        var team = new TeamScoreboardData("blue", 7);
        team.Deserialize(text);
        Assert.Equal(expected, team.Serialize());
    }

    [Fact]
    public void TheEventBusTellsListenersOfEverythingFirstAndOnce()
    {
        List<string> heard = [];
        var (bus, all) = (new ScoreboardEventBusController(), new Listener("all", heard));
        // Naming event 1 twice makes this listener hear it twice. The listener registered without
        // a list is added twice but hears each event once, and ahead of "one", though it was
        // registered later.
        bus.RegisterListener(new Listener("one", heard), [1, 1]);
        bus.RegisterListener(all);
        bus.RegisterListener(all);
        bus.DispatchEvents([new(1, 10), new(2, 20)]);
        Assert.Equal(["all 10", "one 10", "one 10", "all 20"], heard);
    }

    /// <summary>
    /// Both listeners write to the same list, so the order of calls between them can be checked.
    /// </summary>
    private sealed class Listener(string name, List<string> heard) : IScoreboardEventBusListener
    {
        public void OnScoreboardEventBusDispatch(ScoreboardEventBusEvent busEvent) => heard.Add($"{name} {busEvent.EventValue}");
    }
}
