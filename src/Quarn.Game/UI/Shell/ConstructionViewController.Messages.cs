using Quarn.Engine.Storage;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Screens;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Shell;

public sealed partial class ConstructionViewController : IBrelkObserver<string>
{
    private const string c_continue = "Continue";
    private const string c_savingRefused =
        "Cannot save on this computer. Until its disk has room again, what you do is lost when you quit.";
    private const string c_savingResumed = "Saving on this computer again.";

    private readonly Queue<string> m_notificationsQueue = [];
    private readonly Template<LeaderboardResultsView> m_leaderboardResultViewTemplate = LeaderboardResultsView.Template;
    private QuarnMessageController m_quarnMessageController = null!;
    private GlobalLeaderboardController m_globalLeaderboardController = null!;
    private BrelkUnsubscriber<string>? m_signalHandle;
    private OkPopup? m_currentOkPopup;
    private OkPopup? m_savingRefusedPopup;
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
    // Meanwhile the game goes on uploading. The first message stays until the player presses on or saving works again: as a
    // toast it was gone in three seconds, and a player who had looked away quit without knowing that the session was lost.
    private void TellWhetherProgressIsSaved()
    {
        if (m_game.inventoryController.IsSavingRefused == m_hasToldOfRefusedSaving)
            return;

        if (m_hasToldOfRefusedSaving)
        {
            m_hasToldOfRefusedSaving = false;
            if (m_savingRefusedPopup.IsAlive())
                m_savingRefusedPopup.OnCancelButtonPressed();
            ShowNotification(m_game.localizationController.TranslateString(c_savingResumed));
        }
        else if (!m_currentOkPopup.IsAlive() && !IsInActionPhase())
        {
            m_hasToldOfRefusedSaving = true;
            m_savingRefusedPopup = ShowUntilPressed(c_savingRefused, null);
        }
    }

    // Files found unreadable at the start are told of here, whichever part of the game kept them aside. Each stays until the
    // player presses on, also through later starts: as a toast it was gone before it could be read.
    private void TellOfWhatWasKeptAside()
    {
        if (!m_currentOkPopup.IsAlive() && !IsInActionPhase() && KeptAside.TryPeekUntold(out var message))
            TellUntilHeard(message);
    }

    private void TellUntilHeard(string message) => ShowUntilPressed(message, () => KeptAside.Heard(message));

    private OkPopup? ShowUntilPressed(string message, Action? onContinue)
    {
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.Notification);
        var text = m_game.localizationController.TranslateString(message);
        return m_currentOkPopup = OkPopup.CreateWithOk(
            this, Transform, text, null, onContinue, c_continue, templatePath: OKPopupNotification.TemplateName);
    }

    private void ShowLeaderboardResultPopup()
    {
        if (IsInActionPhase())
            return;

        foreach (var message in m_globalLeaderboardController.ConsumeLeaderboardResults())
        {
            var popup = m_leaderboardResultViewTemplate.Instantiate(Owner);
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
