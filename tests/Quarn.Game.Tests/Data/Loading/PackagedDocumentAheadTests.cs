/*
 * Compares a store that reads the packaged files itself with one that is handed a
 * PackagedDocumentAhead. Load runs the same content folder through a new rig each time and returns
 * the records and log as one text, along with whether the reading was used. The two texts must
 * match in each case, including broken JSON and a resource registered in code.
 */
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Data.Loading;

public sealed class PackagedDocumentAheadTests
{
    private const string c_zones = """[{ "reference": "zone" }]""";

    // Read ahead or not, a store must end with the same records and the same log; the reading is taken only where it can be.
    [Theory]
    [InlineData(c_zones, false, true)]
    [InlineData("""[{ "reference": "zone" """, false, false)]
    [InlineData(c_zones, true, false)]
    public void A_store_loads_the_packaged_document_read_ahead_as_it_would_read_it_itself(
        string zoneFile, bool zonesMadeInCode, bool isTaken)
    {
        using var content = new TempFolder();
        var folder = Directory.CreateDirectory(Path.Combine(content.Path, PackagedReferenceData.Folder)).FullName;
        File.WriteAllText(Path.Combine(folder, "Zones.json"), zoneFile);
        // Buffs is sound in each row, so the comparison also shows what a broken Zones file does
        // to its neighbour.
        File.WriteAllText(Path.Combine(folder, "Buffs.json"), """[{ "reference": "buff" }, { "reference": "other" }]""");

        var plain = Load(content.Path, zonesMadeInCode, readAhead: false);
        var ahead = Load(content.Path, zonesMadeInCode, readAhead: true);

        Assert.Equal(plain.Store, ahead.Store);
        Assert.Equal(isTaken, ahead.IsTaken);
    }

    private static (string Store, bool IsTaken) Load(string contentFolder, bool zonesMadeInCode, bool readAhead)
    {
        using var rig = new EngineRig(new() { ContentFolder = contentFolder });
        rig.Log.Expect<System.Text.Json.JsonException>();
        // A resource made in code is not in the folder, so a reading of the folder would miss it
        // and must not be taken.
        if (zonesMadeInCode)
            Resources.Register($"{PackagedReferenceData.Folder}/Zones", () => """[{ "reference": "made" }]""");
        // The reading is started in both runs; only Provide, which must come before LoadContent,
        // makes it available to the store.
        var reading = PackagedDocumentAhead.Start(contentFolder, rig.Runtime.Options.Culture);
        if (readAhead)
            rig.Runtime.Provide(reading);

        var controller = new QuarnDataStoreController("http://refdata", _ => { }, VersionPlatform.android, new(1, 9, 3));
        controller.Initialize();
        controller.LoadContent();

        var records = controller.Data.zones.GetDocuments().Concat<BaseEntityDocument>(controller.Data.buffs.GetDocuments());
        var store = string.Join("\n", [.. records.Select(record => record.reference), .. rig.Log.Messages]);
        // This has to follow LoadContent: text without a model left to take means that the store
        // has already taken it.
        return (store, reading.Text() is { } text && reading.TakeModel(text) is null);
    }
}
