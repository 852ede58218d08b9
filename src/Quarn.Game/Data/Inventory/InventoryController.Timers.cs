namespace Quarn.Game.Data.Inventory;

// When to save and when to upload. All in seconds, and all standing still while nothing is dirty.
public partial class InventoryController
{
    public const int c_maxSyncDelayInSeconds = 180;
    public const float c_minTimeInSecondsToSendAfterNetworkReconnect = 3.5f;
    public const string c_timeSinceFirstChangeKey = "inv_first_change_time";

    private readonly float m_saveToDiskInterval = 15.0f;
    private readonly float m_syncDelayInSeconds = 60;

    private float m_timeSinceLastChange;
    private float m_timeSinceLastSave;

    /// <summary>Seconds since the first change that has not been uploaded. The count goes on across restarts.</summary>
    public float timeSinceFirstChange { get; private set; }

    protected bool IsNetworkAvailable => networkStatus?.IsNetworkAvailable() ?? true;

    private bool IsUploadDue => m_timeSinceLastChange >= m_syncDelayInSeconds || timeSinceFirstChange >= c_maxSyncDelayInSeconds;

    public override void Update(float deltaTime)
    {
        if (m_Dirty.Count == 0 || !IsReadyForUse())
            return;

        StampChanges();
        m_timeSinceLastChange += deltaTime;
        timeSinceFirstChange += deltaTime;
        m_timeSinceLastSave += deltaTime;
        if (!IsNetworkAvailable)
            HoldBackUpload();

        // While the upload may not go out, the upload that falls due saves at every frame, as a refused save does, and
        // leaves the timers as they are.
        if (IsUploadDue && m_InFlight is null)
            SendInventory();
        else if (m_timeSinceLastSave >= m_saveToDiskInterval)
            Save();
    }

    private void HoldBackUpload()
    {
        const float margin = c_minTimeInSecondsToSendAfterNetworkReconnect;
        timeSinceFirstChange = Math.Min(timeSinceFirstChange, c_maxSyncDelayInSeconds - margin);
        m_timeSinceLastChange = Math.Min(m_timeSinceLastChange, m_syncDelayInSeconds - margin);
    }

    private void ResetUploadTimers()
    {
        m_timeSinceLastChange = timeSinceFirstChange = 0;
        Preferences.SetFloat(c_timeSinceFirstChangeKey, 0);
    }
}
