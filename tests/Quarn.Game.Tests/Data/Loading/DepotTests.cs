/*
 * Checks how packaged and downloaded reference documents turn into typed depots, and how features,
 * settings, items and filters read them. Most tests build a StoreRig from (kind, records) pairs,
 * which starts a store at version 1.9.3, and then either read through a wrapper made on
 * rig.Controller or push in another document with Store.LoadData. A depot is filled from the
 * document key made of its kind and "_9_3", so documents written out by hand must carry that
 * suffix. What the store or a record rejects is checked through the lines in rig.Log.
 */
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Data.Loading;

public sealed class DepotTests
{
    /// <summary>
    /// Both limits include the version they name, so 1.9.3 passes a minimum and a maximum of 1.9.3.
    /// Versions compare as System.Version does: "1.9" has no build number and sorts below 1.9.0,
    /// and 1.10 is above 1.9.3 because 10 is greater than 9. The store runs as android, so the ios
    /// minimum of 2.0 does not count.
    /// </summary>
    [Theory]
    [InlineData("1.9.3", """ "enabled": false """, false)]
    [InlineData("1.9.3", """ "minimum_version": [{ "Version": "1.9.3" }], "maximum_version": [{ "Version": "1.9.3" }] """, true)]
    [InlineData("1.9", """ "minimum_version": [{ "Version": "1.9.0", "Platform": 0 }] """, false)]
    [InlineData("1.10", """ "maximum_version": [{ "Version": "1.9.3", "Platform": "android" }] """, false)]
    [InlineData("1.9.3", """ "minimum_version": [{ "Version": "2.0", "Platform": "ios" }] """, true)]
    [InlineData("1.9.3", """ "minimum_version": [{ "Version": "1.0", "Platform": 1 }, { "Version": "2.0", "Platform": 1 }] """, true)]
    [InlineData("1.9.3", """ "minimum_version": [{ "Version": "1.0", "Platform": 1 }, { "Version": "2.0", "Platform": 0 }] """, false)]
    public void AFeatureIsOnOnlyForTheBuildsThatItsRecordAllows(string appVersion, string limits, bool isOn)
    {
        // The rig's constructor has already started a store at 1.9.3; StartStore replaces it with
        // one at the row's version, which reads the same registered records.
        using var rig = new StoreRig(("Features", $$"""[{ "reference": "f", {{limits}} }]"""));
        rig.StartStore(appVersion);

        Assert.Equal(isOn, new Features(rig.Controller).GetValue("f"));
    }

    [Fact]
    public void ASettingIsTheFirstEnabledRecordReadTheSameInEveryCulture()
    {
        // For "rate" the disabled record is passed over and 2.25 wins over the later 3, so the
        // order of records in the file matters.
        using var rig = new StoreRig(("GameSettings", """
            [
              { "reference": "rate", "value": "1", "enabled": false },
              { "reference": "rate", "value": "2.25" }, // Files may have comments,
              { "reference": "rate", "value": "3" },
              { "reference": "count", "value": 90 },
            ]
            """));
        // German writes decimals with a comma, so parsing "2.25" by the current culture would not
        // give 2.25.
        System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
        var settings = new GameSettings(rig.Controller);

        Assert.Equal(2.25f, settings.GetFloat("rate", 0));
        // "count" gives its 90. "rate" falls back to 600 because "2.25" is not a whole number, and
        // "Count" does because names are matched by case.
        Assert.Equal([90, 600, 600], new[] { "count", "rate", "Count" }.Select(name => settings.GetInt(name, 600)));
    }

    [Fact]
    public void BeforeThePackagedDataHasLoadedEveryFeatureIsOffAndEverySettingAbsent()
    {
        using var rig = new StoreRig(("Features", """[{ "reference": "f" }]"""));
        // This second controller is initialised but never told to LoadContent, so the record "f",
        // which the rig's own controller has loaded, is not in it yet.
        var controller = new QuarnDataStoreController("http://refdata", _ => { }, VersionPlatform.android, Version.Parse("1.9.3"));
        controller.Initialize();

        Assert.False(new Features(controller).GetValue("f"));
        Assert.Null(new GameSettings(controller).GetString("tso_cooldown_seconds"));
    }

    [Fact]
    public void TheGamesOwnSettingsAreReadFromTheLastUpdateAndGiveTheDefaultBeforeOne()
    {
        using var rig = new StoreRig(("GameSettings", """[{ "reference": "rate", "value": "2.25" }, { "reference": "count", "value": "x" }]"""));
        var settings = new Quarn.Game.Data.Settings.GameSettings(rig.Controller);

        // Each read before the first OnDataUpdated gives the caller's default and logs one error,
        // hence two equal lines for two reads.
        Assert.Equal(("none", 7), (settings.GetString("rate", "none"), settings.GetInt("count", 7)));
        Assert.Equal(["Invalid game settings data", "Invalid game settings data"], rig.Log.Errors);

        // From here the records count: 2.25 is read, "x" is no number and gives the default 7, and
        // the absent "gone" gives "none" without needing a record.
        settings.OnDataUpdated();
        Assert.Equal((2.25f, 7, "none"), (settings.GetFloat("rate", 0), settings.GetInt("count", 7), settings.GetString("gone", "none")));
    }

    [Fact]
    public void AnUpdateReplacesOnlyTheDepotsThatItFills()
    {
        using var rig = new StoreRig(("Buffs", """[{ "reference": "old" }]"""), ("Zones", """[{ "reference": "zone" }]"""));
        var order = rig.Data.GetMetadata();

        // Zones is present but has no records, which must leave the packaged zone and its Disk
        // source in place, while Buffs is replaced whole rather than added to.
        rig.Store.LoadData(StoreRig.Document(("Buffs", """[{ "reference": "new" }]"""), ("Zones", "[]")), false, DataSource.Network);

        Assert.Equal(
            ("new", DataSource.Network), (Assert.Single(rig.Data.buffs.GetDocuments()).reference, rig.Data.buffs.m_dataSource));
        Assert.Equal(("zone", DataSource.Disk), (Assert.Single(rig.Data.zones.GetDocuments()).reference, rig.Data.zones.m_dataSource));
        // The refilled depot must still be the object held in this list, and the metadata must
        // keep its order, so a load may not swap or move depots.
        Assert.Contains(rig.Data.buffs, rig.Data.multiReferenceDepots[1]);
        Assert.Equal(order, rig.Data.GetMetadata());
    }

    [Fact]
    public void OneMistypedValueDiscardsTheDocumentAndTheWarningSaysWhere()
    {
        using var rig = new StoreRig();
        // The Features part is sound and only the health of the monster has the wrong type. The
        // load is all or nothing, so Features stays invalid too.
        var document = StoreRig.Document(("Features", """[{ "reference": "f" }]"""), ("Monsters", """[{ "health": "lots" }]"""));

        Assert.False(rig.Store.LoadData(document, false, DataSource.Network));

        Assert.False(rig.Data.Features.IsValid());
        // The warning opens with the key of the depot at fault and also names the field, which is
        // enough to find the value in a large document.
        Assert.Contains(rig.Log.Messages, line => line.StartsWith("Invalid JSON:Monsters_9_3") && line.Contains("health"));
    }

    [Fact]
    public void ADocumentKeepsDefaultsSkipsTheUnknownAndReplacesDefaultLists()
    {
        using var rig = new StoreRig();

        // Each entry is one tolerated oddity: a depot the game does not know, a depot that is
        // null, an entity without a document, an unknown property, and an "alt_values" list beside
        // a document.
        rig.Store.LoadData("""
            {
              "Future_9_3": { "entities": [{ "document": { "a": [1] } }] },
              "Tags_9_3": null,
              "Encounters_9_3": { "entities": [{}, { "document": { "reference": "e", "new": {} } }] },
              "PrestigeSystem_9_3": { "entities": [{ "document": { "reference": "p", "prestigeSystemDescription": ["x"] } }] },
              "Localizations_9_3": { "entities": [{ "document": { "reference": "l", "translationData": { "German": "ja" } } }] },
              "PlurboTests_9_3": { "entities": [
                { "document": { "reference": "T" }, "alt_values": [{ "attribute": "enabled", "value": false }] },
                { "document": { "reference": "U", "abGroups": [{ "name": "only", "default": true }] } }
              ] }
            }
            """, false, DataSource.Network);

        // Single also proves that the empty entity made no record; the remaining one keeps its
        // empty list of scenes.
        Assert.Empty(Assert.Single(rig.Data.encounters.GetDocuments()).scenes);
        // The list from the document stands alone. A reader that appended to the default list
        // would leave other lines beside "x".
        Assert.Equal(["x"], rig.Data.prestigeSystem.Get("p")!.prestigeSystemDescription);
        Assert.Equal("ja", rig.Data.Localizations.Get("l")!.translationData[LanguageKey.German]);
        // A test without groups gets a default "_CONTROL" and an "_ON" named after its reference,
        // each of weight 1. U names its own group, which replaces that pair, and takes the weight
        // 1 it leaves out.
        Assert.Equal(
            [("T_CONTROL", true, 1), ("T_ON", false, 1), ("only", true, 1)],
            rig.Data.PlurboTests.GetDocuments().SelectMany(test => test.abGroups)
                .Select(group => (group.name, group.is_default, group.weight)));
    }

    /// <summary>
    /// The UserPredates time is written back in ISO form as UTC, whereas the InShard text stays as
    /// it came, even when it looks like a date. Function names are matched by case: "inShard" is
    /// unknown, so it becomes NewUserAfterDate and its "3" is dropped.
    /// </summary>
    [Theory]
    [InlineData("UserPredates", "2020-01-31 12:00", "UserPredates", "2020-01-31T12:00:00Z")]
    [InlineData("InShard", "2020-01-31", "InShard", "2020-01-31")]
    [InlineData("inShard", "3", "NewUserAfterDate", "")]
    public void AFilterIsWrittenBackInTheServicesForm(string function, string curry, string writtenFunction, string writtenCurry)
    {
        var filter = JSONHelper.Parse<ABFilterConfig>(JSONHelper.ToJson(new { function, curry }, Formatting.None));

        Assert.Equal(JSONHelper.ToJson(new { function = writtenFunction, curry = writtenCurry }, Formatting.None), JSONHelper.ToJson(filter, Formatting.None));
    }

    [Fact]
    public void AnInvalidSaleLogsOnlyItsFirstFault()
    {
        using var rig = new EngineRig();
        // Sale a lacks a schedule as well as item references, yet logs only the missing
        // references, because the checks stop at the first failure. Each later sale gets one check
        // further, and d passes without a line.
        RDDynamicSaleItem[] sales =
        [
            new() { reference = "a", saleItemReferences = [] },
            new() { reference = "b", saleItemReferences = ["x"] },
            new() { reference = "c", saleItemReferences = ["x"], scheduleRef = "s", glimmerSurfacePoints = [] },
            new() { reference = "d", saleItemReferences = ["x"], scheduleRef = "s", glimmerSurfacePoints = [1] },
        ];

        // ToList runs IsValid once for each sale. A lazy sequence could be enumerated again and
        // log the faults twice.
        Assert.Equal([false, false, false, true], sales.Select(sale => sale.IsValid()).ToList());
        Assert.Equal(["No sale item references: a", "Null schedule reference: b", "No sourface points: c"], rig.Log.Messages);
    }

    [Fact]
    public void AnItemWithoutARecordIsShownWithTheFallbackButGrantedAsItselfAtLevelOne()
    {
        using var rig = new StoreRig(("Items", """
            [{ "reference": "fallback", "name": "Thing", "namePlural": "Things" }, { "reference": "gem", "itemReference": "loot_1" }]
            """));
        var items = new ItemController(rig.Controller);

        // "x" has no record, so its names come from the one called "fallback", singular for 1 and
        // plural for 2.
        Assert.Equal(("Thing", "Things"), (items.Get("x").GetName(1), items.Get("x").GetName(2)));
        // Only the display falls back: the reward keeps the reference "x", while "gem" is granted
        // under the itemReference of its record.
        Assert.Equal(new("x", 5), Assert.Single(items.Get("x").GetFinalRewards(5).finalRewards));
        Assert.Equal(new("loot_1", 5), Assert.Single(items.Get("gem").GetFinalRewards(5).finalRewards));

        items.Get("gem").GetLevelDelta(5, isPostTransaction: false, out var before, out var after);
        // Changing one result must not show in the other, so the two may not share one object.
        before.level = 2;
        Assert.Equal((1, 1, 0, false), (after.level, after.requirement, after.progress, after.isLevelMax));
    }

    [Fact]
    public void AnExtraProviderLoadsItsPartsOnlyWhenAllAreThere()
    {
        using var rig = new StoreRig();
        // The slice cuts off the outer braces, since a part holds only the members of a document
        // and the provider joins parts into a whole one.
        Resources.Register("part", () => StoreRig.Document(("Features", """[{ "reference": "f" }]"""))[1..^1]);
        // With -1 the store picks the id itself and returns it. "missing" is never registered, so
        // this provider must fail although its first part is there.
        var broken = rig.Store.AddDataProvider(new MultiPartResourceProvider(["part", "missing"]), -1);
        var whole = rig.Store.AddDataProvider(new MultiPartResourceProvider(["part"]), -1);
        List<(bool Success, bool Loaded)> outcomes = [];

        // No provider has the id 7, and its callback is not called, which is why only two outcomes
        // follow. Each outcome notes whether Features was loaded by the time of the report.
        foreach (var id in (int[])[broken, 7, whole])
            rig.Controller.QueryProvider(id, success => outcomes.Add((success, rig.Data.Features.IsValid())), useAsync: false);

        Assert.Equal([(false, false), (true, true)], outcomes);
        // Asking for an id that is already taken adds nothing and gives -1.
        Assert.Equal(-1, rig.Store.AddDataProvider(new ResourceProvider("part"), whole));
    }
}
