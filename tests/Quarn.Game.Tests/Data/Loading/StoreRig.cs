using Quarn.Game.Core.Web;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Data.Loading;

/// <summary>A data store with a packaged document, whose requests wait for the test to answer them.</summary>
internal sealed class StoreRig : EngineRig
{
    public StoreRig(params (string Kind, string Records)[] packaged)
    {
        foreach (var (kind, records) in packaged)
            Resources.Register($"reference/{kind}", () => records);
        Resources.Register("mystery", () => Convert.ToBase64String("the password of the cache"u8));
        NetworkProvider.g_depotsPerRequest = 5;
        StartStore("1.9.3");
    }

    public QuarnDataStoreController Controller { get; private set; } = null!;

    public BaseDataStore Store => Controller.GetBaseDataStore();

    public QuarnDataStoreModel Data => Controller.Data;

    public Queue<WebRequest> Waiting { get; } = [];

    /// <summary>A document as the service sends it.</summary>
    public static string Document(params (string Kind, string Records)[] depots) =>
        PackagedReferenceData.Assemble(name => depots.FirstOrDefault(depot => depot.Kind + "_9_3" == name).Records)!;

    /// <summary>A new store on the same data folder, as after a restart.</summary>
    public void StartStore(string version)
    {
        Controller = new("http://refdata", Waiting.Enqueue, VersionPlatform.android, Version.Parse(version));
        Controller.Initialize();
        Controller.LoadContent();
    }

    /// <summary>Runs a whole query, and gives what it reported.</summary>
    /// <param name="answer">The body of a successful reply, or null for a failure.</param>
    public bool Query(Func<WebRequest, string?> answer)
    {
        List<bool> reports = [];
        Controller.QueryNetworkProvider(reports.Add);
        AnswerAll(answer);
        return Assert.Single(reports);
    }

    public void AnswerAll(Func<WebRequest, string?> answer)
    {
        while (Waiting.TryDequeue(out var request))
        {
            Assert.Empty(Waiting);
            var text = answer(request);
            request.OnComplete!(new WebResponse(text is not null, text), request);
        }
    }
}
