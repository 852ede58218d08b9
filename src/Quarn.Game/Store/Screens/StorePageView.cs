/*
 * Feeds the store's list and the tab's red dot from five subscriptions: four to item alerts and
 * one to research. OnCreated sets up the list before it subscribes, because each message ends in
 * Refresh, which rebuilds the rows. An OnEmit stores the newest message of its kind, and
 * RefreshRedDots then combines the five stored messages, leaving the dots as they are until one of
 * each kind has come. Switching the page on refreshes too, and OnDestroyed disposes of the
 * subscriptions.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Store.Screens;

/// <summary>The trade tab: holds the store's list, and rebuilds it and its red dots whenever something new can be had.</summary>
public sealed class StorePageView : ConstructionPageView, IBrelkObserver<UntouchedUIMessage>, IBrelkObserver<ResearchUIMessage>
{
    /// <summary>
    /// The flag is read when a store-item message comes in, so a change to it shows only with the
    /// next such message.
    /// </summary>
    public const string c_storeIapFeatureReference = "store_iaps_android";

    public static readonly Template<StorePageView> Template =
        new(view => view.Page(ResearchablesStoreView.Template.Into(out view.m_researchablesView).Grow()));

    private ResearchablesStoreView m_researchablesView = null!;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_itemConverterSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_unlockerSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_adsSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_storeItemsSignalHandle;
    private BrelkUnsubscriber<ResearchUIMessage>? m_researchSignalHandle;
    /// <summary>
    /// Null means that no message of this kind has come yet, which is not the same as a message
    /// without items: only null holds back the red dots.
    /// </summary>
    private UntouchedUIMessage? m_latestItemConverterUIMessage;
    private UntouchedUIMessage? m_latestUnlockerUIMessage;
    private UntouchedUIMessage? m_latestAdConfigsUIMessage;
    private UntouchedUIMessage? m_latestStoreItemsUIMessage;
    private ResearchUIMessage? m_latestResearchUIMessage;
    private ConstructionController m_constructionController = null!;
    private ResearchController m_researchController = null!;
    private BrelkTimeController m_time = null!;
    private InventoryController m_inventory = null!;
    private Localizations m_localizationController = null!;
    private FTUEController m_ftueController = null!;
    private Features? m_features;
    /// <summary>
    /// Guards the page toggles, which must not touch the list before BuildList has initialized it.
    /// </summary>
    private bool m_hasList;

    public void OnEmit(UntouchedUIMessage message)
    {
        // The four item subscriptions share this one observer method, so only the message's ID
        // tells them apart.
        switch (message.messageID)
        {
            case ItemConverterItem.mc_sItemType:
                m_latestItemConverterUIMessage = message;
                break;
            // An ad configuration is counted in a metadata item.
            case MetadataItem.mc_sItemType:
                m_latestAdConfigsUIMessage = message;
                break;
            // The replacement is an object and not null, so switched-off products do not hold back
            // the red dots of the other kinds.
            case StoreInventoryItem.mc_sItemType:
                // Without the feature flags, the products stay hidden as when they are switched off.
                m_latestStoreItemsUIMessage = m_features?.GetValue(c_storeIapFeatureReference) == true ? message : new();
                break;
            // Unlockers have no case of their own. A subscription to another item type would land
            // here too and overwrite their message, so it needs its own case.
            default:
                m_latestUnlockerUIMessage = message;
                break;
        }

        Refresh();
    }

    public void OnEmit(ResearchUIMessage message)
    {
        m_latestResearchUIMessage = message;
        Refresh();
    }

    public override void OnTogglePageOn()
    {
        base.OnTogglePageOn();
        if (m_hasList)
            Refresh();
    }

    public override void OnTogglePageOff()
    {
        // The list is told only if the page was really showing, and m_shownPage is read before the
        // base class handles the toggle.
        if (m_hasList && m_shownPage)
            m_researchablesView.OnHidePage();
        base.OnTogglePageOff();
    }

    protected override void OnCreated()
    {
        var game = QuarnGame.Get();
        (m_constructionController, m_researchController, m_time) = (game.constructionController, game.researchController, game.timeController);
        (m_inventory, m_localizationController) = (game.inventoryController, game.localizationController);
        (m_ftueController, m_features) = (game.ftueController, game.features);
        // The list and the feature flags must be ready before the first subscription, since a
        // message that arrives during subscribing runs OnEmit and Refresh at once.
        BuildList();

        var alerts = game.uiAlertController;
        m_itemConverterSignalHandle = alerts.SubscribeToItemType(ItemConverterItem.mc_sItemType, this, true);
        m_unlockerSignalHandle = alerts.SubscribeToItemType(UnlockItem.mc_sItemType, this, true);
        m_adsSignalHandle = alerts.SubscribeToItemType(MetadataItem.mc_sItemType, this, true);
        m_storeItemsSignalHandle = alerts.SubscribeToItemType(StoreInventoryItem.mc_sItemType, this, true);
        m_researchSignalHandle = m_researchController.SubscribeToResearchUINotifications(this);
    }

    protected override void OnStarted() => m_researchablesView.Transform.AnchoredPosition = new(0, 0);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The handles are null if OnCreated has not run. They are cleared afterwards, so a second
        // call disposes of nothing twice.
        m_itemConverterSignalHandle?.Dispose();
        m_unlockerSignalHandle?.Dispose();
        m_adsSignalHandle?.Dispose();
        m_storeItemsSignalHandle?.Dispose();
        m_researchSignalHandle?.Dispose();
        (m_itemConverterSignalHandle, m_unlockerSignalHandle, m_adsSignalHandle, m_storeItemsSignalHandle) = (null, null, null, null);
        m_researchSignalHandle = null;
    }

    // The list's object comes with the page's template; it is set up once.
    private void BuildList()
    {
        if (m_hasList)
            return;

        m_researchablesView.Initialize(parentController, slotIndex: 0, EBuyType.InstantStore);
        m_researchablesView.Show();
        // Set last, so that a page toggle during the setup does not refresh a half-made list.
        m_hasList = true;
    }

    private void Refresh()
    {
        m_researchablesView.RebuildItemViews();
        RefreshRedDots();
    }

    private void RefreshRedDots()
    {
        if (m_latestResearchUIMessage is null || m_latestItemConverterUIMessage is null || m_latestUnlockerUIMessage is null
            || m_latestAdConfigsUIMessage is null || m_latestStoreItemsUIMessage is null)
            return;

        // A reference that several kinds report is held once: ads {a}, converters {a, b} and
        // products {c} give {a, b, c}. Unlockers stay out of the set, as the list takes them as a
        // separate argument.
        HashSet<string> items =
        [
            .. m_latestAdConfigsUIMessage.untouchedElementsByReference,
            .. m_latestItemConverterUIMessage.untouchedElementsByReference,
            .. m_latestStoreItemsUIMessage.untouchedElementsByReference,
        ];
        // Kept out of the condition below, so that the rows' own dots are updated whatever the
        // research message says.
        var anyRowIsNew =
            m_researchablesView.RefreshRedDotNotification(m_latestUnlockerUIMessage.untouchedElementsByReference, items);
        ShowRedDotNotification(anyRowIsNew || m_latestResearchUIMessage.newNPCPurchaseAvailable);
    }
}
