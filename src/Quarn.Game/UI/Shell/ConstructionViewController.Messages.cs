using Quarn.Engine.Storage;
using Quarn.Game.Social.Screens;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Shell;

public sealed partial class ConstructionViewController : IBrelkObserver<string>
{
    private const string c_continue = "Continue";
    private const string c_savingRefused = "Cannot save on this computer.";
    private const string c_savingResumed = "Saving on this computer again.";

    private readonly Queue<string> m_notificationsQueue = [];
    private QuarnMessageController m_quarnMessageController = null!;
    private BrelkUnsubscriber<string>? m_signalHandle;
    private OkPopup? m_currentOkPopup;
    private bool m_hasToldOfRefusedSaving;

    public void OnEmit(string value) => ShowNotification(value);

    /// <summary>Toasts are shown one at a time, and wait while the zone screen is open.</summary>
    public void ShowNotification(string message)
    {
        m_notificationsQueue.Enqueue(message);
        DequeueNotification();
    }

    private void DequeueNotification()
    {
        if (m_currentOkPopup.IsAlive() || IsInActionPhase() || !m_notificationsQueue.TryDequeue(out var message))
            return;

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.Notification);
        m_currentOkPopup = OKPopupNotification.CreateWithOk(this, Transform, message, null, okText: c_continue);
    }

    // Said once when the disk starts refusing the save, which may be before this screen is there, and once when it gives way.
    // Meanwhile the game goes on uploading.
    private void TellWhetherProgressIsSaved()
    {
        if (m_game.inventoryController.IsSavingRefused == m_hasToldOfRefusedSaving)
            return;

        m_hasToldOfRefusedSaving = !m_hasToldOfRefusedSaving;
        var message = m_hasToldOfRefusedSaving ? c_savingRefused : c_savingResumed;
        ShowNotification(m_game.localizationController.TranslateString(message));
    }

    // Files found unreadable at the start are told of here, whichever part of the game kept them aside.
    private void TellOfWhatWasKeptAside()
    {
        while (KeptAside.TryTakeUntold(out var message))
            ShowNotification(m_game.localizationController.TranslateString(message));
    }

    private void ShowLeaderboardResultPopup()
    {
        if (IsInActionPhase())
            return;

        foreach (var message in m_game.globalLeaderboardController.ConsumeLeaderboardResults())
        {
            var popup = LeaderboardResultsView.Template.Instantiate(Owner);
            popup.Initialize(this, message);
            popup.Show();
        }
    }

    private void ShowAnnouncement()
    {
        var text = string.Concat(m_quarnMessageController.GetAllNewQuarnMessages().Select(message => message.messageText + "\n"));
        if (text != "")
            OKPopupMessage.CreateWithOk(this, Transform, text, null, m_quarnMessageController.SetQuarnMessagesAsOld, c_continue);
    }
}
