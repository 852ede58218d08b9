/*
 * Decides when a batch leaves, posts it and deals with the reply. Update calls TryToDispatch each
 * frame, which calls DispatchBatch once enough time has passed or enough events wait, no backoff
 * is running, and the attribution id is known or has been waited for. AwaitReply then runs as a
 * routine on the host and ends in OnSuccess or OnFailure. Success clears the backoff, while
 * failure returns the events to the queue and lengthens the pause before the next attempt.
 */
using Quarn.Game.Analytics.Attribution;
using Quarn.Game.Analytics.Envelope;
using static Quarn.Game.Analytics.Delivery.Constants;

namespace Quarn.Game.Analytics.Delivery;

public sealed partial class TallexController
{
    private const int c_maxBackoffMultiplier = 10000;

    /// <summary>
    /// Runs from the first Update and is not reset, so after the timeout has passed, later batches
    /// do not wait for the id either.
    /// </summary>
    private float adjustFetchStopwatchTime;
    private float thirdPartyFetchTimeout = SYNC_DELAY;
    private float dispatchBackoff;
    private int dispatchBackoffMultiplier = 1;
    private Func<string?>? m_senderToken;

    public float TimeSinceFirstQueuedLog { get; private set; }

    /// <summary>Gives the player's access token while there is one, to be sent with every batch.</summary>
    public void SetSenderToken(Func<string?> accessToken) => m_senderToken = accessToken;

    /// <summary>How long the first batch waits for the attribution id.</summary>
    public void SetThirdPartyFetchTimeout(float seconds) => thirdPartyFetchTimeout = seconds;

    /// <summary>Posts the oldest events now, even if there are none, and returns the request's id.</summary>
    public string DispatchBatch()
    {
        Logger.Debug("Tallex - Sending batch to server.");
        var batch = eventQueue.GetBatchForDispatch();
        // The id has to go in before the batch is turned into JSON, as the request is sent when it
        // is constructed.
        FillInAttributionId(batch);
        var request = new TallexRequest(serverEndpoint, EventWriter.ToJson(batch), HeadersForBatch());
        // Filed before the routine starts, because OnSuccess and OnFailure find the batch by this
        // id.
        eventQueue.StoreInFlightBatch(request.RequestId, batch);
        if (m_host is null)
            Logger.Warning("TallexController has no host component, so the dispatch does nothing.");
        else
            m_host.StartRoutine(AwaitReply(request));
        return request.RequestId;
    }

    public void OnSuccess(string requestId)
    {
        eventQueue.OnSendSuccess(requestId);
        if (eventQueue.NumLogsInFlight() > 0)
            ScheduleSaveToDiskAfterTimeout();
        else
            ScheduleSaveToDiskOnNextFrame();
        ResetExponentialDispatchBackoff();
    }

    public void OnFailure(string requestId)
    {
        // No save is scheduled: the file takes in events in flight as well as queued ones, so the
        // move changes nothing that it has to hold.
        eventQueue.OnSendFailure(requestId);
        BumpExponentialDispatchBackoff();
    }

    public void ResetExponentialDispatchBackoff()
    {
        (dispatchBackoff, dispatchBackoffMultiplier) = (0, 1);
        Logger.Debug("resetting the exponential backoff");
    }

    /// <summary>Batches that fail together count as one failure.</summary>
    public void BumpExponentialDispatchBackoff()
    {
        if (dispatchBackoff > 0)
            return;

        dispatchBackoff = Math.Min(INITIAL_DISPATCH_BACKOFF * dispatchBackoffMultiplier, MAX_DISPATCH_BACKOFF);
        if (dispatchBackoff <= 0)
            dispatchBackoff = INITIAL_DISPATCH_BACKOFF;
        // The wait doubles with each counted failure: the multiplier goes 1, 2, 4 and so on to
        // 8192, then stays at 10000. MAX_DISPATCH_BACKOFF bounds the wait itself.
        dispatchBackoffMultiplier = Math.Min(dispatchBackoffMultiplier * 2, c_maxBackoffMultiplier);
        Logger.Debug("Tallex - bumping the exponential backoff to " + dispatchBackoff);
    }

    // The services keep each player's events apart only for a sender that proves who it is: counted against whichever
    // player an event names, a stranger who read an id off the scoreboard could push that player's events out.
    private IReadOnlyDictionary<string, string> HeadersForBatch() => m_senderToken?.Invoke() is { Length: > 0 } token
        ? new Dictionary<string, string>(requestHeaders) { ["Authorization"] = "Bearer " + token }
        : requestHeaders;

    private static void FillInAttributionId(EventBatch batch)
    {
        if (!AdjustFetcher.ValidAdjustIdPresent)
            return;

        foreach (var log in batch.events.Where(log => string.IsNullOrEmpty(log.ThirdParty?.AdjustId)))
            (log.ThirdParty ??= new(null)).AdjustId = AdjustFetcher.FetchedAdjustId;
    }

    private void TryToDispatch(float deltaTime)
    {
        if (eventQueue.NumLogsQueued() == 0)
            return;

        // Counted during a backoff too, so a batch may be due the moment the backoff ends. An
        // empty queue stops both counts.
        TimeSinceFirstQueuedLog += deltaTime;
        if (dispatchBackoff > 0 && (dispatchBackoff -= deltaTime) > 0)
            return;

        var isDue = TimeSinceFirstQueuedLog >= SYNC_DELAY || eventQueue.NumLogsQueued() >= MAX_BATCH_SIZE;
        if (isDue && (AdjustFetcher.ValidAdjustIdPresent || adjustFetchStopwatchTime >= thirdPartyFetchTimeout))
        {
            DispatchBatch();
            TimeSinceFirstQueuedLog = 0;
        }
    }

    private IEnumerable<Wait> AwaitReply(TallexRequest request)
    {
        while (request.KeepsWaiting(REQUEST_TIMEOUT))
            yield return Wait.NextFrame;

        var call = request.Call;
        // A call can finish without an error and still carry this text, which is treated as a
        // failure.
        if (call is { IsDone: true, Error: null } && !call.Text.Contains("Status Code: 400"))
        {
            OnSuccess(request.RequestId);
            yield break;
        }

        Logger.Error(call.IsDone
            ? $"Tallex - Error sending batch to server: {call.Error}\n{call.Text}"
            : "Tallex - Request timeout while sending a batch to our servers - will retry shortly.");
        OnFailure(request.RequestId);
    }
}
