/*
 * Runs the store page by giving the sub tabs one instantiator each for exchanges, ads and
 * real-money products, on top of those of the base class. An instantiator names its template, its
 * source of items, its tab and the callback that sets up a new row. Those callbacks also add the
 * rows to the volume or VIP view, and OnFrame shows or hides these by their active items. New
 * store items and successful instant research rebuild the rows, and hiding the page destroys it.
 */
using Quarn.Game.Production.Screens;
using Quarn.Game.Production.Screens.Conversion;
using Quarn.Game.Production.Screens.Research;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Ads.Screens;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Store.Screens;

/// <summary>All that the store has, on sub tabs: things to unlock at once, exchanges, ads, and products for real money.</summary>
public sealed partial class ResearchablesStoreView : ResearchablesView, IBrelkObserver<List<StoreInventoryItem>>
{
    private ResearchController m_researchController = null!;
    private FTUEController m_ftueController = null!;
    private AdConfigs m_adConfigs = null!;
    private Features? m_features;
    private Stores m_allStores = null!;
    private VolumeMultiplierView m_volumeMultiplierView = null!;
    private SceneObject m_volumeBar = null!;
    private VIPStatusView m_vipSatusView = null!;
    private IDisposable? m_storeUnsubscriber;

    public override void Initialize(CasualViewController parentController, int slotIndex, EBuyType buyType)
    {
        var game = QuarnGame.Get();
        (m_researchController, m_ftueController, m_adConfigs) = (game.researchController, game.ftueController, game.adConfigs);
        (m_features, m_allStores) = (game.features, game.stores);
        m_updateButtonStateBasedOnCost = true;
        // The returned handle is kept so that OnDestroyed can end the subscription.
        m_storeUnsubscriber = m_allStores.SubscribeToMessages(this, false);
        base.Initialize(parentController, slotIndex, buyType);
    }

    public List<AdConfig> GetAllAds() => m_adConfigs.GetOwnedAdConfigsSortedByPriority();

    /// <summary>
    /// Missing features, or a switch that is not true, give an empty list, so no real-money rows
    /// are built.
    /// </summary>
    public List<StoreItem> GetAllIAP() =>
        m_features?.GetValue(StorePageView.c_storeIapFeatureReference) == true ? m_allStores.GetOwnedStoreItems() : [];

    public void OnEmit(List<StoreInventoryItem> storeItems)
    {
        // An empty list brings nothing to show, so the rows are left alone.
        if (storeItems.Count > 0)
            RebuildItemViews();
    }

    public override void RebuildItemViews()
    {
        // Both views are emptied before the rebuild, because the row callbacks add the new rows to
        // them. Otherwise old rows would stay beside the new ones and still count in
        // HasActiveItems.
        m_volumeMultiplierView.ClearItems();
        m_vipSatusView.ClearItems();
        base.RebuildItemViews();
    }

    public override void OnSelectResearch(IResearchableItemView researchableItem)
    {
        // The sound plays for the press itself, whether or not the research succeeds.
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.ClickInstantResearch);
        base.OnSelectResearch(researchableItem);
        // The rows are rebuilt only on success, as the unlocked item changes what is on offer.
        if (m_researchController.TryInstantResearch(researchableItem.researchable))
            RebuildItemViews();
    }

    protected override void RegisterInstantiators()
    {
        base.RegisterInstantiators();
        // The VIP view gets its controller before the instantiators that add rows to it are
        // registered.
        m_vipSatusView.SetCasualViewController(m_parentController);
        m_subTabsView.RegisterInstantiator(ItemConverterItem.mc_sItemType, new ItemConverterViewInstantiator(this));
        m_subTabsView.RegisterInstantiator(RDSubTab.c_adsRef, new AdItemViewInstantiator(this));
        m_subTabsView.RegisterInstantiator(RDSubTab.c_iapRef, new IAPItemViewInstantiator(this));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The whole bar is switched, not just the multiplier view in it, so its padding goes too.
        m_volumeBar.SetActive(m_volumeMultiplierView.HasActiveItems());
        m_vipSatusView.Owner.SetActive(m_vipSatusView.HasActiveItems());
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        base.OnHideFinished(onHideComplete);
        // Destroying comes last, after the base class has finished with the hide callback, and
        // leads to OnDestroyed.
        DestroyComponent();
    }

    protected override void OnDestroyed()
    {
        // Ends the subscription, so that the store does not send items to a destroyed page.
        m_storeUnsubscriber!.Dispose();
        base.OnDestroyed();
    }

    /// <summary>
    /// Exchange rows use the Owned selection, while ads and products use Research.
    /// </summary>
    private sealed class ItemConverterViewInstantiator(ResearchablesStoreView list)
        : ItemModelViewInstantiator<ItemConverterView, ItemConverter>(
        ItemConverterView.Template,
        list.m_constructionController.GetAllOwnedItemConverters,
        list.m_constructionController.GetSubTab(RDSubTab.c_itemConvertRef)!,
        ESubTabSelectionType.Owned,
        (row, converter) =>
        {
            /// <summary>
            /// The row starts with the volume mode that is selected now; AddItem then puts it under
            /// the multiplier view.
            /// </summary>
            row.Initialize(converter, list.m_volumeMultiplierView.volumeMode, list.m_parentController);
            list.m_volumeMultiplierView.AddItem(row);
        });

    /// <summary>
    /// The source is passed as a method, not as a list, so the ads can be read afresh when rows are
    /// built.
    /// </summary>
    private sealed class AdItemViewInstantiator(ResearchablesStoreView list)
        : ItemModelViewInstantiator<AdsItemView, AdConfig>(
        list.m_adsItemViewTemplate,
        list.GetAllAds,
        list.m_constructionController.GetSubTab(RDSubTab.c_adsRef)!,
        ESubTabSelectionType.Research,
        (row, config) =>
        {
            row.Initialize(list.m_parentController, config);
            /// <summary>
            /// The VIP view is given the row's scene object, where the volume view gets the row
            /// component.
            /// </summary>
            list.m_vipSatusView.AddItem(row.Owner);
        });

    private sealed class IAPItemViewInstantiator(ResearchablesStoreView list)
        : ItemModelViewInstantiator<IAPStoreItemView, StoreItem>(
        list.m_iapItemViewTemplate,
        list.GetAllIAP,
        list.m_constructionController.GetSubTab(RDSubTab.c_iapRef)!,
        ESubTabSelectionType.Research,
        (row, item) =>
        {
            /// <summary>
            /// The row needs a GDCasualViewController, so the cast throws if the page was opened by
            /// another kind of controller.
            /// </summary>
            row.Initialize((GDCasualViewController)list.m_parentController, item);
            list.m_vipSatusView.AddItem(row.Owner);
        });
}
