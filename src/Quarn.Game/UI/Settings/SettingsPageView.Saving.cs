/*
 * Shows when progress was last saved and when the next upload is due, and lets the player save by
 * hand. A routine rewrites the last save time, while CountDownToSaves, called on each frame,
 * refreshes the countdown and runs down the wait between manual saves. A successful manual save
 * restarts both the wait and the routine.
 */
namespace Quarn.Game.UI.Settings;

public sealed partial class SettingsPageView
{
    /// <summary>In seconds.</summary>
    private const float c_updateInfoInterval = 0.5f;

    private const float c_secondsBetweenManualSaves = 180;

    private const string c_saved =
        "Save Successful! Remember, the game constantly saves your progress locally. "
        + "There is no need to manually save unless you're facing issues.";

    private QuarnButton m_saveInventoryButton = null!;
    private QuarnText m_serverSyncInfoText = null!;
    private QuarnText m_lastServerSaveText = null!;
    private float m_timeUntilInfoUpdate;
    private float m_nextAllowedSaveTime;

    /// <summary>Below zero while an upload is overdue, as it is for as long as the game is offline.</summary>
    private float SecondsUntilServerSave =>
        InventoryController.c_maxSyncDelayInSeconds - m_inventoryController!.timeSinceFirstChange;

    public void RefreshInventoryPanelVisibility()
    {
        m_saveInventoryButton.Owner.SetActive(IsLinked);
        m_serverSyncInfoText.Owner.SetActive(IsLinked);
    }

    protected override void OnEnabled() => StartRoutine(UpdateGameLastSavedText());

    private void CountDownToSaves()
    {
        // This runs down on each frame and goes on below zero; SaveToServer refuses only while it
        // is above zero. It starts at zero, so the first manual save need not wait.
        m_nextAllowedSaveTime -= Clock.DeltaTime;
        if ((m_timeUntilInfoUpdate -= Clock.DeltaTime) > 0 || m_inventoryController is null)
            return;

        m_timeUntilInfoUpdate = c_updateInfoInterval;
        m_serverSyncInfoText.SetText(
            m_previousNetworkStatus
                ? Translate("Time until server save: ") + QuarnTextFormatter.CountdownTimer(SecondsUntilServerSave)
                : "No network connection",
            false);
    }

    private IEnumerable<Wait> UpdateGameLastSavedText()
    {
        while (true)
        {
            // The time is worked back from the age of the first change: at 12:00:40 with an age of
            // 40 seconds, it shows 12:00:00.
            var lastSave = Clock.LocalNow.AddSeconds(-m_inventoryController!.timeSinceFirstChange);
            m_lastServerSaveText.SetText($"{Translate("Last Saved:")} {lastSave}");
            yield return Wait.RealSeconds(SecondsUntilServerSave);
        }
    }

    // With nothing to send, the inventory never answers, and nothing is shown.
    private void SaveToServer()
    {
        if (!m_previousNetworkStatus || m_inventoryController is null)
        {
            Tell("Unable to save. Please ensure you are connected to the internet in order to save the game.");
        }
        else if (m_nextAllowedSaveTime > 0)
        {
            Tell($"Our servers are swamped, please wait at least {QuarnTextFormatter.CountdownTimer(m_nextAllowedSaveTime)}"
                + " before saving again. If it is an emergency, you can restart the app and try to save again.");
        }
        else
        {
            m_inventoryController.SendInventory(ReportSave);
        }
    }

    private void ReportSave(bool succeeded)
    {
        if (!succeeded)
        {
            Tell(Translate("Save failed, please restart the app and try again."));
            return;
        }

        // The wait of 180 seconds starts only on success, so a failed save can be tried again at
        // once.
        m_nextAllowedSaveTime = c_secondsBetweenManualSaves;
        Tell(c_saved);
        // The running routine may still be waiting on the old schedule. Stopping it first makes
        // the new time show at once and keeps two loops from writing to the same label.
        StopAllRoutines();
        StartRoutine(UpdateGameLastSavedText());
    }
}
