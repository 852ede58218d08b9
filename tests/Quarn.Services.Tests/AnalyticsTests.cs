using Quarn.Services.Analytics;

namespace Quarn.Services.Tests;

public sealed class AnalyticsTests : ServicesFixture
{
    [Fact]
    public async Task ARepeatedBatchIsStoredOnceInvalidEventsIncluded()
    {
        const string batch = """
            {"events":[
                {"event_id":"1","event_info":{"type":"ui","name":"click","data":{"key":1,"key":2}}},
                {"event_id":"2","user":null,"event_info":{"type":"ui","name":"scroll","data":{}}},
                {"event_id":7}, null],
             "Count":4}
            """;

        foreach (var body in (string[])[batch, """{"events":[],"Count":0}""", batch])
            await Stranger.Post("/analytics", body).Ok();

        Assert.Equal(4, Services.Analytics.Events().Count);
        Assert.Equal("""{"key":1,"key":2}""", Assert.Single(Services.Analytics.DataOf("ui", "click")).GetRawText());
    }

    [Fact]
    public async Task OnlyTheNewestEventsAreKept()
    {
        var ids = Enumerable.Range(0, AnalyticsService.EventsKept + 3).Select(id => $"{id}").ToList();

        foreach (var batch in ids.Chunk(2000))
            await Stranger.Post("/analytics", new { events = batch.Select(event_id => new { event_id }) }).Ok();

        Assert.Equal(ids.Skip(3), Services.Analytics.Events().Select(sent => sent.Text("event_id")));
    }
}
