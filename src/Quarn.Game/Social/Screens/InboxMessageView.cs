/*
 * Fills one inbox row from its message and carries out its claim and delete buttons. InboxPopup
 * makes the row from the template and calls Initialize, which must come before any button is
 * pressed, since the handlers use the message and controllers set there. Opening and closing go
 * through OpenTray, which calls back into UpdateUI; claiming changes the message itself and then
 * refreshes the row. Deleting ends in the popup, which owns the rows and destroys this one.
 */
using Quarn.Game.Social.Mail;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Social.Screens;

/// <summary>One message of the inbox: its subject while closed, and its text and buttons while open.</summary>
public sealed partial class InboxMessageView : Component
{
    private QuarnText m_subjectText = null!;
    private QuarnTextWithHyperlink m_messageText = null!;
    private QuarnButton m_trayButton = null!;
    private QuarnButton m_minimizeButton = null!;
    private QuarnButton m_claimButton = null!;
    private QuarnButton m_deleteButton = null!;
    private SceneObject m_notificationIcon = null!;
    private SceneObject m_openFace = null!;
    private InboxPopup m_parent = null!;
    private GDScrollPanel m_scrollPanel = null!;
    private MessageItem m_message = null!;
    /// <summary>
    /// Worked out once in Initialize; whether the reward is still to be had also depends on the
    /// message, so ask CanClaim.
    /// </summary>
    private bool m_hasReward;
    private InventoryController m_inventoryController = null!;
    private Localizations m_localizationController = null!;
    private PlatformInbox m_platformInbox = null!;

    /// <summary>The preference that says the row is open, so that it stays so when the list is built again.</summary>
    private string m_uiPreferencesKey => "UI_Inbox_Message_" + m_message.ID;

    private bool CanClaim => m_hasReward && !m_message.Claimed;

    public void Initialize(InboxPopup inboxPopup, GDScrollPanel scrollPanel, MessageItem message)
    {
        var game = CasualGame.Get;
        (m_inventoryController, m_localizationController, m_platformInbox) =
            (game.inventoryController, game.localizationController, game.platformInbox);
        (m_parent, m_scrollPanel, m_message) = (inboxPopup, scrollPanel, message);
        // Reads the message and the inventory controller, so it has to follow their assignment,
        // and it must precede UpdateUI, which chooses the buttons by it.
        m_hasReward = GetHasReward();
        m_subjectText.SetText(message.Subject);

        // Only a text that is not translated has its links made clickable.
        m_messageText.SetText(message.Message, false);
        // A new row counts as closed, so OpenTray(false) would return without doing anything; the
        // closed row is therefore drawn by UpdateUI directly.
        if (BrelkPreferences.GetBool(m_uiPreferencesKey))
            OpenTray(true, animate: false);
        else
            UpdateUI(false);
    }

    /// <summary>
    /// The blank check comes first, so that no item is looked up for a message without a reference.
    /// A reference to an item of the null type counts as no reward.
    /// </summary>
    public bool GetHasReward() =>
        !string.IsNullOrWhiteSpace(m_message.RewardItemReference)
        && m_inventoryController.GetItemDetails(m_message.RewardItemReference).itemType != InventoryController.c_nullItemType;

    /// <summary>
    /// Claim and Delete exclude each other: a message with an unclaimed reward cannot be deleted
    /// from its row.
    /// </summary>
    public void UpdateUI(bool open)
    {
        m_trayButton.Owner.SetActive(!open);
        m_notificationIcon.SetActive(!m_message.Seen);
        m_openFace.SetActive(open);
        m_claimButton.Owner.SetActive(CanClaim);
        m_deleteButton.Owner.SetActive(!CanClaim);
        // Written at each refresh of an open row, as the label includes how many of the item the
        // player holds at that time.
        if (open && CanClaim)
            m_claimButton.m_buttonText!.SetText(DescribeReward(), false);
    }

    /// <summary>The service never hears of a claim, and the message stays until it is deleted.</summary>
    public void ClaimReward()
    {
        (m_message.Seen, m_message.Claimed) = (true, true);
        m_inventoryController.Transaction(m_message.RewardItemReference, m_message.RewardAmount, "message_reward", m_message.ID);
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OnButtonClick);
        // With Claimed now set, this puts Delete in the place of Claim and hides the dot, while
        // the row stays open.
        UpdateUI(m_trayOpen);
    }

    public void DeleteMessage()
    {
        // The inbox service is told first; the popup then takes the row out of its list and
        // destroys it.
        m_platformInbox.MarkMessageAsRead(m_message);
        m_parent.OnMessageDelete(this);
    }

    public void ResetUIPreferences() => Preferences.DeleteKey(m_uiPreferencesKey);

    protected override void OnCreated()
    {
        m_trayButton.Clicked += ToggleTrayOpen;
        m_minimizeButton.Clicked += ToggleTrayOpen;
        m_claimButton.Clicked += ClaimReward;
        m_deleteButton.Clicked += DeleteMessage;
    }

    protected override void OnDestroyed()
    {
        m_trayButton.Clicked -= ToggleTrayOpen;
        m_minimizeButton.Clicked -= ToggleTrayOpen;
        m_claimButton.Clicked -= ClaimReward;
        m_deleteButton.Clicked -= DeleteMessage;
    }

    /// <summary>
    /// A reward of 1500 gems for a player who holds 20 reads "Gems x1,500 (20)".
    /// </summary>
    private string DescribeReward()
    {
        var item = m_message.RewardItemReference;
        var name = m_localizationController.TranslateString(m_inventoryController.GetItemDetails(item).readableName, "");
        var (amount, held) = (m_message.RewardAmount, m_inventoryController.QuantityOfItem(item));
        return $"{name} x{QuarnTextFormatter.FormatAsCommaNumber(amount)} ({QuarnTextFormatter.FormatAsCommaNumber(held)})";
    }
}
