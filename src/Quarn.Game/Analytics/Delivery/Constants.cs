namespace Quarn.Game.Analytics.Delivery;

/// <summary>The limits and timings of event delivery. Times are in seconds of frame time.</summary>
public static class Constants
{
    /// <summary>The most events in one request, and the number that is sent without waiting.</summary>
    public const int MAX_BATCH_SIZE = 20;

    /// <summary>The longest that an event waits for company.</summary>
    public const int SYNC_DELAY = 15;

    public const int REQUEST_TIMEOUT = 15;

    /// <summary>This long without an event ends a session.</summary>
    public const int SESSION_ID_TIMEOUT = 300;

    public const string API_KEY_HEADER = "x-api-key";
    public const float INITIAL_DISPATCH_BACKOFF = 0.1f;
    public const float MAX_DISPATCH_BACKOFF = 10;

    /// <summary>How long a save is put off while other batches are in flight.</summary>
    public const float SAVE_TO_DISK_DELAY = 5;
}
