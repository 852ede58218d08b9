/*
 * Checks what JSONHelper makes of good and bad documents. ParseLegacy builds untyped maps, Parse
 * reads into a given type, and ToJson writes either kind back. Input that does not fit gives null
 * instead of an exception, usually with a log line starting with Invalid JSON:, so the tests
 * examine the rig's log along with the result.
 */
using System.Text.Json;

namespace Quarn.Game.Tests.Core.IO;

public sealed class JsonTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void AnUntypedDocumentKeepsItsOrderAndItsKindsOfNumber()
    {
        const string text = """{"z":9007199254740993,"a":3.0,"list":[{"on":true},null,""]}""";
        var map = Assert.IsType<OrderedDictionary<string, object?>>(JSONHelper.ParseLegacy(text));

        // This is 2^53 + 1, which a double would round to 9007199254740992, so whole numbers must
        // be read as long. 3.0 stays a double and is written back with its fraction.
        Assert.Equal(9007199254740993L, map["z"]);
        Assert.Equal(3.0, map["a"]);
        Assert.Equal(text, JSONHelper.ToJson(map, Formatting.None));
    }

    [Fact]
    public void ADocumentReadAsAMapHasMapsForItsObjectsAndLeavesItsArraysAsTheyCame()
    {
        var map = JSONHelper.Parse<OrderedDictionary<string, object?>>("""{"inner":{"n":3},"list":[{"on":true}]}""")!;

        Assert.Equal(3L, Assert.IsType<OrderedDictionary<string, object?>>(map["inner"])["n"]);
        // Unlike inner objects, arrays are not converted, so a caller has to unpack the
        // JsonElement itself.
        Assert.Equal(JsonValueKind.Object, Assert.IsType<JsonElement>(map["list"])[0].ValueKind);
    }

    [Fact]
    public void AnEmptyDocumentIsAnEmptyMapAndAnOpeningBraceIsNothing()
    {
        Assert.Empty(JSONHelper.Parse<OrderedDictionary<string, object?>>("{}")!);
        Assert.Empty(Assert.IsType<OrderedDictionary<string, object?>>(JSONHelper.ParseLegacy("{}")));
        Assert.Null(JSONHelper.ParseLegacy("{"));
        Assert.Empty(m_rig.Log.Messages);
    }

    [Fact]
    public void ATypeThatCannotBeReadAtAllGivesNullAfterAWarning()
    {
        // The JSON is valid, but Stream is abstract and cannot be created from it.
        Assert.Null(JSONHelper.Parse<Stream>("{}"));
        Assert.Single(m_rig.Log.Messages, line => line.StartsWith("Invalid JSON:"));
    }

    [Fact]
    public void RecordsAreReadLenientlyAndWrittenInFull()
    {
        var record = JSONHelper.Parse<Sample>("""{"text":1700000000,"count":"12","day":"friday","unknown":[1]}""");

        // The number became text, the text 12 a number, and friday matched its enum name despite
        // the small letter and is written as 5. The unknown key is dropped, and the missing one is
        // written as null.
        Assert.Equal("""{"text":"1700000000","count":12,"day":5,"absent":null}""", JSONHelper.ToJson(record, Formatting.None));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("{", 0)]
    [InlineData("<html>", 1)]
    [InlineData("[1]", 1)]
    [InlineData("""{"count":1.5}""", 1)]
    [InlineData("""{"count":3000000000}""", 1)]
    [InlineData("""{"text":"\ud800"}""", 1)]
    public void WhatDoesNotFitGivesNull(string? text, int complaints)
    {
        Assert.Null(JSONHelper.Parse<Sample>(text));
        Assert.Equal(complaints, m_rig.Log.Messages.Count(line => line.StartsWith("Invalid JSON:")));
    }

    [Fact]
    public void ASecretThatDoesNotParseStaysOutOfTheLog()
    {
        JSONHelper.ParseLegacy("{token", isSecret: true);
        JSONHelper.ParseLegacy("{plain");

        // The log normally quotes the offending text after the prefix; for a secret only the
        // prefix is left.
        Assert.Equal(["Invalid JSON:", "Invalid JSON:{plain"], m_rig.Log.Messages);
    }

    /// <summary>
    /// The property names match the JSON keys as they stand, and their order here is the order in
    /// which they are written.
    /// </summary>
    private sealed class Sample
    {
        public string? text { get; set; }

        public int count { get; set; }

        public DayOfWeek day { get; set; }

        public string? absent { get; set; }
    }
}
