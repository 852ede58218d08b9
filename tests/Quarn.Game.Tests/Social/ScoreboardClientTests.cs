/*
 * Drives a ScoreboardController whose requests go to a ScriptedService and whose saved data and
 * clock are fields of this class. Posts wait for Update, while queries are sent when called unless
 * the cache can answer them. Tests answer the waiting requests in order, then check the callbacks,
 * the saved time and what is still waiting. The constructor loads the saved data first, since
 * without it posts, board queries and result queries fail.
 */
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Tests.Social;

public sealed class ScoreboardClientTests : IDisposable
{
    private static readonly ScoreboardDefinition s_a = new("a", 1, 2, 3, "users");
    private static readonly ScoreboardDefinition s_b = new("b", 1, 2, 3, "users");

    private readonly EngineRig m_rig = new();
    private readonly ScriptedService m_service = new();
    private readonly ScoreboardController m_client;
    private readonly List<string> m_answers = [];
    /// <summary>
    /// The controller reads and replaces this through the delegates given in the constructor, so a
    /// test sees a save by looking at the field.
    /// </summary>
    private ScoreboardSaveData m_saved = new() { m_lastResultTime = 7 };
    private double m_now;

    public ScoreboardClientTests()
    {
        m_client = new(m_service.Send, "base", data => m_saved = data, () => m_saved, () => m_now);
        m_client.LoadSaveData();
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void PostsGoOutInOrderThreeAtATimeAndEveryEndFreesAPlace()
    {
        for (var value = 1; value <= 6; value++)
            m_client.PostEvent(
                s_a, "me", "data", value, (ok, reply) => m_answers.Add($"{ok} {reply?.scoreboards.Count}"), absolute: false);
        Assert.Empty(m_service.Waiting);

        m_client.Update(0);
        m_client.Update(0);
        Assert.Equal(3, m_service.Waiting.Count);
        Assert.Equal(
            "POST base/score {'leaderboards':[{'name':'a','startTime':1,'endTime':2,'expiresAt':3,'finalValue':0,'numberOfEntities':0,"
            + "'typeId':'TIME','source':'users'}],'entity':{'entityId':'me','data':'data','score':1,'rank':0},'score':1,"
            + "'absolute':false,'segments':[]}",
            m_service.Next);

        // A failure and a success each free a place, so one update sends posts 4 and 5 behind the
        // waiting 3. The failed call has no reply, and "{}" gives an empty board list, not null.
        m_service.Answer(null);
        m_service.Answer("{}");
        m_client.Update(0);
        Assert.Equal([3L, 4L, 5L], m_service.Waiting.Select(request => request.m_parameters["score"]));
        Assert.Equal(["False ", "True 0"], m_answers);
    }

    [Fact]
    public void OnlyBoardsThatAreNotCachedAreAskedFor()
    {
        Query([s_b]);
        m_service.Answer(Rows("b"));
        // Only "a" is requested, and "b" is added from the cache. Boards come back in the order
        // asked for, whichever source they came from.
        Query([s_a, s_b]);
        Assert.DoesNotContain("'name':'b'", m_service.Next);
        m_service.Answer(Rows("a"));
        Query([s_b, s_a]);

        Assert.Empty(m_service.Waiting);
        Assert.Equal(["True b", "True a,b", "True b,a"], m_answers);
    }

    [Theory]
    [InlineData("expired")]
    [InlineData("other counts")]
    [InlineData("posted to")]
    [InlineData("fetched uncached")]
    public void ACachedBoardIsDroppedWhenItMayBeStale(string cause)
    {
        Query([s_a]);
        m_service.Answer(Rows("a"));
        switch (cause)
        {
            case "expired":
                // Equals the default cache duration of Query, so an entry is already stale at
                // exactly 120 seconds.
                m_now += 120;
                break;
            case "other counts":
                // The cached board was fetched with a top of 20, so it cannot serve this query.
                // The failed answer does not bring the old entry back.
                Query([s_a], top: 5);
                m_service.Answer(null);
                break;
            case "posted to":
                m_client.PostEvent(s_a, "me", "", 1, null, absolute: false);
                m_client.Update(0);
                // The reply names the board that was scored, and the query after it must fetch
                // that board again.
                m_service.Answer("{'leaderboardsScore':[{'leaderboard':{'name':'a'}}]}");
                break;
            default:
                Query([s_a], cacheDuration: 0);
                m_service.Answer(Rows("a"));
                break;
        }

        Query([s_a]);
        Assert.Single(m_service.Waiting);
    }

    /// <summary>
    /// Two boards are asked for one entity, so a fitting reply holds "me" with two rows. The third
    /// case has the right counts under the wrong entity, and the last is one row short.
    /// </summary>
    [Theory]
    [InlineData("{'entityResults':null}", "could not be parsed")]
    [InlineData("{'entityResults':{}}", "Missing data for requested entities")]
    [InlineData("{'entityResults':{'you':[{},{}]}}", "all requested scoreboards")]
    [InlineData("{'entityResults':{'me':[{}]}}", "all requested scoreboards")]
    public void AReplyThatDoesNotFitTheQueryFails(string reply, string complaint)
    {
        Query([s_a, s_b]);
        m_service.Answer(reply);
        Assert.Equal(["False "], m_answers);
        Assert.Contains(complaint, Assert.Single(m_rig.Log.Errors));
    }

    /// <summary>
    /// The saved time is cut to a whole number and capped at int.MaxValue, and a reply without one
    /// saves -1. Unreadable or failed replies leave the 7 in place.
    /// </summary>
    [Theory]
    [InlineData("{'lastResultTime':99.9}", true, 99)]
    [InlineData("{'lastResultTime':1e12}", true, int.MaxValue)]
    [InlineData("{}", true, -1)]
    [InlineData("nonsense", false, 7)]
    [InlineData(null, false, 7)]
    public void ResultsAreAskedForOneAtATimeFromTheSavedTime(string? reply, bool succeeds, int saved)
    {
        List<bool> outcomes = [];
        m_client.QueryResults(["me"], (ok, _) => outcomes.Add(ok));
        m_client.QueryResults(["me"], (ok, _) => outcomes.Add(ok));
        Assert.Equal("POST base/getresult {'entityIDs':['me'],'lastResultTime':7.0}", m_service.Next);

        m_service.Answer(reply);
        // Goes out because the first query has ended, whether or not it succeeded. It stays
        // unanswered, so only two outcomes are recorded.
        m_client.QueryResults(["me"], (ok, _) => outcomes.Add(ok));
        Assert.Equal([false, succeeds], outcomes);
        Assert.Equal(saved, m_saved.m_lastResultTime);
        Assert.Single(m_service.Waiting);
    }

    [Fact]
    public void BeforeItsDataIsLoadedOnlySizesCanBeAskedFor()
    {
        // A fresh client is needed because the constructor has already loaded the shared one.
        // SaveData must do nothing here, or the saved 7 would be overwritten.
        var client = new ScoreboardController(m_service.Send, "base", data => m_saved = data, () => m_saved, () => 0);
        client.PostEvent(s_a, "me", "", 1, (ok, _) => m_answers.Add($"{ok}"), absolute: true);
        client.QueryScoreboard(s_a, "me", 1, 0, 0, (ok, _) => m_answers.Add($"{ok}"));
        client.QueryResults(["me"], (ok, _) => m_answers.Add($"{ok}"));
        client.SaveData();
        // The repeated "a" is reported once, with 0 because the reply lacks it, and the
        // unrequested "c" is left out.
        client.QueryTotalEntities([s_a, s_b, s_a], (ok, reply) => m_answers.Add($"{ok} {string.Concat(reply!.scoreboardEntityTotals)}"));
        m_service.Answer("{'leaderboards':[{'name':'b','numberOfEntities':4},{'name':'c','numberOfEntities':9}]}");

        Assert.Equal(["False", "False", "False", "True [a, 0][b, 4]"], m_answers);
        Assert.Equal(7, m_saved.m_lastResultTime);
    }

    private static string Rows(string board) => "{'entityResults':{'me':[{'leaderboard':{'name':'" + board + "'}}]}}";

    /// <summary>
    /// The reply is read only on success, so a failure is recorded as "False " with no names.
    /// </summary>
    private void Query(ScoreboardDefinition[] boards, int top = 20, double cacheDuration = 120) => m_client.QueryScoreboards(
        boards, ["me"], top, 0, 0,
        (ok, reply) => m_answers.Add(
            $"{ok} {string.Join(',', ok ? reply!.entityResults!["me"]!.Select(data => data!.leaderboard!.name) : [])}"),
        cacheDuration);
}
