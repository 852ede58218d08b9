/*
 * Checks how loosely typed values are read from analytics maps. A reader gets the map, a key and
 * mostly a fallback, and warnings in the rig's log tell a bad value from a missing one. The rig
 * runs in German culture, where the comma is the decimal sign, so the results show which culture
 * is used.
 */
using System.Globalization;
using Reads = Quarn.Game.Analytics.Delivery.DictionaryExtensions;

namespace Quarn.Game.Tests.Analytics;

public sealed class AnalyticsMapReadsTests : IDisposable
{
    private readonly EngineRig m_rig = new(new() { Culture = CultureInfo.GetCultureInfo("de-DE") });

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData("3000000000", 2147483647, false)]
    [InlineData("-3000000000", -2147483648, false)]
    [InlineData("abc", 0, true)]
    [InlineData(null, 9, false)]
    public void An_integer_is_read_within_the_32_bit_range(string? text, int read, bool warns)
    {
        // Text beyond the 32-bit range gives the nearest limit without a warning. Text that is no
        // number gives 0 and a warning, not the fallback of 9, which is for a null value.
        Assert.Equal(read, Reads.AsInt(new Dictionary<string, object?> { ["n"] = text }, "n", 9));
        Assert.Equal(warns, m_rig.Log.Warnings.Contains("Tallex: Error parsing data: n"));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    public void A_flag_is_true_or_false_in_any_case_or_else_the_integer_1(string text, bool read) =>
        Assert.Equal(read, Reads.AsBool(new Dictionary<string, object?> { ["b"] = text }, "b", !read));

    [Fact]
    public void Only_a_missing_map_is_warned_of_and_a_value_is_read_in_the_devices_culture()
    {
        Dictionary<string, object?> map = new() { ["none"] = null, ["price"] = "2,5", ["list"] = new List<object?> { 1 } };

        // A key that holds null counts as not valid, but silently; only the null map adds a
        // warning.
        Assert.False(Reads.IsKeyValid(map, "none"));
        Assert.Empty(m_rig.Log.Warnings);
        Assert.False(Reads.IsKeyValid(null, "key"));
        Assert.Equal(["Tallex: Warning null dictionary when looking up key: key"], m_rig.Log.Warnings);

        // In the invariant culture the comma would separate groups and "2,5" would be read as 25.
        Assert.Equal(2.5f, Reads.AsFloat(map, "price", 0));
        Assert.Equal("1,5", Reads.AsString(new Dictionary<string, object?> { ["x"] = 1.5 }, "x", null));
        Assert.Equal([1], Reads.AsList(map, "list")!);
        // A value of the wrong kind gives null, while a null value gives an empty map.
        Assert.Null(Reads.AsDictionary(map, "list"));
        Assert.Empty(Reads.AsDictionary(map, "none")!);
    }
}
