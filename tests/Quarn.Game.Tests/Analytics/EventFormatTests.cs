/*
 * Pins the JSON text of events and batches and the rules that mark an event invalid. Most tests
 * build an event and pass it to Complaint, which applies the shared context, validates, and
 * returns the message left in the envelope; EventWriter then gives the text to compare. The rest
 * cover the context itself: the values its constructor writes and the device id it keeps in a
 * file. NewContext also serves other tests that need a plain context.
 */
using System.Globalization;
using Quarn.Game.Analytics;
using Quarn.Game.Analytics.Delivery;
using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Analytics.Events;
using EventApp = Quarn.Game.Analytics.Envelope.App;

namespace Quarn.Game.Tests.Analytics;

public sealed class EventFormatTests : IDisposable
{
    private const string c_negative = "ValidatePositiveNumber deemed log invalid, ";
    private const string c_empty = "ValidateStringNotEmpty deemed log invalid, ";
    private const string c_base = "IsBaseValid deemed log invalid";

    /// <summary>
    /// German writes decimals with a comma, so a number formatted by the current culture would
    /// break the expected JSON. The initializer runs before the constructor, so the rig exists when
    /// the context is built.
    /// </summary>
    private readonly EngineRig m_rig = new(new() { Culture = CultureInfo.GetCultureInfo("de-DE") });
    private readonly RuntimeContext m_context;

    public EventFormatTests() => m_context = NewContext();

    public static RuntimeContext NewContext() =>
        new(EventApp.GameName.quarn, EventApp.EnvironmentName.staging, null, "1.2.3", 0, 0, 0, 0, 0, null, "en_US", null, null, null,
            null, null, []);

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_batch_has_every_member_in_its_place_and_form()
    {
        // Known keys land in their own members of the envelope, while the unknown "tags" ends up
        // in the state's context.
        m_context.Update(new Dictionary<string, object?>
        {
            ["level"] = 3,
            ["lives"] = -1L,
            ["user_id"] = "u",
            ["adid"] = "a",
            ["tags"] = new[] { 1, 2 },
        });
        // Covers the odd cases of added data: a repeated key keeps its first place but takes the
        // last value, a null key is skipped, an enum is written as its number, and 0.1f stays 0.1.
        var log = new GenericEvent("ui", "2x") { EventTime = new(2026, 1, 2, 12, 0, 0, 500, DateTimeKind.Utc) }
            .AddEventData("five", 1).AddEventData(null, 1).AddEventData("text", "é\"\\\n\u0001:")
            .AddEventData("kind", AdType.banner).AddEventData("rate", 0.1f).AddEventData("five", 5.0);
        // Must come before the text is compared, since applying and validating fill in the
        // envelope that is written out.
        Assert.Null(Complaint(log));

        Assert.Equal(
            $$$"""
            {"events":[{"event_time":"2026-01-02T12:00:00.5Z","schema_version":"1",
            "log_validation":{"valid_on_client":true,"client_error_message":null},"event_id":"{{{log.EventId}}}","log_source":"client",
            "app":{"version":"1.2.3","name":"quarn","environment":"staging"},"third_party":null,
            "device":{"adid":"a","idfa":null,"ifv":null,"android_id":null,"user_agent":null,"device_id":"{{{m_context.DeviceId}}}",
            "platform":"android"},"user":{"id":"u","state":{"session_id":"{{{m_context.SessionId}}}","level":3,"xp":0,
            "soft_currency":0,"hard_currency":0,"lives":-1,"context":{"tags":[1,2]}
            }},"offline":true,"event_info":{"type":"ui","name":"2x",
            "data":{"five":5.0,"text":"é\"\\\n\u0001:","kind":2,"rate":0.1}
            }}],"Count":1}
            """.ReplaceLineEndings(""),
            EventWriter.ToJson(new EventBatch([log])));
    }

    /// <summary>
    /// A negative amount becomes a debit with a positive quantity, -25 giving 25, while 0 counts as
    /// a credit. Typed enums are written by name, unlike added ones. An added entry never replaces
    /// a typed member of the same name: reward_quantity appears twice, 0 and then 7. SetSource
    /// replaces the source given at construction.
    /// </summary>
    [Fact]
    public void Typed_members_come_first_and_optional_ones_only_when_set()
    {
        (BaseEvent Log, string Data)[] cases =
        [
            (new CurrencyTransaction("buy", -25, Currency.lives, null), """{"type":"debit","quantity":25,"currency":"lives"}"""),
            (new ItemTransaction("buy", "ore", 0, 4, "a").SetSource("b"),
                """{"item":"ore","type":"credit","quantity":0,"amount_before_event":4,"source":"b"}"""),
            (new AdRequest(AdType.rewarded, "p", null), """{"type":"rewarded","provider":"p","brelk_ad_id":null}"""),
            (new AdResponse(AdType.banner, "p", AdStatus.cancel, "i").SetEstUsdRevenue(2).AddEventData("reward_quantity", 7),
                """{"type":"banner","provider":"p","status":"cancel","brelk_ad_id":"i","""
                + """
                "reward_quantity":0,"est_usd_revenue":2,"reward_quantity":7}
                """),
            (new IAPRequest("t", "n", "p", 2).SetLocalPrice(1.5),
                """{"brelk_transaction_id":"t","product_name":"n","product_id":"p","usd_price":2.0,"local_price":1.5}"""),
            (new ApplicationUpdateUserId(true), """{"new_user":true,"language":null}"""),
            (new ABAssignment(), """{"experiment_assignments":[]}"""),
            (new ABAssignment(new Assignment("e", "g", null, "live")),
                """{"experiment_assignments":[{"experiment_name":"e","assigned_group":"g","session_treatment":null,"""
                + """ "test_state":"live"}]}""".TrimStart()),
            (new AppCrashRecovery(new(2026, 1, 2, 12, 0, 0, DateTimeKind.Utc), "main"),
                """{"crash_datatime":"2026-01-02T12:00:00Z","last_sceneview":"main"}"""),
        ];
        Assert.All(cases, each => Assert.Equal(each.Data, EventWriter.ToJson(each.Log.EventInfo!.data)));
    }

    /// <summary>
    /// Reading fails even for well-formed text, so event data cannot be loaded back through this
    /// serializer.
    /// </summary>
    [Fact]
    public void An_events_data_is_only_ever_written() =>
        Assert.Throws<NotImplementedException>(() => EventDataSerializer.Read("""{"item":"ore"}""")); // Thrown on purpose

    [Fact]
    public void A_rule_that_fails_leaves_its_messages_innermost_first()
    {
        // Capitals, hyphens and an underscore at either end are refused. The trailing newline is
        // there because a pattern ending in $ would let it through.
        Assert.All(["ShopOpen", "_tab", "tab_", "tab-shop", "tab\n"], name =>
            Assert.Equal("ValidateEventTypeOrName deemed log invalid, " + c_base, Complaint(new GenericEvent("ui", name))));
        Assert.Equal(c_empty + c_base, Complaint(new GenericEvent("ui", "x") { EventInfo = null }));
        Assert.Equal(c_negative + "IsItemTransactionValid deemed log invalid", Complaint(new ItemTransaction("a", "b", 3, -1, null)));
        // NaN has to fail the number rule too, although a plain "less than zero" test is false for
        // it.
        Assert.Equal(c_negative + "IsIAPRequestValid deemed log invalid", Complaint(new IAPRequest("t", null, "p", double.NaN)));
        Assert.Equal(c_empty + "IsABJoinValid deemed log invalid", Complaint(new ABJoin("test", "")));

        // The join is still invalid by its own rule, but only the base complaint appears, so base
        // rules come first and end the check. The level is changed last because the context is
        // shared by the events above.
        m_context.Level = -1;
        Assert.Equal(c_negative + c_base, Complaint(new ABJoin("test", "")));
    }

    [Theory]
    [InlineData("EN", true)]
    [InlineData("en-US", true)]
    [InlineData("eng", false)]
    [InlineData("en US", false)]
    [InlineData(null, false)]
    public void A_language_is_two_letters_with_an_optional_region(string? locale, bool isValid)
    {
        // The event takes no locale of its own; it gets it from the context when Complaint applies
        // it.
        m_context.LocaleIdentifier = locale;
        Assert.Equal(isValid, Complaint(new ApplicationOpen()) is null);
    }

    [Fact]
    public void A_derived_context_sees_the_values_of_construction_through_its_own_writers()
    {
        var context = new WritesSeen();
        // Lists the writes in the order the base constructor makes them. The last entry is the
        // number of items in the context, here 0.
        Assert.Equal(["user_id=u", "level=3", "xp=4", "lives=-1", "context=0"], context.Seen);
        Assert.Equal((PlatformName.android, "1", false, "fr_FR", "t"),
            (context.Platform, context.SchemaVersion, context.IsOnline, context.LocaleIdentifier, context.ThirdParty?.AdjustId));
    }

    private sealed class WritesSeen() : RuntimeContext(
        EventApp.GameName.quarn, EventApp.EnvironmentName.staging, "u", "1", 3, 4, 0, 0, -1, null, "fr_FR", null, null, null, null,
        new("t"), [])
    {
        /// <summary>
        /// Must stay an initializer: C# runs it before the base constructor, whose calls to the
        /// overridden setters already add to the list. Assigned in a constructor body, it would
        /// still be null at that point.
        /// </summary>
        public List<string> Seen { get; } = [];
        /// <summary>
        /// The overriding setters only record and do not call the base, so the values written here
        /// are not stored.
        /// </summary>
        public override string? UserId { set => Seen.Add($"user_id={value}"); }
        public override int Level { set => Seen.Add($"level={value}"); }
        public override long Xp { set => Seen.Add($"xp={value}"); }
        public override long Lives { set => Seen.Add($"lives={value}"); }
        public override OrderedDictionary<string, object?> Context { set => Seen.Add($"context={value.Count}"); }
    }

    [Fact]
    public void The_device_id_lasts_until_its_file_is_ruined()
    {
        // The id was saved when the constructor built its context. Line breaks around it must not
        // make it a different id.
        File.WriteAllText(TallexDeviceId.SavePath, $"\n{File.ReadAllText(TallexDeviceId.SavePath)}\n");
        Assert.Equal(m_context.DeviceId, NewContext().DeviceId);

        // An empty file counts as ruined: a new id is made and saved at once, followed by a line
        // break.
        File.WriteAllText(TallexDeviceId.SavePath, "");
        var replacement = NewContext().DeviceId;
        Assert.NotEqual(m_context.DeviceId, replacement);
        Assert.Equal(replacement + "\n", File.ReadAllText(TallexDeviceId.SavePath));
    }

    /// <summary>
    /// Returns null for a valid event. Apply has to come first because the rules also check values
    /// that come from the context.
    /// </summary>
    private string? Complaint(BaseEvent log)
    {
        log.Apply(m_context);
        log.Validate();
        return log.LogValidation.client_error_message;
    }
}
