/*
 * Runs the whole game against simulated services and checks which analytics events arrive, in what
 * order and with what data. Tests act through the game or its Tallex controller, let the rig's
 * clock run so that batches leave, and read the events from the service or through the rig's
 * Logged. NameOf and DataOf pick out names and raw data, where the order of members matters. The
 * context that feeds player values into the events and the mirror to the platform's analytics are
 * tested here too.
 */
using System.Globalization;
using System.Text.Json;
using Quarn.Game.Analytics;
using Quarn.Game.Platform;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Tests.Analytics;

/// <summary>What the real service receives from the whole game.</summary>
public sealed class GameEventTests : IDisposable
{
    private readonly GameRig m_rig = new();

    /// <summary>
    /// Looked up at each use, so after a relaunch it is the current game's controller.
    /// </summary>
    private CasualTallex Tallex => m_rig.Game.tallexController;

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_first_start_is_told_in_order_with_valid_events()
    {
        // Longer than the fifteen seconds a partial batch may wait, so the events of the start
        // have been sent.
        m_rig.Run(16, 0.25f);

        var events = m_rig.Services.Analytics.Events();
        string[] milestones = ["install", "load_bar_start", "update_user_id", "load_bar_finished", "attribution_data", "open"];
        // Intersect keeps the order of the events and drops repeats, so only the first occurrence
        // of each milestone is compared and other events may lie between.
        Assert.Equal(milestones, events.Select(NameOf).Intersect(milestones));
        Assert.All(events, sent =>
            Assert.True(sent.GetProperty("log_validation").GetProperty("valid_on_client").GetBoolean(), $"{sent}"));
        Assert.Equal(2, m_rig.Logged("ab_test", "assignment").Count);
        Assert.Equal(0, m_rig.Held("adjust_paid_attribution_item"));
    }

    // The services count an event against a player only when it comes with the player's token, so that nobody else can
    // push the player's events out by naming them.
    [Fact]
    public void Batches_sent_once_signed_in_carry_the_players_token()
    {
        // Gives the game time to sign in and empty its queue. The event logged next then travels
        // in a later batch, the one examined.
        m_rig.Run(16, 0.25f);
        Tallex.LogUIEvent("signed in");
        m_rig.Run(20, 0.25f);

        var last = m_rig.Http.RequestsTo("/analytics").Last();
        Assert.Equal($"Bearer {m_rig.Game.authenticator.GetAccessToken()}", last.Headers.GetValueOrDefault("Authorization"));
    }

    [Fact]
    public void Events_logged_while_the_services_are_down_arrive_once_they_are_back()
    {
        m_rig.ServicesAreUp = false;
        Tallex.LogUIEvent("before");
        m_rig.Run(20, 0.25f);
        // What was logged before has to come through the saved queue.
        m_rig.Relaunch();
        Tallex.LogUIEvent("after");
        m_rig.Run(20, 0.25f);
        Assert.Empty(m_rig.Services.Analytics.Events());

        m_rig.ServicesAreUp = true;
        // Long enough for a retry after the longest wait of ten seconds and for a partial batch
        // after that.
        m_rig.Run(45, 0.25f);
        string[] wanted = ["install", "before", "after"];
        // Unlike Intersect, this filter keeps repeats, so an event delivered twice would fail the
        // test.
        Assert.Equal(wanted, m_rig.Services.Analytics.Events().Select(NameOf).Where(wanted.Contains));
    }

    [Fact]
    public void Transactions_carry_the_live_state_and_the_match_while_one_runs()
    {
        var inventory = m_rig.Game.inventoryController;
        inventory.Transaction("loot_2", 50);
        inventory.Transaction("loot_6", 4);
        Tallex.SetNewMatchID();
        inventory.Transaction("loot_2", -20, "spend", "shop");
        // Its match id serves as the expected value for the purchase above, since both fall into
        // the same match.
        Tallex.LogGenericEvent("match", "player_die", new PlayerDeathLogData(3));
        Tallex.LogUIEvent("tab");
        Tallex.ClearMatchID();
        inventory.Transaction("loot_6", 1, "find", "zone");

        var match = Assert.Single(m_rig.Logged("match", "player_die")).GetProperty("match_id");
        Assert.Equal(
            $$"""{"type":"debit","quantity":20,"currency":"soft_currency","source":"shop","match_id":"{{match}}"}""",
            DataOf("currency_transaction", "spend"));
        // Logged during the match too, but UI events get no match id.
        Assert.Equal("{}", DataOf("ui", "tab"));
        // Logged after the match was cleared, hence without a match id. The amount is the one held
        // before the gain: 4, not 5.
        Assert.Equal(
            """{"item":"loot_6","type":"credit","quantity":1,"amount_before_event":4,"source":"zone"}""",
            DataOf("item_transaction", "find"));

        // The state is stamped when the event is logged: soft currency is 50 - 20 = 30, and loot_6
        // is still 4 although a fifth was found before the state was read here.
        var user = m_rig.Services.Analytics.Events().Single(sent => NameOf(sent) == "tab").GetProperty("user");
        var state = user.GetProperty("state");
        Assert.Equal(
            (m_rig.Game.GetUserID(), 30), (user.GetProperty("id").GetString(), state.GetProperty("soft_currency").GetInt32()));
        Assert.EndsWith("""
            "loot_6":4,"prestige_level":0,"token_2":0,"vip_status":"none","vip_remaining":0}
            """, state.GetProperty("context").GetRawText());
    }

    [Fact]
    public void The_core_capacity_level_is_stamped_as_the_players_level()
    {
        // The level sent is the number of this item held, so it moves with the inventory.
        m_rig.Game.inventoryController.Transaction("power_maxCapacity", 7);
        Tallex.LogUIEvent("tab");
        m_rig.DeliverAnalytics();

        var sent = m_rig.Services.Analytics.Events().Single(each => NameOf(each) == "tab");
        Assert.Equal(7, sent.GetProperty("user").GetProperty("state").GetProperty("level").GetInt32());
        Assert.True(sent.GetProperty("log_validation").GetProperty("valid_on_client").GetBoolean());
    }

    [Fact]
    public void The_games_context_reads_the_player_live_and_ignores_what_is_written_to_it()
    {
        // Zeros and "default" are passed on purpose: the figures and the user id must come from
        // the player instead.
        var context = new QuarnTallexContext(
            m_rig.Game.m_user, Quarn.Game.Analytics.Envelope.App.GameName.quarn, Quarn.Game.Analytics.Envelope.App.EnvironmentName.production,
            "default", "1.0", 0, 0, 0, 0, "agent", "en_US", "stored", null, null, null, "adjust_adid_unset");
        m_rig.Game.inventoryController.Transaction("loot_1", 3);

        (context.UserId, context.Level, context.Xp, context.SoftCurrency, context.HardCurrency) = ("x", 9, 9, 9, 9);
        // The setters accept values without keeping them, so code that writes to this context
        // changes nothing.
        context.Context = new() { ["x"] = 1 };
        context.AbTests = new() { ["t"] = "g" };

        Assert.Equal((m_rig.Game.GetUserID(), 3L, "agent", "en_US"), (context.UserId, context.HardCurrency, context.UserAgent, context.LocaleIdentifier));
        Assert.DoesNotContain("x", context.Context.Keys);
        // Each read builds a new dictionary, so a caller who alters one does not touch the next.
        Assert.NotSame(context.Context, context.Context);
        Assert.Empty(context.AbTests);
        Assert.Null(context.Idfa);
        // The adjust id is taken as given, even when it is the marker for an unset one.
        Assert.Equal("adjust_adid_unset", context.ThirdParty!.AdjustId);
    }

    [Fact]
    public void A_global_boost_is_named_in_the_players_own_numbers_and_counted_in_whole_seconds()
    {
        using var german = new GameRig(new() { Culture = CultureInfo.GetCultureInfo("de-DE") });
        // 90.7 seconds are cut to 90, not rounded to 91. The percentage goes into the item name in
        // the current culture, so German gives "12,5".
        german.Game.tallexController.LogGlobalSpeedBoostAdRewarded("ad_boost", 90.7, 12.5f, "ad_reward");

        Assert.Equal(
            """{"item":"global_speed_percent_12,5","type":"credit","quantity":90,"amount_before_event":0,"source":"ad_boost"}""",
            Assert.Single(german.Logged("item_transaction", "ad_reward")).GetRawText());
    }

    [Fact]
    public void Ads_and_purchases_are_told_with_their_outcome_even_without_a_product()
    {
        var product = new BrelkPaymentProduct("Gems", "USD", 2, "consumable") { m_customPayload = new() { reference = "pack" } };
        // "view" is a success and "ad_aborted" a cancel. The match is case-sensitive, so the
        // version in capitals becomes a fail.
        foreach (var action in (string[])["view", "ad_aborted", "AD_ABORTED"])
            Tallex.LogAdComplete("id", "reel", AdType.rewarded, AdController.AdStockState.Ready, action, "loot_1", 5, false);
        // GetValues goes by numeric value, so adding or renumbering a result changes the list of
        // statuses expected below.
        foreach (var result in Enum.GetValues<BrelkPurchaseResult>())
            Tallex.LogPurchaseComplete(result, product);
        Tallex.LogIAPProviderPurchaseRequest(product);
        Tallex.LogIAPProviderPurchaseComplete(BrelkPurchaseResult.Claimed, null);
        Tallex.LogPurchaseFailure("declined", "s1", null);

        Assert.Equal(["success", "cancel", "fail"], StatusesOf("ad"));
        Assert.Equal(["client_fail", "success", "cancel", "server_fail", "client_fail", "success"], StatusesOf("iap"));
        // The payload is JSON inside a JSON string, hence the escaped quotes. The vendor id is the
        // product id in lower case.
        Assert.Contains("""
            "product_data":"{\"items\":null,\"reference\":\"pack\",\"type\":0}","vendor_id":"gems","currency_code":"USD","usd_price":2.0}
            """, DataOf("iap", "iap_provider_purchase_request"));
        Assert.EndsWith("""
            "vendor_id":"","currency_code":"","usd_price":0.0}
            """, DataOf("iap", "iap_provider_purchase_failure"));
        // Without a product the texts are empty in both events, but the price differs: -1.0 for a
        // completion, 0.0 for the failure above.
        Assert.Equal("""
            {"brelk_transaction_id":"","provider_transaction_id":"","product_name":"","product_data":"","vendor_id":"","currency_code":"","usd_price":-1.0,"result":"Claimed","is_retry":""}
            """, DataOf("iap", "iap_provider_purchase_complete"));

        IEnumerable<string?> StatusesOf(string type) =>
            m_rig.Logged(type, "response").Select(data => data.GetProperty("status").GetString());
    }

    [Fact]
    public void Focus_a_crash_and_the_deletion_of_the_player_are_reported()
    {
        m_rig.SetFocus(false);
        m_rig.SetFocus(true);
        Assert.Single(m_rig.Logged("application", "pause"));
        Assert.Single(m_rig.Logged("application", "resume"));

        // An orderly relaunch comes before the crash, so the single recovery event shows that only
        // the crash is reported.
        m_rig.Relaunch();
        m_rig.Crash();
        m_rig.Relaunch();
        Assert.Single(m_rig.Logged("app_crash", "recovery"));

        m_rig.Game.DeleteUser();
        // The event about the deletion has to outlive the reset and reach the service after the
        // new start.
        m_rig.BootAfterReset();
        Assert.Single(m_rig.Services.Analytics.DataOf("application", "user_cleared_data"));
    }

    [Fact]
    public void Events_are_mirrored_to_the_platform_only_while_it_is_ready()
    {
        var mirror = new Mirror();
        // Provided after the game has started, so only events logged from here on reach the
        // mirror.
        m_rig.Runtime.Provide<IMobileAnalytics>(mirror);
        Tallex.LogItemTransaction("find", "ore", -2, 9, "zone");
        Tallex.LogUIEvent("tab");
        CasualTallex.analyticsSdkReady = false;
        Tallex.LogUIEvent("unseen");

        // The event's own data comes first, then user_id, type and source. The item transaction
        // has a type and a source of its own, yet each name is passed only once.
        Assert.Equal(["find: item quantity amount_before_event user_id type source", "tab: user_id type source"], mirror.Events);
    }

    private static string NameOf(JsonElement sent) => sent.GetProperty("event_info").GetProperty("name").GetString()!;

    private string DataOf(string type, string name) => Assert.Single(m_rig.Logged(type, name)).GetRawText();

    private sealed class Mirror : IMobileAnalytics
    {
        public List<string> Events { get; } = [];

        public void CheckDependencies(Action<bool> onChecked) => onChecked(true);

        /// <summary>
        /// Keeps only the names, in the order given, so the values passed to the platform are not
        /// checked here.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
            Events.Add($"{name}: {string.Join(' ', parameters.Select(parameter => parameter.Name))}");
    }
}
