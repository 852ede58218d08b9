/*
 * Checks how A/B test groups are fetched, remembered and used. Roll queues one reply with the
 * given groups, makes the game query them and waits for success; the tests then look at the join
 * events, at the reference data request of a later start, or at the query itself.
 */
using System.Text.Json.Nodes;
using Quarn.Game.Analytics.Experiments;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Tests.Analytics;

public sealed class ExperimentTests : IDisposable
{
    private const string c_route = "/assignments/roll_all/entities/USER/";

    private readonly GameRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_join_is_logged_for_each_running_test_that_is_new_or_has_changed()
    {
        // Only "RUNNING" in capitals counts, so "colour" brings no join. The second roll changes
        // the group name but keeps "a" and logs nothing; the third changes "a" to "b" and logs
        // again.
        Roll(new("price", "low", "RUNNING", "a"), new("colour", "red", "running", "a"));
        Roll(new ABTestGroup("price", "high", "RUNNING", "a"));
        Roll(new ABTestGroup("price", "high", "RUNNING", "b"));

        var joins = m_rig.Logged("ab_test", "join_experiment");
        Assert.Equal(["a", "b"], joins.Select(data => data.GetProperty("experiment_group").GetString()));
    }

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "<html>")]
    public void The_last_groups_drive_the_reference_data_when_a_later_start_gets_none(int status, string body)
    {
        Assert.Equal(c_route + m_rig.Game.GetUserID(), Assert.Single(m_rig.Http.RequestsTo(c_route)).Path["/ab".Length..]);
        // The first "price" wins over the later one. The "platform" group is remembered, but the
        // real platform replaces its "x" among the drivers.
        Roll(new("price", "low", "RUNNING", "a"), new("platform", "x", "RUNNING", "a"), new("price", "late", "RUNNING", "a"));
        m_rig.Http.On(c_route).Reply(body, status);
        m_rig.Http.ClearRequests();
        m_rig.Relaunch();

        var drivers = JsonNode.Parse(m_rig.Http.RequestsTo("/refdata")[0].Text)!["alt_value_drivers"]!;
        Assert.Equal($$"""{"price":"low","platform":"android","app_version":"{{m_rig.Game.GetVersion()}}"}""", drivers.ToJsonString());
        Assert.Equal(["low", "x"], m_rig.Game.plurbo.GetABTestGroups().Select(group => group.groupName));
    }

    [Fact]
    public void An_id_stays_one_segment_of_the_path()
    {
        WebRequest? sent = null;
        // The last delegate catches the request instead of sending it.
        var plurbo = new PlurboController(
            "http://ab.test", _ => "../a?b", () => "1", () => "android", _ => "2021-03-04 05:06:07", request => sent = request, null!);
        plurbo.QueryPlurboTests(PlurboEntityType.USER, _ => { });

        Assert.Equal(c_route + "..%2Fa%3Fb", new Uri(sent!.endpointUrl).PathAndQuery);
        // The id is escaped only in the path and stays raw in the body. The creation time is
        // rewritten as ISO with a UTC offset.
        Assert.Equal(
            $$$"""{"filter_criteria":{"app_version":"{{{App.Version}}}","created_at":"2021-03-04T05:06:07+00:00","user_id":"../a?b"}}""",
            JSONHelper.ToJson(sent.m_parameters, Formatting.None));
    }

    private void Roll(params ABTestGroup[] groups)
    {
        // Used up by one query, so a later start meets whatever reply the test sets.
        m_rig.Http.On(c_route).Reply(JSONHelper.ToJson(groups, Formatting.None)).Once();
        var isDone = false;
        m_rig.Game.plurbo.QueryPlurboTests(PlurboEntityType.USER, success => isDone = success);
        m_rig.RunUntil(() => isDone);
    }
}
