/*
 * Decides which red dots the power page shows for things the player has not looked at yet.
 * Messages land in OnEmit, which stores what the dots need and may reveal a sub tab or the profile
 * header. RefreshRedDotNotifications then works out the dots from the stored state and from what
 * is on screen, so it can also run when a story log arrives or a sub tab is switched on. The
 * handles live from SubscribeToRedDots to UnsubscribeFromRedDots.
 */
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production.Screens.PowerPage;

public sealed partial class PowerPageView : IBrelkObserver<UntouchedUIMessage>
{
    private BrelkUnsubscriber<UntouchedUIMessage>? m_unlockerSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_equipmentSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_miniEventSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_prestigeSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_slotsSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_titlesNotificationSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_badgesNotificationSignalHandle;
    /// <summary>
    /// Kept as a whole message because the refresh looks up single references in it; null until the
    /// first one arrives, which counts as nothing untouched.
    /// </summary>
    private UntouchedUIMessage? m_latestUnlockerUIMessage;
    private bool m_hasUntouchedEquipmentSlot;
    private bool m_hasUntouchedEquipmentItems;
    private bool m_hasUntouchedMiniEventItems;
    private UntouchedUIMessage? m_latestTitlesUIMessage;
    private UntouchedUIMessage? m_latestBadgesUIMessage;

    public void OnEmit(UntouchedUIMessage value)
    {
        var untouched = value.untouchedElementsByReference;
        switch (value.messageID)
        {
            case UnlockItem.mc_sItemType:
                m_latestUnlockerUIMessage = value;
                // Revealing comes before the refresh below, so the profile dot is judged with the
                // header already in its new state.
                RevealWhatIsUnlocked();
                break;
            case EquipmentItem.mc_sItemType:
                m_hasUntouchedEquipmentItems = untouched.Count > 0;
                RevealEquipmentFor(untouched);
                break;
            case MiniEventItem.mc_sItemType:
                m_hasUntouchedMiniEventItems = untouched.Count > 0;
                RevealEquipmentFor(untouched);
                break;
            case BadgeItem.mc_sItemType:
                m_latestBadgesUIMessage = value;
                break;
            case TitleItem.mc_sItemType:
                m_latestTitlesUIMessage = value;
                break;
            // The name comes from a method call, so it cannot be a constant label and needs a
            // guard.
            case var id when id == m_prestigeController.PrestigeTabUnlockerName():
                InitializePrestigeSubTab();
                break;
            default:
                m_hasUntouchedEquipmentSlot = untouched.Contains(EquipmentController.c_equipmentUpgradableItemRef);
                break;
        }

        RefreshRedDotNotifications();
    }

    public void RefreshRedDotNotifications()
    {
        var unlockers = m_latestUnlockerUIMessage?.untouchedElementsByReference;
        // Until an unlocker message has come, the card's own refresh is not called and counts as
        // no dot.
        var upgrades = unlockers is not null && m_powerRecipeView.RefreshRedDotNotification(unlockers, []);
        // The unlocker alone raises the profile dot, while titles and badges count only once the
        // header is shown.
        var profile = unlockers?.Contains(RDUnlocker.c_profileUnlockerRef) == true
            || (m_profileHeaderView.isViewActive && (HasUntouched(m_latestTitlesUIMessage) || HasUntouched(m_latestBadgesUIMessage)));
        // An untouched mini event marks the sub tab but not the equipment view: with no slot or
        // item untouched and one mini event, slots is false while equipmentSubTab and the page's
        // own dot are true.
        var slots = m_hasUntouchedEquipmentSlot || m_hasUntouchedEquipmentItems;
        var equipmentSubTab = slots || m_hasUntouchedMiniEventItems;
        var powerSubTab = IsStoryWaiting || m_hasUntouchedDynamicAd;

        m_powerSubTabView.ShowRedDotNotification(powerSubTab);
        m_equipmentView.RefreshRedDotNotification(slots);
        m_equipmentSubTabView.ShowRedDotNotification(equipmentSubTab);
        m_profileHeaderView.RefreshRedDotNotification(profile);
        ShowRedDotNotification(upgrades || profile || powerSubTab || equipmentSubTab);
    }

    /// <summary>
    /// A null message gives a null count, and null &gt; 0 is false, so no message means no dot.
    /// </summary>
    private static bool HasUntouched(UntouchedUIMessage? message) => message?.untouchedElementsByReference.Count > 0;

    // Only news of equipment or of a mini event can bring the sub tab: a message of another kind leaves it as it is.
    private void RevealEquipmentFor(HashSet<string> untouched)
    {
        if (untouched.Count > 0)
            InitializeEquipmentSubTab();
    }

    private void SubscribeToRedDots()
    {
        // Each subscription asks for a signal at once, so OnEmit can run while this method is
        // still going; the views and sub tabs it touches must be set up before.
        m_unlockerSignalHandle = SubscribeTo(UnlockItem.mc_sItemType);
        m_equipmentSignalHandle = SubscribeTo(EquipmentItem.mc_sItemType);
        m_miniEventSignalHandle = SubscribeTo(MiniEventItem.mc_sItemType);
        m_prestigeSignalHandle = SubscribeTo(PrestigeItem.mc_sItemType);
        m_slotsSignalHandle = m_uiAlertController.SubscribeToCustomKeys(this, signalOnSubscribe: true);
        m_titlesNotificationSignalHandle = SubscribeTo(TitleItem.mc_sItemType);
        m_badgesNotificationSignalHandle = SubscribeTo(BadgeItem.mc_sItemType);
    }

    private BrelkUnsubscriber<UntouchedUIMessage> SubscribeTo(string itemType) =>
        m_uiAlertController.SubscribeToItemType(itemType, this, signalOnSubscribe: true);

    private void UnsubscribeFromRedDots()
    {
        Release(ref m_unlockerSignalHandle);
        Release(ref m_equipmentSignalHandle);
        Release(ref m_miniEventSignalHandle);
        Release(ref m_prestigeSignalHandle);
        Release(ref m_slotsSignalHandle);
        Release(ref m_titlesNotificationSignalHandle);
        Release(ref m_badgesNotificationSignalHandle);
    }

    private static void Release(ref BrelkUnsubscriber<UntouchedUIMessage>? handle)
    {
        // Passed by reference so that the field itself is cleared; a second call finds null and
        // does nothing.
        handle?.Unsubscribe();
        handle = null;
    }
}
