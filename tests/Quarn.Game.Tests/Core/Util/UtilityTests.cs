/*
 * Checks small helpers that the rest of the game leans on: loose value reading, dictionary
 * merging, weighted picks, name and colour conversion, item limits, serializable maps, logging and
 * assertions. The tests are independent of one another, and each gets a new rig, whose log and
 * preferences several of them use to see or steer the outcome. Expected values are chosen at the
 * edges, where a plausible change to a helper would first show.
 */
using Quarn.Engine.Controls;
using Quarn.Game.Core.Diagnostics;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Core.Util;

public sealed class UtilityTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// The default of 5 stands in only for a null value; text that is no number gives 0, or null
    /// from the nullable reader. 3000000000 exceeds an int, so one reader clamps it while the other
    /// returns null. Only 1 and "true" in any case set the flag here; "2" and "yes" don't.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 5, false)]
    [InlineData("3000000000", int.MaxValue, null, false)]
    [InlineData(1L, 1, 1, true)]
    [InlineData("2", 2, 2, false)]
    [InlineData("TRUE", 0, null, true)]
    [InlineData("yes", 0, null, false)]
    public void LooseValuesAreReadAsNumbersAndFlags(object? value, int number, int? exactNumber, bool flag)
    {
        var map = new Dictionary<string, object?> { ["key"] = value };

        Assert.Equal((number, exactNumber, flag), (map.AsInt("key", 5), map.AsNullableInt("key", 5), map.AsBool("key", false)));
    }

    [Fact]
    public void AFractionIsReadInTheDevicesCulture()
    {
        System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
        var map = new Dictionary<string, object?> { ["text"] = "2,25", ["number"] = 0.5 };

        Assert.Equal((2.25f, 0.5f, 7f), (map.AsFloat("text", 0), map.AsFloat("number", 0), map.AsFloat("missing", 7)));
        // Writing a number as text ignores the culture: under de-DE it still has a point, although
        // the reader above takes a comma.
        Assert.Equal("0.5", map.AsString("number", ""));
    }

    /// <summary>
    /// A key missing from the target counts as 0 when adding or subtracting, so subtracting -2
    /// stores 2. Max stores the incoming -2 as it is rather than comparing it with 0, which would
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(DictionaryHelper.EDictAddType.Add, 7, -2)]
    [InlineData(DictionaryHelper.EDictAddType.Subtract, -1, 2)]
    [InlineData(DictionaryHelper.EDictAddType.Max, 4, -2)]
    public void CountsMerge(DictionaryHelper.EDictAddType how, long known, long unknown)
    {
        var counts = new Dictionary<string, long> { ["known"] = 3 };
        DictionaryHelper.AddToDictionary(counts, new Dictionary<string, long> { ["known"] = 4, ["unknown"] = -2 }, how);

        Assert.Equal((known, unknown), (counts["known"], counts["unknown"]));
    }

    [Fact]
    public void RandomPicksFollowTheWeights()
    {
        // The weights differ, so each also serves as its item's name when the picks are counted.
        Weighted[] items = [new(0), new(1), new(3)];
        Func<Weighted?>[] ways =
        [
            () => BrelkMath.ChooseByWeight(items, BrelkMath.GetTotalWeight(items)),
            () => ListHelper.TrySelectRandomWeighted(items, item => item.weight, out var pick) ? pick : null,
        ];
        foreach (var pick in ways)
        {
            var counts = Enumerable.Range(0, 4000).CountBy(_ => pick()!.weight).ToDictionary();
            Assert.DoesNotContain(0, counts.Keys);
            // A weight of 1 out of 4 should win about 1000 of 4000 picks. The standard deviation
            // is near 27, so a margin of 100 rarely fails by chance.
            Assert.InRange(counts[1], 900, 1100);
        }

        Assert.False(ListHelper.TrySelectRandomWeighted(items, _ => 0, out _));
        // Three numbers can be ordered in 3! = 6 ways, and 100 shuffles are enough to meet them
        // all.
        Assert.Equal(6, Enumerable.Range(0, 100).Select(_ => string.Concat(ListHelper.RandomRange(0, 3))).Distinct().Count());
    }

    [Fact]
    public void NamesAndColoursConvert()
    {
        Assert.Equal("MaxCapUpgrade", "max_cap_upgrade".Camelize());
        Assert.Equal("PowerMaxCap", "PowerMaxCap".Camelize());
        Assert.Equal("power_max_cap", "PowerMaxCap".Underscore(true));
        Assert.Equal(("a.b", ".json"), ("a.b.json".RemoveFileExtension(), "a.b.json".GetFileExtension()));
        // The two parsers place alpha differently: this one reads it first and doubles each short
        // digit, so 8 becomes 0x88, while ToColor reads it last.
        Assert.Equal(Color.FromBytes(255, 0, 0, 0x88), "#8F00".ColorFromHexString());
        Assert.Equal(Color.FromBytes(255, 0, 0, 0x88), "#FF000088".ToColor());
    }

    /// <summary>
    /// Three quarters of 4 is 3, so three ores still pass and the fourth violates. Ores also match
    /// the catch-all pattern, but only their first match counts them; otherwise the catch-all would
    /// already hold four with the gem and fail the first check.
    /// </summary>
    [Fact]
    public void AnItemCountsForItsFirstLimitAndViolatesItAboveThreeQuarters()
    {
        ItemLimit[] limits = [new("^ore_", "ore_", "", 4, false, ItemLimit.c_itemWarningLimitMultiplier), new(".", "", "", 4, false, ItemLimit.c_itemWarningLimitMultiplier)];
        var validator = new ItemLimitValidator(limits, verbosePrint: false);
        Array.ForEach(["ore_a", "ore_b", "ore_c", "gem"], validator.AddToItemCount);
        Assert.True(validator.PrintViolations());

        validator.AddToItemCount("ore_d");
        Assert.False(validator.PrintViolations());
        Assert.Equal(["Item Limit Violation: \"ore_*\" limit: 4, count: 4"], m_rig.Log.Messages);
    }

    [Fact]
    public void ADepotsEntriesCountAndTheDepotIsListed()
    {
        var validator = new ItemLimitValidator([new("^ore_", "ore_", "", 4, false, ItemLimit.c_itemWarningLimitMultiplier)], verbosePrint: true);
        BaseEntity<RDTag>[] entries = [new() { document = new() { reference = "gem" } }, new() { document = new() { reference = "ore_a" } }];
        validator.AddDepotToItemCount("Tags_9_3", entries);

        Assert.True(validator.PrintViolations());
        // Of the two entries only "ore_a" matches the pattern, so the gem leaves the count at 1.
        Assert.Contains("\"ore_*\" limit 4, count 1", m_rig.Log.Messages);
        Assert.Contains("-->Tags_9_3", m_rig.Log.Messages);
    }

    [Fact]
    public void AMapSurvivesAsTwoListsUnlessTheirLengthsDiffer()
    {
        var text = JSONHelper.ToJson(new SerializableDictionary<int, string> { [2] = "b", [1] = "a" }, Formatting.None);

        // Keys and values are paired by position and keep the order of insertion, which is why
        // lists of unequal length can't be read back and give null.
        Assert.Equal("""{"keys":[2,1],"values":["b","a"]}""", text);
        Assert.Equal("a", JSONHelper.Parse<SerializableDictionary<int, string>>(text)![1]);
        Assert.Null(JSONHelper.Parse<SerializableDictionary<int, string>>("""{"keys":[2,1],"values":["b"]}"""));
    }

    [Fact]
    public void ALogCategoryIsSwitchedOnByTheMerePresenceOfItsKey()
    {
        // The value is 0 and the category is still on, because only the key's existence is
        // checked. The key holds the category in lower case.
        Preferences.SetInt("log_audio", 0);
        Log.WriteIfEnabled("heard", "Audio", "red");
        Log.WriteIfEnabled("unheard", "View", "red");

        Assert.Equal(["<color=red><b>AUDIO</b>: heard</color>"], m_rig.Log.Messages);
    }

    [Fact]
    public void NaNEqualsNothingButFailsNoOrdering()
    {
        // Every ordering comparison with NaN is false, so this passes only because the check looks
        // for a failed order rather than for 1 being greater. Equal numbers do fail it.
        BrelkAssert.Greater(1f, float.NaN);
        Assert.Throws<BrelkAssert.BrelkAssertException>(() => BrelkAssert.AreEqual(float.NaN, float.NaN));
        Assert.Throws<BrelkAssert.BrelkAssertException>(() => BrelkAssert.Greater(1, 1));
    }

    [Theory]
    [InlineData(0, typeof(NullReferenceException))]
    [InlineData(1, typeof(ArgumentOutOfRangeException))]
    [InlineData(2, typeof(ArgumentException))]
    [InlineData(3, typeof(NotImplementedException))] // Thrown on purpose by its button
    public void EachCrashButtonRaisesItsOwnError(int index, Type error)
    {
        // Only these four buttons are ever clicked. The remaining ones are just filled in; a stack
        // overflow, for one, can't be caught in .NET and would end the test process.
        PushButton[] buttons = [new(), new(), new(), new()];
        new SceneObject("Crash tools").AddToScene().Add(new CrashTestTools
        {
            nullRefButton = buttons[0],
            argOutOfRangeButton = buttons[1],
            appThrowButton = buttons[2],
            notImplementedButton = buttons[3],
            divideByZeroButton = new(),
            stackOverflowButton = new(),
            crashReporterButton = new(),
        });
        m_rig.Step();

        Assert.Equal(error, Record.Exception(buttons[index].RaiseClick)?.GetType());
    }

    private sealed record Weighted(int weight) : IWeighted;
}
