/*
 * Checks which offers begin when the game reaches a surface point. Limited time offers depend on
 * their schedule, while the other kind also needs a game trigger, sent as a signal and kept in a
 * buffer until an offer can use it. The trigger tests share three helpers: Triggered builds the
 * offers "a" and "b", Fire broadcasts their signals, and Surface reaches the point and names the
 * sets shown. Wait moves only the clock, while Rig.Run plays frames to get past the cooldown.
 */
using Quarn.Game.Data.Reference;
using Quarn.Game.Store.Offers;
using static Quarn.Game.Data.Records.Selling.GameTriggerType;
using static Quarn.Game.Tests.Store.Offers.OfferRig;

namespace Quarn.Game.Tests.Store.Offers;

public sealed class SurfacePointTests
{
    /// <summary>
    /// Triggered writes this into the game's settings, and tests run 0.1 seconds longer to be clear
    /// of it.
    /// </summary>
    private const int c_cooldownSeconds = 2;

    /// <summary>
    /// Progress fires only on the step that reaches the threshold: 9 to 10 does, 10 to 11 and 10 to
    /// 9 do not. An activated ticket needs the key but no threshold, and the tutorial row fires
    /// although its key differs.
    /// </summary>
    [Theory]
    [InlineData(CollectionProgress, "cards", 10, 9, 10, true)]
    [InlineData(CollectionProgress, "cards", 10, 10, 11, false)]
    [InlineData(CollectionProgress, "cards", 10, 10, 9, false)]
    [InlineData(CollectionProgress, "stamps", 10, 9, 10, false)]
    [InlineData(GoalEventProgress, "", 10, 9, 10, true)]
    [InlineData(EventTicketActivated, "cards", 10, 0, 0, true)]
    [InlineData(EventTicketDeactivated, "", 0, 0, 0, false)]
    [InlineData(TutorialComplete, "stamps", 10, 0, 0, true)]
    [InlineData(LevelUp, "", 0, 4, 5, true)]
    [InlineData(LapsedSpenderMinutes, "", 10, 4, 5, false)]
    [InlineData(Invalid, "cards", 10, 9, 10, false)]
    public void A_trigger_fires_by_the_rule_of_its_type(
        GameTriggerType type, string key, float threshold, float before, float after, bool fires)
    {
        var signal = new GameTriggerSignal(type, "cards", before, after);

        Assert.Equal(fires, signal.DidActivate(type, key, threshold));
        // The same signal under the next type must not fire, whatever its key and values.
        Assert.False((signal with { m_triggerType = type + 1 }).DidActivate(type, key, threshold));
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_limited_time_offer_runs_once_in_each_window_of_its_schedule(bool isOn, bool isOnline, int showings)
    {
        // "early" follows this schedule, which is days away, and "elsewhere" has another surface
        // point, so neither may add to Shown.
        var content = Basics().DailySchedule("later", startsInDays: 5);
        using var offers = new OfferRig(
            isOn ? content : content.Remove<RDFeature>("sales_2019"),
            Offer("offer", 0), Set("set", IncrementMethod.None, "offer"), Set("other", IncrementMethod.None, "offer"),
            Lto("due", "set", "daily", Point), Lto("elsewhere", "other", "daily", 1), Lto("early", "other", "later", Point));
        offers.IsOnline = isOnline;

        // The waits add up to hours 0, 11 and 13. The window has twelve hours left, so hour 11 is
        // still in the first one and hour 13 opens the next: two showings.
        foreach (var hours in (int[])[0, 11, 2])
        {
            offers.Wait(hours * 60);
            offers.m_ltos.TriggerSalesAtSurfacePoint(Point, null);
            offers.Buy("set");
        }

        Assert.Equal(Enumerable.Repeat("set:small", showings), offers.Shown);

        // The point is listed twice to prove that a repeated entry gives no second showing.
        static RDLTO Lto(string reference, string set, string schedule, int point) =>
            new() { reference = reference, offerSet = set, schedule = schedule, surfacePoints = [point, point] };
    }

    [Fact]
    public void The_newest_trigger_begins_its_offer_and_the_next_waits_for_the_cooldown_and_a_trigger_of_its_own()
    {
        // Both offers allow overlap, so only the cooldown and the triggers can hold one back.
        using var offers = Triggered(aOverlaps: true, bOverlaps: true);
        Assert.Equal("", Surface(offers));

        Fire(offers, "a", "b");
        Assert.Equal("b", Surface(offers));
        // The cooldown is over, yet "a" stays away: its trigger from before the start of "b" no
        // longer counts.
        offers.Rig.Run(c_cooldownSeconds + 0.1);
        Assert.Equal("b", Surface(offers));

        // Thirty minutes is the activation interval of "b", so it ends here and needs a new
        // trigger.
        offers.Wait(30);
        Assert.Equal("", Surface(offers));
        Fire(offers, "b");
        Assert.Equal("b", Surface(offers));
        // This trigger arrives during the new cooldown. It is refused for now but kept, and begins
        // "a" once the cooldown has passed.
        Fire(offers, "a");
        Assert.Equal("b", Surface(offers));
        offers.Rig.Run(c_cooldownSeconds + 0.1);
        Assert.Equal("b a", Surface(offers));
    }

    [Theory]
    [InlineData(false, false, false, "a")]
    [InlineData(false, false, true, "b")]
    [InlineData(false, true, false, "a b")]
    [InlineData(true, false, false, "a b")]
    public void An_offer_begins_beside_a_visible_one_only_if_either_allows_it(
        bool aOverlaps, bool bOverlaps, bool isBought, string shown)
    {
        using var offers = Triggered(aOverlaps, bOverlaps);
        Fire(offers, "a");
        // Called for its effect: it begins "a", so that "b" has a visible offer to compete with.
        Surface(offers);
        if (isBought)
            offers.Buy("a");
        // Gets the cooldown out of the way, leaving the overlap flags and the purchase to decide.
        offers.Rig.Run(c_cooldownSeconds + 0.1);

        Fire(offers, "b");

        Assert.Equal(shown, Surface(offers));
    }

    [Theory]
    [InlineData(TSOs.MAX_BUFFER_SIZE - 1, "a")]
    [InlineData(TSOs.MAX_BUFFER_SIZE, "")]
    public void A_trigger_is_kept_through_refusals_until_newer_ones_push_it_out(int newer, string shown)
    {
        // With no activation interval "b" never shows, so its triggers do nothing but fill the
        // buffer.
        using var offers = Triggered(aOverlaps: false, bOverlaps: false, bMinutes: 0);
        // The rig has loaded this data once already. Were triggers noted twice after a second
        // load, the newer ones would push "a" out too soon and the first row would fail.
        offers.m_tsos.OnDataUpdated();
        Fire(offers, ["a", .. Enumerable.Repeat("b", newer)]);
        offers.IsOnline = false;
        Assert.Equal("", Surface(offers));

        offers.IsOnline = true;

        Assert.Equal(shown, Surface(offers));
    }

    [Fact]
    public void Each_callback_hears_every_broadcast_once_in_turn_until_it_leaves()
    {
        using var offers = Triggered(aOverlaps: true, bOverlaps: true);
        List<string> heard = [];
        var triggers = offers.m_gameTriggers;
        Listener first = new("first", heard), leaving = new("leaving", heard), last = new("last", heard);
        triggers.RegisterCallback(first.Hear);
        // A second registration of the same callback must not make it heard twice.
        triggers.RegisterCallback(first.Hear);
        triggers.RegisterCallback(leaving.Hear);
        triggers.RegisterCallback(last.Hear);

        Fire(offers, "a");
        // A new delegate, but equal to the registered one because its target and method are the
        // same.
        triggers.UnregisterCallback(leaving.Hear);
        // No trigger has this key, so the callbacks still run, with an empty list.
        Fire(offers, "stray");

        Assert.Equal(["first [a]", "leaving [a]", "last [a]", "first []", "last []"], heard);
    }

    /// <summary>The offers "a" and "b", each with a set and a trigger of its name.</summary>
    private static OfferRig Triggered(bool aOverlaps, bool bOverlaps, int bMinutes = 30)
    {
        var content = Basics().Add(new RDGameSetting { reference = "tso_cooldown_seconds", value = $"{c_cooldownSeconds}" });
        return new(content, [Offer("offer"), .. Tso("a", aOverlaps, 30), .. Tso("b", bOverlaps, bMinutes)]);

        static BaseEntityDocument[] Tso(string name, bool allowOverlap, int minutes) =>
        [
            Set(name, IncrementMethod.None, "offer"),
            new RDGameTrigger { reference = name, triggerType = EventTicketActivated, key = name },
            new RDTSO
            {
                reference = name,
                offerSet = name,
                gameTrigger = name,
                schedule = "daily",
                surfacePoints = [Point],
                activationIntervalMinutes = minutes,
                allowOverlap = allowOverlap,
            },
        ];
    }

    private static void Fire(OfferRig offers, params string[] triggers)
    {
        foreach (var key in triggers)
            offers.m_signalsAndStorageController.BroadcastSignal(new GameTriggerSignal(EventTicketActivated, key, 0, 0));
    }

    private static string Surface(OfferRig offers)
    {
        // Clearing first makes the result cover this visit alone. Offers that are still running
        // show again at each visit, so it names all that are active, not just the new ones.
        offers.Shown.Clear();
        offers.m_tsos.TriggerSalesAtSurfacePoint(Point, null);
        return string.Join(' ', offers.Shown.Select(shown => shown.Split(':')[0]));
    }

    private sealed class Listener(string name, List<string> heard)
    {
        public void Hear(IReadOnlyList<string> fired) => heard.Add($"{name} [{string.Join(',', fired)}]");
    }
}
