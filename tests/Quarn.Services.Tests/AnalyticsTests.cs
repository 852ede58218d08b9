/*
 * Sends event batches to /analytics over HTTP and reads back what was stored through
 * Services.Analytics. Two limits of AnalyticsService shape the tests: EventsPerBatch, the size in
 * which they post their events, and EventsKept, which they exceed on purpose to see what is
 * dropped. Callers differ by token: Stranger sends none, while a logged-in player's events count
 * as their own when the token holds and the event names that player's id. Order matters, since the
 * oldest events come first in Events() and go first.
 */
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

        // The empty batch between the copies means that a repeat is recognised even when it does
        // not directly follow the first. All four entries count, the one with a numeric id and the
        // null included. A string body is sent as it stands, so the doubled "key" reaches the
        // services and must come back doubled.
        foreach (var body in (string[])[batch, """{"events":[],"Count":0}""", batch])
            await Stranger.Post("/analytics", body).Ok();

        Assert.Equal(4, Services.Analytics.Events().Count);
        Assert.Equal("""{"key":1,"key":2}""", Assert.Single(Services.Analytics.DataOf("ui", "click")).GetRawText());
    }

    [Fact]
    public async Task OnlyTheNewestEventsAreKept()
    {
        // Three ids more than are kept, so 0, 1 and 2 must go and the rest stay in the order sent.
        var ids = Enumerable.Range(0, AnalyticsService.EventsKept + 3).Select(id => $"{id}").ToList();

        foreach (var batch in ids.Chunk(AnalyticsService.EventsPerBatch))
            await Stranger.Post("/analytics", new { events = batch.Select(event_id => new { event_id }) }).Ok();

        Assert.Equal(ids.Skip(3), Services.Analytics.Events().Select(sent => sent.Text("event_id")));
    }

    // A game sends the token it signed in with; the events must not be lost when that token no longer holds.
    [Theory]
    [InlineData("expired")]
    [InlineData("erased")]
    [InlineData("re-created")]
    public async Task EventsSentWithATokenThatNoLongerHoldsAreKept(string state)
    {
        // "re-created" runs through both branches below: the id is erased, then the same
        // credential brings it back, yet player still carries the token from before.
        var player = await LogIn();
        if (state == "expired")
            Time.Advance(TimeSpan.FromHours(2));
        else
            await player.Post("/scrub/me", new { game_id = "quarn", user_id = player.Id }).Ok();
        if (state == "re-created")
            Assert.Equal(player.Id, (await LogIn(player.Credential)).Id);

        await player.Post("/analytics", new { events = new[] { new { event_id = "late", user = new { id = player.Id } } } }).Ok();

        Assert.Equal("late", Assert.Single(Services.Analytics.Events()).Text("event_id"));
    }

    // Only the holder of the credential brings an erased id back, but a token from before must not speak for it.
    [Fact]
    public async Task ATokenFromBeforeAnIdWasErasedPushesOutNoneOfItsEvents()
    {
        var before = await LogIn();
        await before.Post("/scrub/me", new { game_id = "quarn", user_id = before.Id }).Ok();
        var returned = await LogIn(before.Credential);
        await returned.Post("/analytics", new { events = new[] { new { event_id = "mine", user = new { id = returned.Id } } } }).Ok();

        // One event more than is kept, naming the player's own id but sent with the old token.
        // Were they counted as the player's, "mine" would be the oldest of them and be pushed out.
        var flood = Enumerable.Range(0, AnalyticsService.EventsKept + 1)
            .Select(id => new { event_id = $"{id}", user = new { id = returned.Id } });
        foreach (var batch in flood.Chunk(AnalyticsService.EventsPerBatch))
            await before.Post("/analytics", new { events = batch }).Ok();

        Assert.Equal("mine", Services.Analytics.Events()[0].Text("event_id"));
    }

    [Fact]
    public async Task NoSenderPushesOutAnotherPlayersEvents()
    {
        var (player, other) = (await LogIn(), await LogIn());
        foreach (var (event_id, owner) in new[] { ("mine", player), ("theirs", other) })
            await owner.Post("/analytics", new { events = new[] { new { event_id, user = new { id = owner.Id } } } }).Ok();

        // Anonymous, naming nobody, and naming ids that have no account; then naming a player whose token did not come
        // with them: all of them count as nobody's in particular.
        var flood = Enumerable.Range(0, AnalyticsService.EventsKept + 1).Select(id => new
        {
            event_id = $"{id}",
            user = id % 3 == 0 ? null : new { id = id % 3 == 1 ? "" : $"{Guid.NewGuid()}" },
        });
        // Here the sender has a valid token, but for a different id than the events name.
        var namingAnother = Enumerable.Range(0, AnalyticsService.EventsKept + 1)
            .Select(id => new { event_id = $"named {id}", user = new { id = player.Id } });
        foreach (var batch in flood.Chunk(AnalyticsService.EventsPerBatch))
            await Stranger.Post("/analytics", new { events = batch }).Ok();
        foreach (var batch in namingAnother.Chunk(AnalyticsService.EventsPerBatch))
            await other.Post("/analytics", new { events = batch }).Ok();

        var kept = Services.Analytics.Events().Select(sent => sent.Text("event_id")).ToList();
        Assert.Equal(["mine", "theirs"], kept[..2]);
        // One event for each of the two players, plus a full EventsKept that belong to nobody in
        // particular. Those share one allowance, so "0", the oldest of them, is gone.
        Assert.Equal(AnalyticsService.EventsKept + 2, kept.Count);
        Assert.DoesNotContain("0", kept);
    }
}
