/*
 * Checks what the game tells an attribution service and what it does with the answer. Each test
 * starts a game of its own through Start, which puts the recording Service in place before the
 * launch, so that calls made during the launch are recorded too. Tests then act on the game and
 * read the service's lists and flags or the game's log.
 */
using Quarn.Game.Analytics.Attribution;
using Quarn.Game.Analytics.Delivery;
using Quarn.Game.Platform;
using Quarn.Game.Tests.Production;
using Quarn.Game.Tests.Production.Screens;
using EventApp = Quarn.Game.Analytics.Envelope.App;

namespace Quarn.Game.Tests.Analytics;

public sealed class AttributionTests
{
    private readonly Service m_service = new();

    /// <summary>
    /// Each launch that uses these options gets the same m_service, so one test can follow it over
    /// a relaunch.
    /// </summary>
    private GameOptions Options => new() { BeforeLaunch = rig => rig.Runtime.Provide<IAttributionService>(m_service) };

    [Theory]
    [InlineData(null, null, "attribution_data_missing")]
    [InlineData("net", "Organic", "attribution_data")]
    public void Each_start_reports_the_attribution_and_an_organic_installation_gains_no_item(
        string? network, string? tracker, string logged)
    {
        m_service.Attribution = new(network, TrackerName: tracker);
        using var rig = Start();
        rig.Run(3, 0.25f);
        rig.Relaunch();

        Assert.Equal(0, rig.Held(BrelkAdjust.ADJUST_PAID_ATTRIBUTION_ITEM));
        // One entry for the start and one for the relaunch: the report isn't limited to the first
        // launch.
        Assert.Equal(2, rig.Logged("adjust", logged).Count);
        rig.Game.adjust!.OnAttributionChanged(new("other", Campaign: "spring"));
        var profiler = rig.Game.userProfiler;
        // A later attribution fills in what is missing but doesn't replace what is known. With
        // "net" from the start the network stays "net", with none it becomes "other"; the campaign
        // was unknown in both cases.
        Assert.Equal((network ?? "other", "spring"), (profiler.AdjustAttribute("network"), profiler.AdjustAttribute("campaign")));
    }

    [Fact]
    public void Milestones_and_revenue_carry_the_player_and_erasure_forgets_the_device()
    {
        using var rig = Start();
        // Forgets what the launch itself tracked, so that the indices below count from here.
        m_service.Tracked.Clear();
        GDAdjust.LogAdView("");
        GDAdjust.LogPurchase(1.5, "", "t0");
        GDAdjust.LogPurchase(1.5, "EUR", "t1");
        rig.Game.ScrubUser(_ => { });

        var user = ("user_id", rig.Game.GetUserID());
        // Three calls leave two events: of the purchases only the one in EUR, with "t1", is
        // tracked.
        Assert.Equal(["v8qt3g", "s1vd8k"], m_service.Tracked.Select(tracked => tracked.Token));
        Assert.Equal([("ad_type", "Rewarded"), user], m_service.Tracked[0].Parameters);
        Assert.Equal(new(1.5, "EUR", "t1"), m_service.Tracked[1].Revenue);
        Assert.Equal(("pav2k7sx9mdq", true), (m_service.Options!.AppToken, m_service.IsForgotten));
    }

    [Fact]
    public void Gaining_a_recipe_or_a_booster_and_buying_power_capacity_are_milestones()
    {
        using var rig = new TestContent().Recipe("iron", ("power", 1)).Booster("oil", 60).StartWith(TestContent.Coin, 10)
            .Start(Options);
        rig.ToggleTray("power");
        m_service.Tracked.Clear();

        rig.Give("iron_recipe");
        rig.Give("oil");
        rig.Click("UpgradeMaxCap");

        // The parameter that belongs to the milestone comes first, ahead of those that events
        // share. The capacity level is the one reached by the purchase.
        Assert.Equal(
            [("recipe", "iron_recipe"), ("speed_booster", "oil"), ("lvl", "1")],
            m_service.Tracked.Select(tracked => tracked.Parameters.First()));
    }

    [Fact]
    public void The_fetcher_asks_until_the_id_is_more_than_blanks_and_reports_once()
    {
        using var rig = Start();
        List<string> reported = [];
        m_service.DeviceId = "  ";
        AdjustFetcher.Instance.Initialize(1, reported.Add);
        // Three seconds of blanks must not count as an id, nor end the asking.
        rig.Run(3, 0.25f);
        Assert.False(AdjustFetcher.ValidAdjustIdPresent);

        m_service.DeviceId = "id";
        // The fetcher has time to see the id more than once here, so a single entry shows that it
        // stops after the first.
        rig.Run(3, 0.25f);
        Assert.Equal(["id"], reported);
    }

    [Fact]
    public void The_automatic_install_event_is_sent_once_and_never_after_it_was_switched_off()
    {
        using var rig = Start();
        rig.DeliverAnalytics();
        rig.Run(3, 0.25f); // Until the queue file, which both share, is empty.
        rig.Http.On("front.test").Reply("{}");
        var front = TallexAnalytics.Instance;
        front.Init(EventApp.EnvironmentName.staging, "http://front.test/", "key", default, BrelkLogger.LogLevel.None, new(true));
        front.OnInitialized();
        // The second call stands for a repeated start and must not queue another install event.
        front.OnInitialized();
        rig.Run(16, 0.25f);
        // Assert.Single allows one request in all, and the count at its end shows one event in it.
        Assert.EndsWith("""
            "name":"install","data":{"language":"en_US"}}}],"Count":1}
            """, Assert.Single(rig.Http.RequestsTo("front.test")).Text);

        new AutomaticEventConfig(false).ApplyConfig();
        // Switching on after switching off has no effect: the flag stays false.
        new AutomaticEventConfig(true).ApplyConfig();
        Assert.False(AutomaticEventConfig.InstallLogEnabled);
    }

    private GameRig Start() => new(Options);

    /// <summary>
    /// Records what the game sends and answers from properties that a test sets beforehand.
    /// </summary>
    private sealed class Service : IAttributionService
    {
        public InstallAttribution? Attribution { get; set; }
        public AttributionOptions? Options { get; private set; }
        public List<AttributionEvent> Tracked { get; } = [];
        public bool IsForgotten { get; private set; }
        public string? DeviceId { get; set; }

        public void Start(AttributionOptions options, Action<InstallAttribution?> onAttribution)
        {
            Options = options;
            // Answers before Start returns, with null if no attribution was set, so the game must
            // be ready for the callback when it calls Start.
            onAttribution(Attribution);
        }

        public void Track(AttributionEvent tracked) => Tracked.Add(tracked);

        public void ForgetDevice() => IsForgotten = true;
    }
}
