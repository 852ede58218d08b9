/*
 * Drives the store's network query by hand: requests wait in the rig's queue until a test answers
 * them, so it decides which batch succeeds or fails. The packaged setting "s" is "packaged" and
 * the service's is "served", so Value tells where the running data came from. Cache tests go in a
 * fixed order: a query answered by Serve fills the cache, StartStore acts as a restart on the same
 * folder, and a query answered with null then has only the cache to turn to.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Loading;

namespace Quarn.Game.Tests.Data.Loading;

public sealed class NetworkQueryTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test case, so each begins with a rig of its
    /// own.
    /// </summary>
    private readonly StoreRig m_rig = new(Setting("packaged"));

    private string? Value => m_rig.Data.CasualGameSettings.Get("s")?.value;

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void EveryDepotIsAskedForInOrderOneBatchAtATime()
    {
        m_rig.Store.SetTestGroupCallback(() => new Dictionary<string, string> { ["test"] = "test_ON" });
        List<WebRequest> requests = [];

        Assert.True(m_rig.Query(request =>
        {
            Assert.True(m_rig.Store.AreUpdatesInProgress());
            requests.Add(request);
            return "{}";
        }));

        // Five depots come first because StoreRig sets g_depotsPerRequest to 5. TrimStart binds to
        // the second literal alone and removes the space that keeps its opening quote apart from
        // the delimiter.
        Assert.Equal(
            """{"depots":["MetaDataItems_9_3","UserInventoryItems_9_3","StoreItems_9_3","InventoryDefaults_9_3","Features_9_3"],"""
            + """ "alt_value_drivers":{"test":"test_ON"}}""".TrimStart(),
            JSONHelper.ToJson(requests[0].m_parameters, Formatting.None));
        // 18 full batches and one of 3 ask for 93 depots in all.
        Assert.Equal([.. Enumerable.Repeat(5, 18), 3], requests.Select(request => DepotsOf(request).Count));
        Assert.False(m_rig.Store.AreUpdatesInProgress());
        Assert.Equal("packaged", Value);
    }

    [Theory]
    [InlineData("1.9.2", true, "served")]
    [InlineData("1.9.3", true, "served")]
    [InlineData("1.9.4", false, "packaged")]
    public void OfflineTheCacheCountsUnlessAnOlderVersionWroteIt(string version, bool succeeds, string value)
    {
        // The rig runs 1.9.3 here, so that version is stored with the cache. A restart as 1.9.2 or
        // 1.9.3 accepts it; 1.9.4 is newer than the writer and falls back to the packaged data.
        m_rig.Query(Serve);
        m_rig.StartStore(version);

        Assert.Equal(succeeds, m_rig.Query(_ => null));
        Assert.Equal(value, Value);
    }

    // The documents' parser takes comments and trailing commas, so such a reply is sound too.
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"Other_9_3":{},}""")]
    [InlineData("{/* nothing new */}")]
    [InlineData("<html>Please sign in to the hotel's network</html>")]
    [InlineData("""{"GameSettings_9_3":{"entities":[{"document":{"refer""")]
    public void AReplyWithoutTheDepotsIsCachedAsItCameAndKeepsOnlyTheRunningGameServed(string reply)
    {
        m_rig.Query(Serve);
        // The reply counts as a success and replaces the cache, but names no known depot, so the
        // value in memory survives until the restart below.
        Assert.True(m_rig.Query(_ => reply));
        Assert.Equal("served", Value);

        m_rig.StartStore("1.9.3");
        Assert.True(m_rig.Query(_ => null));
        Assert.Equal("packaged", Value);
    }

    // A cache that does not decrypt is found, and gives no depots; one that is not even Base64 is not found.
    [Theory]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", true)]
    [InlineData("not even Base64", false)]
    public void ADamagedCacheServesNoDepots(string damage, bool isFound)
    {
        m_rig.Log.Expect<FormatException>();
        m_rig.Query(Serve);
        // The version files are left alone, so the version check still passes and only the content
        // is damaged.
        foreach (var path in Directory.GetFiles(App.PrivateFolder, "refds_*").Where(path => !path.EndsWith("_version")))
            File.WriteAllText(path, damage);
        m_rig.StartStore("1.9.3");

        Assert.Equal(isFound, m_rig.Query(_ => null));
        Assert.Equal("packaged", Value);
    }

    [Fact]
    public void OnlyTheLastBatchIsReportedAndAnOverlappingQueryIsRefused()
    {
        List<bool> reports = [];
        Assert.True(m_rig.Store.QueryNetwork(reports.Add));
        // The refused call never reports, so the list ends with one entry.
        Assert.False(m_rig.Store.QueryNetwork(reports.Add));

        // Only the last batch has fewer than five depots. Its failure makes the report false, yet
        // the batches before it have already been applied.
        m_rig.AnswerAll(request => DepotsOf(request).Count == 5 ? Serve(request) : null);

        Assert.Equal([false], reports);
        Assert.Equal("served", Value);
    }

    [Fact]
    public void AnUnchangedChecksumSparesTheDownloadUntilTheCacheIsCleaned()
    {
        Assert.Equal([1, 0, 1], [DownloadsWith("a"), DownloadsWith("a"), DownloadsWith("b")]);
        // The checksum "b" has not changed, so only the loss of the cache can bring the download
        // back.
        NetworkProvider.CleanCache();
        Assert.Equal(1, DownloadsWith("b"));

        int DownloadsWith(string checksum)
        {
            var downloads = 0;
            m_rig.StartStore("1.9.3");
            // StartStore makes a new controller, so the provider has to be set after it, and on
            // each call.
            m_rig.Store.SetNetworkProvider(new NetworkProvider("data", "checksum", m_rig.Waiting.Enqueue, enableChecksum: true));
            // One depot means one data request, so the count is 0 or 1. Without a download,
            // "served" must come from the cache.
            m_rig.Data.SetOverrideQueryDepots(["GameSettings_9_3"]);
            m_rig.Query(request =>
            {
                downloads += request is ChecksumRequest ? 0 : 1;
                return request is ChecksumRequest ? JSONHelper.ToJson(new { checksum }, Formatting.None) : Serve(request);
            });
            Assert.Equal("served", Value);
            return downloads;
        }
    }

    /// <summary>
    /// The hash must stay the same between versions, or a cache already on disk would no longer be
    /// found under its name.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    public void CacheFilesKeepTheirNames(string requestId, int hash) => Assert.Equal(hash, NetworkProvider.HashRequestID(requestId));

    private static (string, string) Setting(string value) => ("GameSettings", $$"""[{ "reference": "s", "value": "{{value}}" }]""");

    private static List<string> DepotsOf(WebRequest request) => (List<string>)request.m_parameters["depots"]!;

    private static string Serve(WebRequest request) =>
        DepotsOf(request).Contains("GameSettings_9_3") ? StoreRig.Document(Setting("served")) : "{}";
}
