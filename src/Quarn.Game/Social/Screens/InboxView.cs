/*
 * Keeps the latest list of messages, shows how many are unseen, and opens the inbox popup on a
 * click. Lists arrive through a subscription made in OnCreated and are passed on to the popup if
 * it is open. The badge is instead counted anew each frame, because rows change the shared message
 * items in place. A second subscription reveals the button once its feature is unlocked.
 */
using System.Globalization;

namespace Quarn.Game.Social.Screens;

/// <summary>The header's button to the inbox, with the number of messages that the player has not seen.</summary>
public sealed partial class InboxView : Component, IBrelkObserver<List<MessageItem>>, IBrelkObserver<List<Unlocker>>
{
    private const string c_inboxClickLogEventName = "inbox_header_click";

    private ConstructionViewController m_constructionViewController = null!;
    private QuarnButton m_inboxButton = null!;
    private readonly ITemplate<InboxPopup> m_inboxPopupPrefab = InboxPopup.Template;
    private SceneObject m_notificationIcon = null!;
    private QuarnText m_notificationText = null!;
    private SceneObject m_noMessagesTextContainer = null!;
    private readonly Template<GraphicEffectView> m_noMessagesTextEffectTemplate = s_noMessagesTextEffectTemplate;
    /// <summary>
    /// Kept so that repeated clicks do not stack notes: a new one is made only when the last is
    /// gone.
    /// </summary>
    private GraphicEffectView? m_currentNoMessagesTextEffect;
    private List<MessageItem> m_messages = [];
    private BrelkUnsubscriber<List<MessageItem>> m_messageUnsubscriber = null!;
    private BrelkUnsubscriber<List<Unlocker>> m_unlockerSignalHandle = null!;
    private InboxPopup? m_popup;
    private InventoryController m_inventoryController = null!;
    private FTUEController m_ftueController = null!;
    private CasualTallex m_casualTallexController = null!;
    /// <summary>
    /// The count that the badge shows now. It starts at 0, like the hidden badge, so nothing is
    /// drawn until a message is unseen.
    /// </summary>
    private int m_shownCount;

    public void OnEmit(List<MessageItem> value)
    {
        m_messages = value;
        // Rebuilds the rows of an open popup; a row that was open is opened again from its
        // preference.
        if (m_popup.IsAlive())
            m_popup.Setup(value);
    }

    public void OnEmit(List<Unlocker> value)
    {
        // This only ever shows the button; updates about other unlocks leave it as it is.
        if (value.Exists(unlocker => unlocker.unlockType == EUnlockType.TabSettings))
            Owner.SetActive(true);
    }

    public void OpenInbox()
    {
        if (m_popup.IsAlive())
            return;

        // Messages whose delete button was pressed do not count, so a list of only those brings up
        // the "Empty" note.
        if (m_messages.Exists(message => !message.WasDeleteButtonPressed))
        {
            ShowPopup(m_constructionViewController);
        }
        else if (!m_currentNoMessagesTextEffect.IsAlive())
        {
            m_currentNoMessagesTextEffect = m_noMessagesTextEffectTemplate.Instantiate(m_noMessagesTextContainer);
            m_currentNoMessagesTextEffect.Initialize();
        }
    }

    protected override void OnCreated()
    {
        var game = QuarnGame.Get();
        (m_inventoryController, m_ftueController, m_casualTallexController) =
            (game.inventoryController, game.ftueController, game.tallexController);
        // The popup is created under this controller and uses its mutex, so the button has to sit
        // somewhere beneath one.
        m_constructionViewController = Owner.GetInParents<ConstructionViewController>()!;
        m_inboxButton.Clicked += OpenInbox;
        // Asks for the current list at once, so that the badge need not wait for the next change.
        m_messageUnsubscriber = CasualGame.Get.platformInbox.SubscribeToMessages(this, signalOnSubscribe: true);
        // No first signal is needed here, since the next line reads the lock state itself.
        m_unlockerSignalHandle = m_ftueController.SubscribeToUnlockUpdates(this, signalOnSubscribe: false);
        Owner.SetActive(!m_ftueController.IsUnlockerLocked(EUnlockType.TabSettings));
    }

    // Seeing a message changes its item without a new list being sent.
    protected override void OnFrame()
    {
        var unseen = 0;
        foreach (var message in m_messages)
            unseen += message.Seen ? 0 : 1;
        // The text and badge are touched only on a change: with three messages, opening one takes
        // the count from 3 to 2 and redraws once.
        if (unseen == m_shownCount)
            return;

        m_shownCount = unseen;
        m_notificationIcon.SetActive(unseen > 0);
        m_notificationText.SetText(unseen.ToString(CultureInfo.InvariantCulture), false);
    }

    protected override void OnDestroyed()
    {
        m_inboxButton.Clicked -= OpenInbox;
        m_messageUnsubscriber.Unsubscribe();
        m_unlockerSignalHandle.Unsubscribe();
    }

    private void ShowPopup(CasualViewController controller)
    {
        // While another popup holds the mutex the click does nothing. Once acquired, it is
        // released by InboxPopup when its hiding has finished.
        if (!controller.viewMutexHandler.TryAcquireMutex(CasualViewMutex.Label.CoreTabPopups))
            return;

        m_popup = InboxPopup.Create(m_inboxPopupPrefab, controller.Transform, controller, m_messages);
        m_popup.Show();
        // Logged only when the popup was opened, and so not for the "Empty" note.
        m_casualTallexController.LogTabNavigation(c_inboxClickLogEventName);
    }
}
