using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production.Screens.PowerPage;

public sealed partial class PowerPageView : IBrelkObserver<UntouchedUIMessage>
{
    private readonly List<BrelkUnsubscriber<UntouchedUIMessage>> m_redDotSubscriptions = [];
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
            case var id when id == QuarnGame.Get().prestigeController.PrestigeTabUnlockerName():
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
        var upgrades = unlockers is not null && m_powerRecipeView.RefreshRedDotNotification(unlockers, []);
        var profile = unlockers?.Contains(RDUnlocker.c_profileUnlockerRef) == true
            || (m_profileHeaderView.isViewActive && (HasUntouched(m_latestTitlesUIMessage) || HasUntouched(m_latestBadgesUIMessage)));
        var slots = m_hasUntouchedEquipmentSlot || m_hasUntouchedEquipmentItems;
        var equipmentSubTab = slots || m_hasUntouchedMiniEventItems;
        var powerSubTab = IsStoryWaiting || m_hasUntouchedDynamicAd;

        m_powerSubTabView.ShowRedDotNotification(powerSubTab);
        m_equipmentView.RefreshRedDotNotification(slots);
        m_equipmentSubTabView.ShowRedDotNotification(equipmentSubTab);
        m_profileHeaderView.RefreshRedDotNotification(profile);
        ShowRedDotNotification(upgrades || profile || powerSubTab || equipmentSubTab);
    }

    private static bool HasUntouched(UntouchedUIMessage? message) => message?.untouchedElementsByReference.Count > 0;

    // Only news of equipment or of a mini event can bring the sub tab: a message of another kind leaves it as it is.
    private void RevealEquipmentFor(HashSet<string> untouched)
    {
        if (untouched.Count > 0)
            InitializeEquipmentSubTab();
    }

    private void SubscribeToRedDots()
    {
        var alerts = QuarnGame.Get().uiAlertController;
        SubscribeTo(UnlockItem.mc_sItemType, EquipmentItem.mc_sItemType, MiniEventItem.mc_sItemType, PrestigeItem.mc_sItemType);
        m_redDotSubscriptions.Add(alerts.SubscribeToCustomKeys(this, signalOnSubscribe: true));
        SubscribeTo(TitleItem.mc_sItemType, BadgeItem.mc_sItemType);

        void SubscribeTo(params string[] itemTypes) =>
            m_redDotSubscriptions.AddRange(itemTypes.Select(type => alerts.SubscribeToItemType(type, this, signalOnSubscribe: true)));
    }

    private void UnsubscribeFromRedDots()
    {
        m_redDotSubscriptions.ForEach(subscription => subscription.Unsubscribe());
        m_redDotSubscriptions.Clear();
    }
}
