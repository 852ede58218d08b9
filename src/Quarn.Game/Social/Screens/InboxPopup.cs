/*
 * Builds a row for each message that is not deleted and keeps the rows in a list, so that opening
 * one can close the others. InboxView creates the popup, and calls Setup again whenever a new list
 * of messages arrives while it is open. Rows call back through OnOpenTray and OnMessageDelete, and
 * read the edges of the viewport while they move. The view mutex must be held before the popup is
 * shown, as hiding it gives that up.
 */
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Social.Screens;

/// <summary>The list of the player's messages, of which one at a time is open.</summary>
public sealed partial class InboxPopup : PopupView
{
    public bool m_playSoundOnClose;
    public GDSoundEvents.EventKey m_closeSound = GDSoundEvents.EventKey.ClosePopup;

    private readonly ITemplate<InboxMessageView> m_inboxMessagePrefab = InboxMessageView.Template;
    private readonly List<InboxMessageView> inboxMessageViews = [];
    private GDScrollPanel m_scrollPanel = null!;
    private Vector3[]? m_scrollViewCorners;

    /// <summary>
    /// Fills the popup but does not show it; the caller does that.
    /// </summary>
    public static InboxPopup Create(
        ITemplate<InboxPopup> popupTemplate, Transform parent, CasualViewController controller, List<MessageItem> messages)
    {
        var popup = Create(popupTemplate, parent, allowBackButtonDismiss: true, controller);
        popup.Setup(messages);
        return popup;
    }

    public void Setup(List<MessageItem> messages)
    {
        var list = m_scrollPanel.Content.Owner;
        list.DestroyChildren();
        inboxMessageViews.Clear();
        foreach (var message in messages.Where(message => !message.MessageDeleted))
        {
            var row = m_inboxMessagePrefab.Instantiate(list);
            // A row whose preference says open calls OnOpenTray from here, before it is in the
            // list. That closes the rows added earlier, so if two are stored as open, the later
            // one stays open.
            row.Initialize(this, m_scrollPanel, message);
            inboxMessageViews.Add(row);
        }
        // Added after the rows, so that the empty space lies below the last of them.
        RoomBelowRows().Object.SetParent(list);

        // The corners are read from a laid-out viewport, which a popup only just made does not have yet.
        m_scrollPanel.Owner.RebuildLayout();
        m_scrollViewCorners = m_scrollPanel.Transform.GetWorldCorners();
    }

    /// <summary>
    /// Rows that are closed already return at once, and a closing row does not call back here, so
    /// this cannot loop.
    /// </summary>
    public void OnOpenTray(InboxMessageView openedInboxMessageView)
    {
        foreach (var row in inboxMessageViews.Where(row => row != openedInboxMessageView))
            row.OpenTray(false, animate: true);
    }

    public void OnMessageDelete(InboxMessageView deletedInboxMessageView)
    {
        deletedInboxMessageView.ResetUIPreferences();
        inboxMessageViews.Remove(deletedInboxMessageView);
        deletedInboxMessageView.Owner.Destroy();
    }

    /// <summary>In world units, as the viewport was when the list was last built, like <see cref="GetScrollViewTop"/>.</summary>
    public float GetScrollViewBottom() => m_scrollViewCorners is { } corners ? corners[0].Y : 0;

    /// <summary>
    /// Until the list has been built once, no row can reach above this edge.
    /// </summary>
    public float GetScrollViewTop() => m_scrollViewCorners is { } corners ? corners[1].Y : float.MaxValue;

    protected override void OnHideStart(Action? onHideComplete)
    {
        if (m_playSoundOnClose)
            QuarnSoundController.PlaySoundEvent(m_closeSound);
        base.OnHideStart(onHideComplete);
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        // Gives up the mutex that InboxView.ShowPopup acquired; without this the inbox could not
        // be opened again.
        m_controller!.viewMutexHandler.ReleaseMutex(CasualViewMutex.Label.CoreTabPopups);
        base.OnHideFinished(onHideComplete);
    }
}
