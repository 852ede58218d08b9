/*
 * Holds events from the moment they are queued until a reply settles them. GetBatchForDispatch
 * takes events off the front of the queue, StoreInFlightBatch files them under their request id,
 * and the reply either drops the batch or puts it back at the front. SaveToDisk writes both
 * groups, and LoadFromDisk returns them to the queue in the next run.
 */
using System.Text.Json;
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>The events that the service has not acknowledged yet, and the file that carries them into the next run.</summary>
public sealed class EventQueue(int maxEventQueueSize)
{
    private readonly string logDiskPath = Engine.App.PersistentFolder + "/unsent_tallexs.bin";
    private readonly List<BaseEvent> queuedLogs = [];
    private readonly OrderedDictionary<string, EventBatch> inFlightLogs = [];

    /// <param name="size">Counts the events in flight too.</param>
    public void SetMaxEventQueueSize(int size) => maxEventQueueSize = size;

    public int NumLogsQueued() => queuedLogs.Count;

    public int NumLogsInFlight() => inFlightLogs.Values.Sum(batch => batch.Count);

    public void Queue(BaseEvent log)
    {
        // A batch in flight still counts, because a failure puts it back without looking at the
        // cap. With a cap of 1000, 950 queued and 50 in flight, the new event is dropped and the
        // older ones stay.
        if (NumLogsQueued() + NumLogsInFlight() >= maxEventQueueSize)
            Logger.Warning(" Tallex - Can't queue new logs: Reached the maximum number of queued logs");
        else
            queuedLogs.Add(log);
    }

    public EventBatch GetBatchForDispatch()
    {
        // The range copies the events into a list of their own, so removing them from the queue
        // leaves the batch intact. An empty queue gives an empty batch.
        var batch = new EventBatch(queuedLogs[..Math.Min(Constants.MAX_BATCH_SIZE, queuedLogs.Count)]);
        queuedLogs.RemoveRange(0, batch.Count);
        return batch;
    }

    public void StoreInFlightBatch(string requestId, EventBatch batch) => inFlightLogs[requestId] = batch;

    public void OnSendSuccess(string requestId)
    {
        if (inFlightLogs.Remove(requestId))
            Logger.Debug("Tallex - Batch successfully dispatched");
        else
            Logger.Error("Tallex - Received success response without any associated logs.");
    }

    public void OnSendFailure(string requestId)
    {
        if (inFlightLogs.Remove(requestId, out var batch))
            queuedLogs.InsertRange(0, batch.events);
        else
            Logger.Error("Tallex - Received failure response without any associated logs.");
    }

    public void SaveToDisk()
    {
        try
        {
            List<BaseEvent> unsent = [.. inFlightLogs.Values.SelectMany(batch => batch.events), .. queuedLogs];
            // Written whole or not at all: a file cut short by a full disk would cost every unsent event at the next start.
            AtomicFile.Write(logDiskPath, EventWriter.ToJson(unsent), flush: false);
            Logger.Debug($"Tallex - Persisted {unsent.Count} log entries to disk");
        }
        catch (Exception exception)
        {
            Logger.Warning("Failed to save local logs:" + exception.Message);
        }
    }

    /// <summary>Takes all that the file holds, even past the cap.</summary>
    public void LoadFromDisk()
    {
        if (!File.Exists(logDiskPath))
            return;

        try
        {
            using var file = JsonDocument.Parse(File.ReadAllText(logDiskPath));
            // Every entry is read before any is queued, so one that cannot be parsed leaves the
            // queue as it was. The reading also has to finish before the document is disposed.
            List<StoredEvent> stored = [.. file.RootElement.EnumerateArray().Select(saved => new StoredEvent(saved))];
            Logger.Debug($"Reusing log stream, found {stored.Count} entries");
            queuedLogs.AddRange(stored);
        }
        catch (Exception exception)
        {
            Logger.Error("Error creating log stream. " + exception.Message);
        }
    }

    public void Cleanup()
    {
        queuedLogs.Clear();
        inFlightLogs.Clear();
    }
}
