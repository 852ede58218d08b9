using Quarn.Game.Core.Web;

namespace Quarn.Game.Data.Loading;

/// <summary>Asks the reference-data service for the depots, batch by batch. A batch that fails falls back on its cache.</summary>
public sealed partial class NetworkProvider(string url, string checksumURL, Action<WebRequest> webInterface, bool enableChecksum)
    : BaseProvider
{
    private const int c_requestThrottle = 1;

    private static readonly RuntimeLocal<int> s_depotsPerRequest = new(() => 3);

    private readonly Queue<PairedProviderRequest> m_networkRequestQueue = [];
    private int m_activeRequests;

    public static int g_depotsPerRequest
    {
        get => s_depotsPerRequest.Value;
        set => s_depotsPerRequest.Value = value;
    }

    private bool IsQuerying => m_activeRequests > 0 || m_networkRequestQueue.Count > 0;

    public override DataSource GetDataSourceValue() => DataSource.Network;

    public override bool LoadData(DataLoaded onDataLoaded)
    {
        onDataLoaded(success: false, this, isPartial: false);
        throw new NotSupportedException("The service can only be asked asynchronously.");
    }

    /// <summary>Reports every batch. A query is refused, and never reported, while another is under way.</summary>
    public override bool LoadDataAsync(DataLoaded onDataLoaded)
    {
        // Also while only the last batch of the other is out: taken then, its own batches would make that batch's answer
        // partial, so that the other query never heard its end and its update stayed in progress for good.
        if (IsQuerying)
        {
            EngineLog.Error("Error cannot load network refds while a request cycle is already in progress");
            return false;
        }

        var query = GetStoreMetadata();
        // A model without depots still asks once, so that its query comes to an end.
        foreach (var names in query.depots.Chunk(g_depotsPerRequest).DefaultIfEmpty([]))
        {
            var batch = new PairedProviderRequest(url, checksumURL, query with { depots = names });
            batch.m_onPairedRequestComplete = (response, _) => OnQueryComplete(response, batch, onDataLoaded);
            m_networkRequestQueue.Enqueue(batch);
        }

        SendNextRequest();
        return true;
    }

    // An answer may come before the sending returns, and sends the next request itself.
    private void SendNextRequest()
    {
        while (m_activeRequests < c_requestThrottle && m_networkRequestQueue.TryDequeue(out var batch))
        {
            m_activeRequests++;
            if (enableChecksum)
                RequestChecksum(batch);
            else
                RequestData(batch);
        }
    }

    private void RequestChecksum(PairedProviderRequest batch)
    {
        batch.m_onChecksumRequestComplete = checksum =>
        {
            if (checksum is not null && checksum == LoadCachedChecksum(batch.providerRequest.GetRequestID()))
                AnswerFromCache(batch);
            else
                RequestData(batch);
        };
        webInterface(batch.checksumRequest);
    }

    private void RequestData(PairedProviderRequest batch)
    {
        EngineLog.Info("Loading refdata network: " + batch.providerRequest.GetRequestID());
        webInterface(batch.providerRequest);
    }

    private static void AnswerFromCache(PairedProviderRequest batch)
    {
        var skipped = new BrelkErrorData { error = "Skipped", message = "Local data already up to date, skipping" };
        batch.OnProviderQueryComplete(new WebResponse(success: false, JSONHelper.ToJson(skipped)), batch.providerRequest);
    }

    private void OnQueryComplete(WebResponse response, PairedProviderRequest batch, DataLoaded onDataLoaded)
    {
        var requestId = batch.providerRequest.GetRequestID();
        var text = response.ResponseText;
        // A captive portal's page also comes as a success. Cached, it would overwrite the last good answer with one that cannot
        // be read, and lose every served depot at the next start without a network: it is taken as the failure it is.
        if (response.Success && m_activeDataStore.CanParse(text))
        {
            CacheQueryResult(text, batch.m_checksum, requestId);
        }
        else
        {
            EngineLog.Error("Error during ReferenceData query: \n" + text);
            text = LoadCachedQuery(requestId);
        }

        m_activeRequests--;
        ProcessData(text ?? "", success: text is not null, isPartial: IsQuerying, onDataLoaded);
        SendNextRequest();
    }
}
