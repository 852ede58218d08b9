/*
 * Collects metrics in one current payload and sends it as a single JSON post. IncrementCounter and
 * SetGauge fill the payload, Update counts time while it holds something, and DispatchMetrics
 * hands it to the Post routine and starts an empty one. Post waits for the answer across frames
 * and gives a failed payload to OnFailure, which merges it into whatever has gathered since.
 * Initialize must run first, because IsReady gates both the intake and the sending.
 */
using System.Collections;
using Quarn.Game.Analytics.Delivery;

namespace Quarn.Game.Analytics.Diagnostics;

/// <summary>Gathers counters and gauges, and posts them a few seconds after the first. Without a key it takes none.</summary>
public sealed class MetricsController(string endpoint, string apiKey) : BrelkController
{
    // The count starts from NOT_SET, so a batch really waits three seconds.
    private const float NOT_SET = -1;
    private const float DISPATCH_DELAY = 2;
    private const float REQUEST_TIMEOUT = 10;

    private readonly string m_endpoint = endpoint;
    private readonly string m_apiKey = apiKey;
    private readonly Dictionary<string, string> m_requestHeaders = [];
    private MetricsPayload m_metricsPayload = new();
    private float m_timeSinceMetricSet = NOT_SET;

    public override void Initialize()
    {
        m_requestHeaders["content-type"] = "application/json";
        m_requestHeaders[Constants.API_KEY_HEADER] = m_apiKey;
        base.Initialize();
    }

    public bool IsReady() => m_bInitialized && !string.IsNullOrEmpty(m_endpoint) && !string.IsNullOrEmpty(m_apiKey);

    public void IncrementCounter(string name, int delta)
    {
        if (!IsReady())
            return;

        var counters = m_metricsPayload.counter_list;
        // Calls with 2 and then 3 for one name leave a single entry of 5. The entry is replaced
        // because the record itself cannot be changed.
        if (counters.FindIndex(counter => counter.metric == name) is >= 0 and var index)
            counters[index] = new(name, counters[index].delta + delta);
        else
            counters.Add(new(name, delta));
    }

    public void SetGauge(string name, int value)
    {
        if (IsReady())
            m_metricsPayload.gauge_list.Add(new(name, value));
    }

    public override void Update(float deltaTime)
    {
        // Time is added only after the first two tests pass, so idle time does not count. With
        // steps of one second the count runs 0, 1, 2, 3 and the fourth step sends, since 2 is not
        // above the delay.
        if (!m_metricsPayload.IsEmpty() && IsReady() && (m_timeSinceMetricSet += deltaTime) > DISPATCH_DELAY)
            DispatchMetrics();
    }

    public override void Cleanup()
    {
        StartNewPayload();
        m_requestHeaders.Clear();
        base.Cleanup();
    }

    /// <summary>Has a payload that did not arrive go out with the next one.</summary>
    public void OnFailure(MetricsPayload payload) => m_metricsPayload.Merge(payload);

    private void DispatchMetrics()
    {
        // The routine keeps this payload as its argument, so the new one set below does not
        // disturb the batch under way.
        BrelkSubroutineController.StartRoutine(Post(m_metricsPayload));
        StartNewPayload();
    }

    private void StartNewPayload() => (m_metricsPayload, m_timeSinceMetricSet) = (new(), NOT_SET);

    private IEnumerator Post(MetricsPayload payload)
    {
        var request = new TallexRequest(m_endpoint, JSONHelper.ToJson(payload, Formatting.None), m_requestHeaders);
        while (request.KeepsWaiting(REQUEST_TIMEOUT))
            yield return null;

        if (request.Call is { IsDone: true, Error: null })
        {
            BrelkLogger.Log("Metrics - Successfully dispatched metrics", BrelkLogger.LogLevel.Info);
            yield break;
        }

        if (request.Call.IsDone)
            BrelkLogger.LogError($"Metrics - Error sending metrics to server: {request.Call.Error}\n{request.Call.Text}");
        else
            BrelkLogger.LogWarning("Metrics - Request timeout while sending a batch to our servers - will retry shortly.");
        OnFailure(payload);
    }
}
