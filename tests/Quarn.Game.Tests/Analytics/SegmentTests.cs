/*
 * Checks the rules that sort players into segments and the figures those rules read. Segments are
 * evaluated through the game, while single rules made by Rule are tried directly on the player's
 * profile. The figures come from the inventory, from purchases recorded with RecordIAP and from a
 * web service, whose queries and cached profiles are tested as well. Each test starts with two
 * segments and one profile field as content.
 */
using Quarn.Game.Analytics.Segments;
using static Quarn.Game.Data.Records.Audience.QualifierComparison;
using static Quarn.Game.Data.Records.Audience.QualifierData;

namespace Quarn.Game.Tests.Analytics;

public sealed class SegmentTests : IDisposable
{
    private readonly GameRig m_rig = new TestContent()
        .Add(
            new RDUserSegment("everyone"),
            new RDUserSegment("thrifty") { qualifiers = [Rule(HardCurrency, Above, 100L), Rule(IAPTotal, Equal, 0.0)] },
            new RDUserProfileField { reference = "rank", fieldName = "rank", localization = "Rank" })
        .Start();

    /// <summary>
    /// Looked up at each use, so after a relaunch it is the profile loaded from the save.
    /// </summary>
    private UserProfiler Player => m_rig.Game.userProfiler;

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_segment_holds_while_all_its_qualifiers_do()
    {
        var segments = m_rig.Game.userSegments;
        m_rig.Give("loot_1", 100);
        // "everyone" has no qualifiers and therefore holds. Exactly 100 is not above 100, and an
        // unknown or null name is simply false.
        Assert.Equal([true, false, false, false], new[] { "everyone", "thrifty", "unknown", null }.Select(segments.Evaluate));

        m_rig.Give("loot_1", 1);
        Assert.True(segments.Evaluate("thrifty"));
        // The hard currency still qualifies, but the purchase total is no longer 0, and one
        // failing qualifier is enough.
        Player.RecordIAP("pack", "", 0.99);
        Assert.False(segments.Evaluate("thrifty"));
    }

    [Fact]
    public void Each_kind_of_value_is_compared_with_its_own_constant()
    {
        m_rig.Give("adjust_paid_attribution_item", 1);
        // The second argument decides where a purchase counts: loot_1 goes to the hard currency
        // figures, loot_2 to the soft ones. The price is kept as 9.99, and the average with 2,
        // about 5.995, is rounded to 6.0.
        Player.RecordIAP("Pack", "loot_1", 9.9905);
        Player.RecordIAP("Bag", "loot_2", 2);
        (UserQualifier Rule, bool Holds)[] cases =
        [
            (Rule(HardCurrencyIAPTotal, Equal, 9.99), true),
            (Rule(HardCurrencyIAPTotal, NotEqual, 9.992), true),
            (Rule(IAPAverage, Equal, 6.0), true),
            (Rule(SoftCurrencyIAPMaximum, AboveOrEqual, 2.0), true),
            (Rule(MinutesSinceLastPurchase, BelowOrEqual, 0.0), true),
            (Rule(RFM, Below, 3L), true),
            (Rule(InventoryItem, Equal, 0L), true),
            (Rule(InventoryItem, Equal, 1L), false),
            (Rule(LastIAPName, Equal, "BAG"), true),
            (Rule(LastIAPName, Below, "z"), false),
            (Rule(LastIAPName, NotEqual, null), false),
            (Rule(AdjustCampaign, NotEqual, "spring"), false),
            (Rule(MinutesSinceLastLogin, NotEqual, 5.0), false),
            (Rule(HasAdjustPaidAttribution, NotEqual, 0L), false),
            (Rule(HardCurrency, (QualifierComparison)1, 5L), false),
        ];
        // Names are equal regardless of case but have no order, so Below is false for them. A
        // value that is not known, such as the campaign or the last login on a first start, fails
        // even NotEqual.
        Assert.All(cases, each => Assert.Equal(each.Holds, each.Rule.Evaluates(Player)));
    }

    [Fact]
    public void Purchases_and_the_previous_start_travel_with_the_save()
    {
        Player.RecordIAP("pack", "", 2.125);
        m_rig.Relaunch(after: TimeSpan.FromHours(2));

        // 2.125 is kept as 2.12, not 2.13. The empty currency leaves the hard currency total at 0.
        Assert.Equal((2.12, 0.0), (Player.IAPTotal, Player.HardCurrencyIAPTotal));
        Assert.Equal(120, Player.MinutesSinceLastLogin, tolerance: 1);
    }

    [Fact]
    public void The_figures_of_the_service_are_fetched_once()
    {
        var installed = m_rig.Time.GetUtcNow().AddHours(-1).ToUnixTimeMilliseconds();
        // Leaves some figures out on purpose; RFM_R then reads -1.
        m_rig.Http.On("/common/spending").Reply($$"""{"rfm":4,"total_spend_7d":1.5,"install_date":{{installed}}}""");
        for (var i = 0; i < 2; i++)
        {
            m_rig.Game.QueryUserAnalytics(_ => { });
            // Lets the first answer arrive, so the second query finds the figures already there.
            m_rig.Step(2);
        }

        Assert.Single(m_rig.Http.RequestsTo("/common/spending"));
        Assert.Equal((4, -1, 1.5f), (Player.RFM, Player.RFM_R, Player.TotalSpend7Day));
        Assert.Equal(60, Player.MinutesSinceInstall, tolerance: 1);
    }

    [Theory]
    [InlineData("../../admin?all=1#x", "/api/user/..%2F..%2Fadmin%3Fall%3D1%23x/common/spending")]
    [InlineData("..", "/api/user/%252E%252E/common/spending")]
    public void The_player_id_stays_one_segment_of_the_figures_address(string userId, string path)
    {
        List<string> sent = [];
        // The delegate notes the address and sends nothing. A lone ".." needs double escaping,
        // since URL parsers treat %2E%2E as dots and would climb out of the path.
        var client = new UserAnalyticsController("https://figures.invalid", () => userId, () => 0, request => sent.Add(request.endpointUrl));
        client.QueryUserData(null, _ => { });
        Assert.Equal(["https://figures.invalid" + path], sent);
    }

    [Fact]
    public void Profiles_are_cached_for_six_minutes_and_a_reply_of_the_wrong_length_is_ignored()
    {
        // One profile for any request: right for a single id, wrong for two.
        m_rig.Http.On("/query_users").Reply("""[{"rank":"7"}]""");
        Assert.Equal(["a"], Query("a"));
        // "a" comes from the cache, so only "b" and "c" are requested. One profile for two ids
        // cannot be matched up, so neither is stored.
        Assert.Equal(["a"], Query("a", "b", "c"));
        Assert.Equal(["a"], Query("a"));
        // One second past the six minutes, so "a" is gone from the result of the next query.
        m_rig.Time.Advance(TimeSpan.FromSeconds(361));
        Assert.Equal(["b"], Query("b"));

        Assert.Equal(
            ["""["a"]""", """["b","c"]""", """["b"]"""],
            m_rig.Http.RequestsTo("/query_users").Select(request => request.Text["""{"fields":["rank"],"userIds":""".Length..^1]));

        IEnumerable<string> Query(params string[] ids)
        {
            string[]? cached = null;
            m_rig.Game.userAnalyticsController.QueryUserProfile(ids, (_, profiles) => cached = [.. profiles!.Keys]);
            m_rig.RunUntil(() => cached is not null);
            return cached!;
        }
    }

    [Fact]
    public void Profile_fields_map_by_name_the_later_winning()
    {
        using var rig = new TestContent()
            .Add(
                new RDUserProfileField { reference = "first", fieldName = "rank", localization = "Rank" },
                new RDUserProfileField { reference = "second", fieldName = "rank", localization = "Rank" },
                new RDUserProfileField { reference = "other", fieldName = "level", localization = "Level" })
            .Start();

        var map = rig.Game.m_userProfileFields.GetFieldMap()!;
        // "second" replaces "first" but keeps its place in the map, ahead of "level".
        Assert.Equal([("rank", "second"), ("level", "other")], map.Select(each => (each.Key, each.Value.Reference)));
    }

    [Fact]
    public void A_profile_reply_holding_an_entry_that_is_no_object_is_ignored()
    {
        // The length is right for one id, so here it is the null entry that gets the reply
        // ignored. The callback still comes, with an empty result.
        m_rig.Http.On("/query_users").Reply("[null]");
        string[]? cached = null;
        m_rig.Game.userAnalyticsController.QueryUserProfile(["a"], (_, profiles) => cached = [.. profiles!.Keys]);
        m_rig.RunUntil(() => cached is not null);
        Assert.Empty(cached!);
    }

    /// <summary>
    /// The constant's type picks the field it fills, so the literals need care: 100L and 0.0 work,
    /// but a plain 100 is an int, matches none of the casts and would silently compare with 0.
    /// </summary>
    private static UserQualifier Rule(QualifierData data, QualifierComparison comparison, object? constant) => new()
    {
        comparisonData = data,
        comparisonFunction = comparison,
        longValue = constant as long? ?? 0,
        doubleValue = constant as double? ?? 0,
        stringValue = constant as string,
        itemReference = "nothing",
    };
}
