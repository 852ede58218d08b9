/*
 * Runs the event sender and its queue against a rig with its own clock, disk and HTTP, and checks
 * what is sent, when, and what survives in the queue file. The constructor sets a standing reply
 * and calls Start, which builds a controller and a sender; tests call Start again after a relaunch
 * or after spoiling the queue file. Send numbers its events from one running counter, so NumbersIn
 * can tell from a request body which events arrived and in what order. The metrics and profiler
 * tests share the rig but not the sender.
 */
using System.Text.Json.Nodes;
using Quarn.Game.Analytics.Attribution;
using Quarn.Game.Analytics.Delivery;
using Quarn.Game.Analytics.Diagnostics;
using Quarn.Game.Analytics.Events;
using Quarn.Game.Tests.Core;

namespace Quarn.Game.Tests.Analytics;

public sealed class DeliveryTests : IDisposable
{
    private const string c_url = "http://analytics.test/";
    private const float c_frame = 0.25f;
    private const string c_bump = "Tallex: Tallex - bumping the exponential backoff to ";

    private readonly EngineRig m_rig = new();
    private TallexController m_controller = null!;
    private Tallex m_sender = null!;
    /// <summary>
    /// Runs on across Send and Start, so a number stays unique within a test, even after a
    /// relaunch.
    /// </summary>
    private int m_sent;

    public DeliveryTests()
    {
        // Stands behind the limited replies that tests add with Once or Times: when those are used
        // up, requests succeed again.
        m_rig.Http.On().Reply("{}");
        Start();
    }

    private static string QueuePath => App.PersistentFolder + "/unsent_tallexs.bin";

    /// <summary>
    /// Counts attempts, not deliveries: refused and held requests are in the list too.
    /// </summary>
    private List<JsonArray> Batches => [.. m_rig.Http.Requests.Select(request => JsonNode.Parse(request.Text)!["events"]!.AsArray())];

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_full_batch_waits_only_for_the_attribution_id_and_a_partial_one_for_fifteen_seconds()
    {
        // 39 events make one full batch of 20 and a remainder of 19; without an attribution id
        // neither leaves in ten seconds.
        Send(39);
        m_rig.Run(10, c_frame);
        Assert.Empty(Batches);

        AdjustFetcher.FetchedAdjustId = "id";
        // The remainder must leave between 14.5 and 15.5 seconds after the id appears, which
        // brackets its fifteen-second wait.
        m_rig.Run(14.5, c_frame);
        Assert.All(Assert.Single(Batches), sent => Assert.Equal("id", (string?)sent!["third_party"]!["adjust_id"]));
        m_rig.Run(1, c_frame);
        Assert.Equal([20, 19], Batches.Select(batch => batch.Count));
        Assert.Equal("key", m_rig.Http.Requests[0].Headers["x-api-key"]);
    }

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "Status Code: 400")]
    public void A_refused_batch_is_sent_again_first_after_ever_longer_waits(int status, string body)
    {
        // With no time allowed for fetching the id, the full batch leaves without one.
        m_controller.SetThirdPartyFetchTimeout(0);
        m_rig.Http.On().Reply(body, status).Times(9);
        Send(20);
        // The nine waits add up to 12.7 seconds for 0.1 to 6.4, plus 10 and 10, so 40 seconds
        // leave room for the tenth, successful attempt. Doubling 6.4 would give 12.8, which the
        // ceiling cuts to 10. A frame of a quarter second would be longer than the first two
        // waits.
        m_rig.Run(40, 0.05f);

        Assert.Equal(
            ["0.1", "0.2", "0.4", "0.8", "1.6", "3.2", "6.4", "10", "10"],
            m_rig.Log.Messages.Where(line => line.StartsWith(c_bump)).Select(line => line[c_bump.Length..]));
        Assert.Equal(10, Batches.Count);
        Assert.All(Batches, batch => Assert.Equal(Enumerable.Range(0, 20), NumbersIn(batch)));
        // After a delivery the file holds an empty array.
        Assert.Equal("[]", File.ReadAllText(QueuePath));
    }

    [Fact]
    public void Events_in_flight_fill_the_queue_and_return_to_its_head_after_a_timeout()
    {
        m_controller.SetMaxEventQueueSize(5);
        m_rig.Http.On().Hold().Once();
        Send(3);
        m_controller.DispatchBatch();
        m_rig.Run(5, c_frame);
        // The three held events still count towards the cap of 5, so 3 and 4 fit and 5 is dropped.
        Send(3);
        m_rig.Run(16, c_frame);

        Assert.True(m_rig.Log.Contains("Request timeout"));
        // The timed-out events go back in front of 3 and 4, which keeps the order of logging.
        Assert.Equal([0, 1, 2, 3, 4], NumbersIn(Batches[1]));
    }

    [Fact]
    public void Unsent_events_reach_the_next_run_unchanged_even_past_the_cap()
    {
        m_rig.Http.On().Hold().Once();
        m_sender.Send(new GenericEvent("a", "b").AddEventData("name", "Zoë").AddEventData("price", 5.0));
        m_controller.DispatchBatch();
        // These two wait in the queue while the first batch is in flight, so the save has to cover
        // both groups.
        Send(2);
        m_rig.Step(2);
        var first = m_rig.Http.Requests[0].Text;
        // The request text is ASCII, with a question mark for other letters, and a whole double
        // keeps its decimal.
        Assert.Contains("""{"name":"Zo?","price":5.0}""", first);

        m_rig.Relaunch();
        // Three restored events already exceed the cap of 1. They are kept, and only the newly
        // sent event is dropped, hence the count of 3 below.
        Start(cap: 1);
        Send(1);
        m_controller.DispatchBatch();
        m_rig.Step();
        // Cutting at the last bracket leaves out the end of the array and the batch's Count, which
        // differ between one and three events.
        Assert.StartsWith(first[..first.LastIndexOf(']')], m_rig.Http.Requests[1].Text);
        Assert.Equal(3, Batches[1].Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""[{"third_party":null},{"event_""")]
    [InlineData("[1]")]
    public void A_ruined_queue_file_costs_only_its_events(string text)
    {
        File.WriteAllText(QueuePath, text);
        // Replaces the constructor's controller and sender, so that the queue file is read again
        // with the spoiled text.
        Start();
        Send(1);
        m_controller.DispatchBatch();
        m_rig.Step();

        Assert.True(m_rig.Log.Contains("Error creating log stream. "));
        Assert.Equal([0], NumbersIn(Batches[0]));
    }

    [Fact]
    public void A_save_refused_by_a_full_disk_leaves_the_last_saved_events_for_the_next_run()
    {
        Send(3);
        // Lets the first three events reach the file before the disk fills up.
        m_rig.Step(2, c_frame);
        m_rig.Disk.IsFull = true;
        Send(1);
        m_rig.Step(2, c_frame);
        Assert.True(m_rig.Disk.Refusals > 0);

        m_rig.Disk.IsFull = false;
        m_rig.Crash();
        m_rig.Relaunch();
        Start();
        m_controller.DispatchBatch();
        m_rig.Step();
        // Event 3 existed only in memory when its save was refused, so it is lost, while the older
        // file stays readable.
        Assert.Equal([0, 1, 2], NumbersIn(Batches[0]));
    }

    [Fact]
    public void A_session_ends_after_five_minutes_without_an_event()
    {
        var session = m_sender.EventContext.SessionId;
        m_rig.Run(200, c_frame);
        // Restarts the count: 299 seconds later the session is 499 seconds old and still the same,
        // and two more seconds pass the limit of 300.
        Send(1);
        m_rig.Run(299, c_frame);
        Assert.Equal(session, m_sender.EventContext.SessionId);
        m_rig.Run(2, c_frame);
        Assert.NotEqual(session, m_sender.EventContext.SessionId);
    }

    [Fact]
    public void Metrics_leave_after_three_seconds_and_a_failed_batch_goes_with_the_next()
    {
        var metrics = new MetricsController(c_url, "key");
        BareRoot.Start(metrics);
        // Hits the batch that leaves in the fourth second, whose counter then has to travel with
        // the later gauge.
        m_rig.Http.On().Fail().Once();
        metrics.IncrementCounter("a", 2);
        metrics.IncrementCounter("a", 3);
        m_rig.Run(3, c_frame);
        Assert.Empty(m_rig.Http.Requests);

        m_rig.Run(1, c_frame);
        metrics.SetGauge("b", 7);
        m_rig.Run(10, c_frame);
        Assert.Equal(2, m_rig.Http.Requests.Count);
        var sent = JsonNode.Parse(m_rig.Http.Requests[1].Text);
        // The increments of 2 and 3 arrive as one delta of 5. DeepEquals ignores the order of
        // members within an object.
        var expected = """{"gauge_list":[{"metric":"b","gauge_value":7}],"counter_list":[{"metric":"a","delta":5}]}""";
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), sent), $"{sent}");
    }

    [Fact]
    public void A_profiler_sample_adds_up_until_it_is_flushed()
    {
        _ = new BrelkProfiler();
        // Stop returns the running total for the name: 5, then 5 + 7 = 12.
        Assert.Equal([5, 12], new[] { 5, 7 }.Select(Measure));
        BrelkProfiler.Flush();
        Assert.Equal(0, BrelkProfiler.Stop("load"));

        float Measure(int milliseconds)
        {
            BrelkProfiler.Start("load");
            m_rig.Time.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return BrelkProfiler.Stop("load");
        }
    }

    [Theory]
    [InlineData(true, "BrelkProfiler[never] - Requested ProfileData not found")]
    [InlineData(false, null)]
    public void A_profiler_answers_nothing_for_a_name_never_started_or_while_it_is_off(bool isOn, string? warning)
    {
        var profiler = new BrelkProfiler { EnableProfiling = isOn };
        BrelkProfiler.Start("load");
        m_rig.Time.Advance(TimeSpan.FromMilliseconds(5));

        // An unknown name gives 0 and a warning while profiling is on; when it is off, both
        // answers are 0 and nothing is logged.
        Assert.Equal((0, isOn ? 5 : 0), (BrelkProfiler.Stop("never"), profiler.StopTimer("load")));
        Assert.Equal(warning is null ? [] : [warning], m_rig.Log.Warnings);
    }

    private static IEnumerable<int> NumbersIn(JsonArray batch) => batch.Select(sent => (int)sent!["event_info"]!["data"]!["n"]!);

    /// <summary>
    /// Has to follow every relaunch, as the fields would otherwise still hold the previous run's
    /// objects. LoadContent comes after the controller has been started and initialized.
    /// </summary>
    private void Start(int cap = 250)
    {
        m_controller = new();
        m_controller.Initialize(BareRoot.Start(m_controller));
        m_controller.LoadContent();
        m_sender = new(EventFormatTests.NewContext(), false, m_controller, c_url, "key", cap);
    }

    private void Send(int count)
    {
        for (var i = 0; i < count; i++)
            m_sender.Send(new GenericEvent("test", "event").AddEventData("n", m_sent++));
    }
}
