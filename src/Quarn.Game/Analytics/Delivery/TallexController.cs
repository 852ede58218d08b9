/*
 * Runs the life of the queue: setup, the countdowns for session, dispatch and save in each frame,
 * and shutdown. Initialize must precede LoadContent, Update and QueueLog, which do no work without
 * it. QueueLog stores an event and asks for a save, and Update later sends and saves. Saves go
 * through one countdown, TimeUntilNextSaveAttempt, which scheduling sets and TrySave runs down.
 */
using Quarn.Game.Analytics.Envelope;
using static Quarn.Game.Analytics.Delivery.Constants;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>Queues events, posts them in batches until the service has them, and keeps the unsent ones on disk.</summary>
public sealed partial class TallexController : BrelkController
{
    public const int DefaultQueueSize = 1000;

    /// <summary>
    /// Any small positive number marks a save as pending. A frame of 0.016 seconds uses this one up
    /// at once, while frames of 0.004 seconds need three.
    /// </summary>
    private const float c_nextFrame = 0.01f;

    private readonly Dictionary<string, string> requestHeaders = [];
    private readonly EventQueue eventQueue = new(DefaultQueueSize);
    private int maxEventQueueSize = DefaultQueueSize;
    private Component? m_host;
    private Action? sessionRefreshCB;
    private string serverEndpoint = "";
    private float timeSinceLastLog;
    private float timeSinceDiskSave;
    private float minimumTimeBetweenSaves;
    private bool initialized;

    /// <summary>0 while no save is pending.</summary>
    public float TimeUntilNextSaveAttempt { get; set; }

    /// <param name="host">Runs the routines that wait for replies.</param>
    public void Initialize(Component? host)
    {
        m_host = host;
        eventQueue.SetMaxEventQueueSize(maxEventQueueSize);
        requestHeaders["Content-Type"] = "application/json";
        initialized = true;
        ResetTimers();
        CancelSaveToDiskRequest();
    }

    public override bool LoadContent()
    {
        // The result tells whether the controller was initialized, not whether the file could be
        // read.
        if (initialized)
            eventQueue.LoadFromDisk();
        else
            Logger.Error("TallexController#LoadContent called before being initialized.");
        return initialized;
    }

    public override void Update(float deltaTime)
    {
        if (!initialized)
            return;

        if (adjustFetchStopwatchTime <= thirdPartyFetchTimeout)
            adjustFetchStopwatchTime += deltaTime;
        TrySessionRefresh(deltaTime);
        TryToDispatch(deltaTime);
        TrySave(deltaTime);
    }

    /// <summary>Saves nothing.</summary>
    public override void Cleanup()
    {
        // Endpoint, headers and host stay, but the session callback goes and has to be set again
        // after another Initialize.
        initialized = false;
        eventQueue.Cleanup();
        sessionRefreshCB = null;
        ResetTimers();
    }

    public void SetServerEndpoint(string url) => serverEndpoint = url;

    public void SetApiKey(string key) => requestHeaders[API_KEY_HEADER] = key;

    public string GetApiKey() => initialized ? requestHeaders.GetValueOrDefault(API_KEY_HEADER, "") : "";

    public void SetSessionRefreshCB(Action? callback) => sessionRefreshCB = callback;

    public void SetMaxEventQueueSize(int size) => eventQueue.SetMaxEventQueueSize(maxEventQueueSize = size);

    public void SetMinimumSaveInterval(int seconds) => minimumTimeBetweenSaves = seconds;

    public void SetLogLevel(BrelkLogger.LogLevel level) => Logger.SetLogLevel(level);

    public void QueueLog(BaseEvent log)
    {
        if (!initialized)
            return;

        eventQueue.Queue(log);
        ScheduleSaveToDiskOnNextFrame();
        // Restarts the idle time after which the session is renewed, even when the queue was full
        // and dropped the event.
        timeSinceLastLog = 0;
        Logger.Debug($"Queued Logs: {eventQueue.NumLogsQueued()}");
        Logger.Debug($"In FLight Logs: {eventQueue.NumLogsInFlight()}");
    }

    public void ScheduleSaveToDiskOnNextFrame()
    {
        // A pending save keeps its time, so a stream of events cannot put it off.
        // ScheduleSaveToDiskAfterTimeout does replace the time.
        if (TimeUntilNextSaveAttempt <= 0)
            TimeUntilNextSaveAttempt = c_nextFrame;
    }

    public void ScheduleSaveToDiskAfterTimeout() => TimeUntilNextSaveAttempt = SAVE_TO_DISK_DELAY;

    public void CancelSaveToDiskRequest() => TimeUntilNextSaveAttempt = 0;

    /// <summary>Counts a pending save down, and tells whether it has run out.</summary>
    public bool IsTimeForSaveToDisk(float deltaTime) =>
        TimeUntilNextSaveAttempt > 0 && (TimeUntilNextSaveAttempt -= deltaTime) <= 0;

    public bool TestIsTimeForSaveToDisk(float deltaTime) => IsTimeForSaveToDisk(deltaTime);

    public void TestOnSuccess(string requestId) => OnSuccess(requestId);

    private void ResetTimers()
    {
        TimeSinceFirstQueuedLog = timeSinceLastLog = 0;
        ResetExponentialDispatchBackoff();
    }

    private void TrySessionRefresh(float deltaTime)
    {
        timeSinceLastLog += deltaTime;
        // Without new events the session is renewed again after each further timeout. If
        // SafeInvoke returns false, the time is kept and the next frame tries again.
        if (timeSinceLastLog >= SESSION_ID_TIMEOUT && sessionRefreshCB.SafeInvoke())
            timeSinceLastLog = 0;
    }

    private void TrySave(float deltaTime)
    {
        if (timeSinceDiskSave >= float.MaxValue)
            timeSinceDiskSave = 0;
        timeSinceDiskSave += deltaTime;
        // The order of the tests matters: until the minimum interval has passed, the pending
        // countdown stands still. With 60 seconds as the minimum, a save asked for at 50 waits
        // until 60 and then runs down.
        if (timeSinceDiskSave < minimumTimeBetweenSaves || !IsTimeForSaveToDisk(deltaTime))
            return;

        TimeUntilNextSaveAttempt = timeSinceDiskSave = 0;
        eventQueue.SaveToDisk();
    }
}
