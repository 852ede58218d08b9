/*
 * Splits the store's depots into batches and sends them through the web callback, keeping the rest
 * in a queue. LoadDataAsync fills the queue and SendNextRequest drains it; OnQueryComplete then
 * stores a good answer or falls back on the cache, reports to the listener and sends the next
 * batch. With checksums enabled, a checksum request goes first, and a match is answered from the
 * cache without a data request. The queue and m_activeRequests together tell whether more answers
 * will follow.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Data.Loading;

/// <summary>Asks the reference-data service for the depots, batch by batch. A batch that fails falls back on its cache.</summary>
public sealed partial class NetworkProvider(string url, string checksumURL, Action<WebRequest> webInterface, bool enableChecksum)
    : BaseProvider
{
    private static readonly RuntimeLocal<int> s_depotsPerRequest = new(() => 3);

    // The most batches in flight at once.
    private readonly int m_requestThrottle = 1;
    private readonly string m_URL = url;
    private readonly string m_checksumURL = checksumURL;
    private readonly Action<WebRequest> m_webInterface = webInterface;
    private readonly bool m_bEnableChecksum = enableChecksum;

    private readonly Queue<PairedProviderRequest> m_networkRequestQueue = [];
    private int m_activeRequests;

    public static int g_depotsPerRequest
    {
        get => s_depotsPerRequest.Value;
        set => s_depotsPerRequest.Value = value;
    }

    private bool IsPartial => m_activeRequests > 0 || m_networkRequestQueue.Count > 0;

    public override DataSource GetDataSourceValue() => DataSource.Network;

    public override bool LoadData(DataLoaded onDataLoaded)
    {
        // The listener hears of the failure before the throw, so a caller that waits for an
        // outcome still gets one.
        onDataLoaded(success: false, this, isPartial: false);
        throw new NotSupportedException("The service can only be asked asynchronously."); // Thrown on purpose
    }

    /// <summary>Reports every batch. A query is refused, and never reported, while batches of another wait to be sent.</summary>
    public override bool LoadDataAsync(DataLoaded onDataLoaded)
    {
        if (m_networkRequestQueue.Count > 0)
        {
            EngineLog.Error("Error cannot load network refds while a request cycle is already in progress");
            return false;
        }

        var query = GetStoreMetadata();
        // Seven depots at three per request give batches of 3, 3 and 1. Chunk throws for a size
        // below 1.
        foreach (var names in query.depots.Chunk(g_depotsPerRequest))
        {
            var batch = new PairedProviderRequest(m_URL, m_checksumURL, query with { depots = names });
            // The lambda reads batch.m_checksum when the answer arrives, not when the batch is
            // queued.
            batch.m_onPairedRequestComplete = (response, request) => OnQueryComplete(response, request, batch.m_checksum, onDataLoaded);
            m_networkRequestQueue.Enqueue(batch);
        }

        SendNextRequest();
        return true;
    }

    /// <returns>False when no batch waits.</returns>
    public bool SendNextRequest()
    {
        if (m_networkRequestQueue.Count == 0)
            return false;

        // With a throttle of 1 and one batch in flight this is 0: nothing is sent, yet the result
        // is true because batches still wait.
        var count = Math.Min(m_networkRequestQueue.Count, m_requestThrottle - m_activeRequests);
        List<PairedProviderRequest> batches = [];
        for (var i = 0; i < count; i++)
            batches.Add(m_networkRequestQueue.Dequeue());
        // Counted before any is sent, since a callback that answers within the call would re-enter
        // through OnQueryComplete, which lowers this count.
        m_activeRequests += batches.Count;
        foreach (var batch in batches)
        {
            if (m_bEnableChecksum)
                RequestChecksum(batch);
            else
                RequestData(batch);
        }

        return true;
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
        m_webInterface(batch.checksumRequest);
    }

    private void RequestData(PairedProviderRequest batch)
    {
        EngineLog.Info("Loading refdata network: " + batch.providerRequest.GetRequestID());
        m_webInterface(batch.providerRequest);
    }

    private static void AnswerFromCache(PairedProviderRequest batch)
    {
        // Success is false so that OnQueryComplete takes its fallback branch and reads the cached
        // text, rather than caching this message as an answer.
        var skipped = new BrelkErrorData { error = "Skipped", message = "Local data already up to date, skipping" };
        batch.OnProviderQueryComplete(new WebResponse(success: false, JSONHelper.ToJson(skipped, Formatting.None)), batch.providerRequest);
    }

    public void OnQueryComplete(WebResponse response, WebRequest sourceRequest, string? checksum, DataLoaded onDataLoaded)
    {
        if (sourceRequest is not NetworkProviderRequest request)
        {
            EngineLog.Error("Invalid provider request!");
            return;
        }

        var requestId = request.GetRequestID();
        var (success, text) = (response.Success, response.ResponseText);
        if (success)
        {
            CacheQueryResult(text, checksum, requestId);
        }
        else
        {
            EngineLog.Error("Error during ReferenceData query: \n" + text);
            (success, text) = LoadCachedQuery(requestId);
        }

        // Lowered before IsPartial is read, or this batch would count as still to come. After the
        // first of three batches the queue holds 2, so the answer is partial; after the last both
        // counts are 0, which ends the load.
        m_activeRequests--;
        ProcessData(text, success, isPartial: IsPartial, onDataLoaded);
        SendNextRequest();
    }
}
