/*
 * Plays whole games through a rig while the services' answers are spoilt or the machine's time
 * jumps, then compares what the game holds with what the services hold. Uploaded starts a game
 * whose 777 coal the services already have, so 778 there means that the coal given during the
 * mishap has gone up. Each mishap ends within the same run, and the rig is then run on for long
 * enough for an upload. Stored reads the services' side, and Held the game's.
 */
using System.Net;
using Quarn.Game.Store;
using Quarn.Game.Tests.Store;
using static Quarn.Game.Tests.Safety.Mishaps;

namespace Quarn.Game.Tests.Safety;

/// <summary>Whole games whose services go wrong, or whose machine sleeps or has its clock set, and come back in the same run.</summary>
public sealed class ServiceMishapTests
{
    // An answer of "{}" is left out: to an upload, it is word for word the services' own acknowledgement.
    [Theory]
    [InlineData("down", true)]
    [InlineData("hanging", true)]
    [InlineData("500", true)]
    [InlineData("<html>nonsense", true)]
    [InlineData("[1,2]", true)]
    [InlineData("down", false)]
    [InlineData("hanging", false)]
    [InlineData("unheard", false)]
    [InlineData("500", false)]
    [InlineData("<html>nonsense", false)]
    [InlineData("[1,2]", false)]
    public void What_is_played_through_bad_services_is_uploaded_once_they_recover(string answer, bool atStart)
    {
        using var rig = Uploaded();
        // Some of the spoilt answers cannot be parsed, and the exceptions logged for them are
        // declared here as expected.
        rig.Log.Expect<System.Text.Json.JsonException>();
        using (Spoil(rig.Http.On(), answer))
        {
            if (atStart)
                rig.Relaunch();
            rig.Give(Coal, 1);
            rig.Run(200, LongFrame);
            Assert.Equal(778, rig.Held(Coal));
        }

        // Forgetting the requests sent during the mishap lets the login check below see only what
        // is sent after the recovery.
        rig.Http.ClearRequests();
        rig.Run(300, LongFrame);

        // A sign-in that failed at the start is not tried again in that run: the save waits for the next launch.
        if (atStart)
        {
            Assert.Empty(rig.Http.RequestsTo("/login/"));
            Assert.Equal(777, Stored(rig, Coal));
            rig.Relaunch();
            rig.Run(300, LongFrame);
        }

        Assert.True(rig.Game.IsOnline() && rig.Game.IsSignedIn());
        Assert.Equal(778, Stored(rig, Coal));
    }

    [Theory]
    [InlineData("ten hours asleep")]
    [InlineData("clock set forward")]
    [InlineData("clock set back")]
    public void The_next_purchase_and_upload_succeed_after_a_long_sleep_or_a_clock_that_was_set(string mishap)
    {
        using var rig = Shopper.Content().Tag(Coal).Start();
        rig.Run(200, LongFrame);
        if (mishap == "ten hours asleep")
            rig.Suspend(TimeSpan.FromHours(10));
        else
            rig.Time.AdjustTime(rig.Time.GetUtcNow().AddDays(mishap == "clock set forward" ? 3 : -3));

        Assert.Equal([Stores.PurchaseResult.Success], rig.Buy());
        rig.Give(Coal, 1);
        rig.Run(200, LongFrame);

        // The purchase brings the 100 gems and the gift the one coal, so both went up by the
        // changed clock.
        Assert.Equal((100, 1), (Stored(rig, TestContent.Gems), Stored(rig, Coal)));
    }

    [Fact]
    public void A_token_that_the_services_refuse_once_is_kept_and_the_upload_tried_again()
    {
        using var rig = Uploaded();
        // Only the first upload is refused. The rule is then spent, and the next one reaches the
        // real services.
        rig.Http.On("POST " + rig.Services.BaseUrl + "/inventory").Reply("""{"status":"401"}""", 401).Once();
        rig.Http.ClearRequests();

        rig.Give(Coal, 1);
        rig.Run(400, LongFrame);

        // The retry goes out with the same token: a 401 does not lead to a refresh.
        Assert.Empty(rig.Http.RequestsTo("/refresh"));
        Assert.Equal(778, Stored(rig, Coal));
    }

    [Fact]
    public void No_secret_is_logged_at_any_level_when_the_services_echo_the_failed_requests()
    {
        using var rig = Uploaded();
        rig.Log.Expect<System.Text.Json.JsonException>();
        using (rig.Http.On().Reply(Echo))
        {
            rig.Relaunch();
            rig.Give(Coal, 1);
            rig.Run(200, LongFrame);
        }

        // Gathers the secrets from the requests really sent, by the names of their fields. The
        // count below keeps the check over them from passing on an empty list.
        var secrets = SecretsSent(rig, "credential|secret|token|code");
        Assert.True(secrets.Count >= 4);
        // A masked entry proves that echoed requests did reach the log, without which the absence
        // of secrets would show nothing.
        Assert.Contains(rig.Log.Entries, entry => entry.Text.Contains("[secret]"));
        Assert.All(secrets, secret => Assert.DoesNotContain(rig.Log.Entries, entry => entry.Text.Contains(secret)));

        // Returns the address, headers and body of a request in the text of a 500, so that
        // whatever logs the failure is handed each secret in it.
        static HttpResponseMessage Echo(SentRequest request) => new(HttpStatusCode.InternalServerError)
        {
            Content = new StringContent($"Could not serve {request} {string.Join(" ", request.Headers)} {request.Text}"),
        };
    }

    private static long? Stored(GameRig rig, string reference) => rig.Services.Inventory.Of(rig.Game.GetUserID()).QuantityOf(reference);
}
