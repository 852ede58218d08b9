/*
 * Keeps a list of enterable zones under the loadout and lights red dots for what the player has
 * not looked at yet. OnCreated fetches the controllers, builds the rows and subscribes; from then
 * on messages arrive in the OnEmit overloads, which store what is new and call
 * RefreshRedDotNotifications. That method derives the dots from the stored message and two flags,
 * and ClearAllNotifications reports things as viewed. OnDestroyed ends the subscriptions.
 */
using Quarn.Game.Progression.Quests;
using Quarn.Game.Combat.Screens.Loadout;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Combat.Screens.ZonePage;

/// <summary>The page that shows the loadout and the zones that the player holds, and starts a run.</summary>
public sealed partial class ZonePageView : ConstructionPageView, IBrelkObserver<UntouchedUIMessage>, IBrelkObserver<List<Unlocker>>
{
    private readonly List<ZoneItemView> m_zoneViews = [];

    private Transform m_zoneListView = null!;
    private LoadoutView m_loadoutView = null!;
    private ZoneController m_zoneController = null!;
    private LoadoutController m_loadoutController = null!;
    private AbilitiesController m_abilitiesController = null!;
    private Localizations m_localizationController = null!;
    private InventoryController m_inventoryController = null!;
    private FTUEController m_unlockConditionController = null!;
    private QuestController m_questController = null!;
    private UIAlertController m_uiAlertController = null!;
    /// <summary>
    /// Each handle is needed again in OnDestroyed to end its own subscription.
    /// </summary>
    private BrelkUnsubscriber<UntouchedUIMessage> m_zoneSignalHandle = null!, m_abilitySignalHandle = null!, m_loadoutSignalHandle = null!;
    private BrelkUnsubscriber<List<Unlocker>> m_unlockerSignalHandle = null!;
    /// <summary>
    /// Null until the first zone message, and until then no dot is refreshed.
    /// </summary>
    private UntouchedUIMessage? m_latestZoneUIMessage;
    private bool m_hasUntouchedLoadoutSlot;
    private bool m_hasUntouchedAbilityItems;

    public void RebuildZoneList()
    {
        // The old rows are destroyed as well as forgotten, since clearing the list alone would
        // leave their nodes on the page. New rows start with the dot off, so a rebuild needs a
        // refresh afterwards, as OnEmit does.
        m_zoneViews.ForEach(row => row.Owner.Destroy());
        m_zoneViews.Clear();
        foreach (var zone in m_zoneController.GetAvailableZones().Values)
        {
            var row = ZoneItemView.Template.Instantiate(m_zoneListView.Owner);
            row.Initialize(this, zone);
            m_zoneViews.Add(row);
        }
    }

    public void RefreshLoadoutView() => m_loadoutView.RefreshSlots();

    public void OnEmit(UntouchedUIMessage message)
    {
        // Three subscriptions end in this one method, told apart only by messageID. The default
        // case takes the custom keys, so a subscription to a further item type needs its own case
        // or it would overwrite the loadout flag.
        switch (message.messageID)
        {
            case ZoneItem.mc_sItemType:
                m_latestZoneUIMessage = message;
                // The message may follow a change in the zones held, so the rows are rebuilt
                // before the dots are set on them below.
                RebuildZoneList();
                break;
            case AbilityItem.mc_sItemType:
                m_hasUntouchedAbilityItems = message.untouchedElementsByReference.Count > 0;
                break;
            default:
                m_hasUntouchedLoadoutSlot =
                    message.untouchedElementsByReference.Contains(LoadoutController.c_loadoutUpgradableItemRef);
                break;
        }
        RefreshRedDotNotifications();
    }

    public void OnEmit(List<Unlocker> unlockers) => RefreshRedDotNotifications();

    public void RefreshRedDotNotifications()
    {
        // A loadout or ability message that comes before the first zone message is not lost: its
        // flag is stored and takes effect when the zone message arrives.
        if (m_latestZoneUIMessage?.untouchedElementsByReference is not { } newZones)
            return;

        foreach (var row in m_zoneViews)
            row.ShowRedDotNotification(newZones.Contains(row.zoneReference));

        // Either flag lights the loadout's dot, and the page's own dot also counts zones: one new
        // zone and nothing new in the loadout lights the page but not the loadout.
        var isLoadoutNew = m_hasUntouchedLoadoutSlot || m_hasUntouchedAbilityItems;
        m_loadoutView.RefreshRedDotNotification(isLoadoutNew);
        ShowRedDotNotification(isLoadoutNew || newZones.Count > 0);
    }

    public void ClearAllNotifications()
    {
        // Zones are reported only while the tab shows its dot, whereas the loadout key below is
        // reported on each call. Ability items are not marked here.
        if (m_tabButton!.IsRedDotVisible())
        {
            foreach (var row in m_zoneViews)
                m_uiAlertController.SetItemViewed(ZoneItem.mc_sItemType, row.zoneReference);
        }
        m_uiAlertController.SetCustomKeyViewed(LoadoutController.c_loadoutUpgradableItemRef);
    }

    public override void OnTogglePageOff()
    {
        // Switching off a page that is not shown must not count as the player having looked at it.
        if (m_shownPage)
            ClearAllNotifications();
        base.OnTogglePageOff();
    }

    protected override void OnCreated()
    {
        var game = QuarnGame.Get();
        (m_zoneController, m_loadoutController, m_abilitiesController, m_localizationController) =
            (game.zoneController, game.loadoutController, game.abilitiesController, game.localizationController);
        (m_inventoryController, m_unlockConditionController, m_questController, m_uiAlertController) =
            (game.inventoryController, game.ftueController, game.questController, game.uiAlertController);
        // The loadout view and the rows are set up before the subscriptions, because those that
        // signal on subscribing may reach OnEmit while this method is still running.
        m_loadoutView.Initialize();
        RebuildZoneList();

        m_zoneSignalHandle = m_uiAlertController.SubscribeToItemType(ZoneItem.mc_sItemType, this, signalOnSubscribe: true);
        m_abilitySignalHandle = m_uiAlertController.SubscribeToItemType(AbilityItem.mc_sItemType, this, signalOnSubscribe: true);
        m_loadoutSignalHandle = m_uiAlertController.SubscribeToCustomKeys(this, signalOnSubscribe: true);
        // Asks for no first signal; an unlock only triggers a refresh from state that the other
        // messages supply.
        m_unlockerSignalHandle = m_unlockConditionController.SubscribeToUnlockUpdates(this, signalOnSubscribe: false);
        m_loadoutController.itemUnequiped += RefreshLoadoutView;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_zoneSignalHandle.Unsubscribe();
        m_abilitySignalHandle.Unsubscribe();
        m_loadoutSignalHandle.Unsubscribe();
        m_unlockerSignalHandle.Unsubscribe();
        // The controller's event holds a reference to this page, so leaving the handler attached
        // would keep the page alive and refresh a destroyed loadout view.
        m_loadoutController.itemUnequiped -= RefreshLoadoutView;
        m_zoneViews.Clear();
    }
}
