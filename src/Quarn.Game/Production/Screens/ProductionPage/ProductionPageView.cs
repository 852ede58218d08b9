/*
 * Keeps the production page in step with the player's recipes and inventory. OnCreated registers
 * the row makers, builds the rows, then subscribes to five item types, whose messages arrive in
 * OnEmit. A recipe message rebuilds the whole page at once, whereas construction items, tags and
 * dyes only set a flag, on which OnFrame rebuilds the single inventory sub tab. The latest recipe
 * and unlocker messages are kept so that the red dots can be worked out again later.
 */
using Quarn.Game.Progression.Profile;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production.Screens.ProductionPage;

/// <summary>The page with a card for every owned recipe but power, and an inventory of whatever else the player holds.</summary>
public sealed partial class ProductionPageView : ConstructionPageView, IBrelkObserver<UntouchedUIMessage>
{
    public static readonly Template<ProductionPageView> Template = new(view => view.Page(
        SubTabsView.Template.Into(out view.m_subTabsView).Grow()));

    private readonly List<RecipeView> m_recipeViews = [];
    private readonly ITemplate<RecipeView> m_recipeViewTemplate = RecipeView.Template;
    private readonly ITemplate<SubstanceView> m_substanceViewTemplate = SubstanceView.Template;
    private SubTabsView m_subTabsView = null!;
    private SubTab m_substanceSubTab = null!;
    private Vector3[]? m_scrollViewCorners;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_recipeSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_inventoryRecipeSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_inventoryTagSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_unlockerSignalHandle;
    private BrelkUnsubscriber<UntouchedUIMessage>? m_dyesSignalHandle;
    private UntouchedUIMessage? m_latestRecipeUIMessage;
    private UntouchedUIMessage? m_latestUnlockerUIMessage;
    private bool m_rebuildSubstanceSubTab;
    private ConstructionController m_constructionController = null!;
    private UIAlertController m_uiAlertController = null!;
    private ProfilePageController m_profilePageController = null!;

    public void BuildItemViews()
    {
        // The rebuild adds each new card through AddRecipeViewToList, so the old ones must go
        // first or OnOpenTray would still reach replaced cards.
        m_recipeViews.Clear();
        m_subTabsView.BuildItemViews();
        SetupScrollViewCorners();
    }

    public void AddRecipeViewToList(RecipeView? view)
    {
        if (view is not null)
            m_recipeViews.Add(view);
    }

    /// <summary>Only one tray is open at a time.</summary>
    public void OnOpenTray(RecipeView opened)
    {
        // The opened card is left out, or its own tray would be told to close again.
        foreach (var view in m_recipeViews.Where(view => view != opened))
            view.OpenTray(false, animate: true);
    }

    public void SetupScrollViewCorners() => m_scrollViewCorners = m_subTabsView.GetContentCorners();

    /// <summary>
    /// Before the corners are measured, the bounds run from 0 to float.MaxValue; afterwards corner
    /// 0 gives the bottom and corner 1 the top.
    /// </summary>
    public float GetScrollViewBottom() => m_scrollViewCorners?[0].Y ?? 0;

    public float GetScrollViewTop() => m_scrollViewCorners?[1].Y ?? float.MaxValue;

    public override void OnTogglePageOff()
    {
        if (m_shownPage)
            m_subTabsView.OnHideParentView();
        base.OnTogglePageOff();
    }

    public void OnEmit(UntouchedUIMessage message)
    {
        switch (message.messageID)
        {
            case RecipeItem.mc_sItemType:
                m_latestRecipeUIMessage = message;
                // The rows are built before the dots are refreshed, so that the refresh meets the
                // new cards.
                BuildItemViews();
                RefreshRedDotNotifications();
                break;
            case ConstructionItem.mc_sItemType:
                m_rebuildSubstanceSubTab = true;
                m_uiAlertController.SetAllItemsViewed(message.messageID, EEmitType.None);
                break;
            case TagItem.mc_sItemType:
                // The |= keeps a request that is already waiting: true stays true even when this
                // message holds no inventory tag.
                m_rebuildSubstanceSubTab |=
                    m_constructionController.ContainsInventoryTag(message.untouchedElementsByReference);
                m_uiAlertController.SetAllItemsViewed(message.messageID, EEmitType.None);
                break;
            case DyeItem.mc_sItemType:
                m_rebuildSubstanceSubTab = true;
                break;
            // Of the five types subscribed to, the unlockers are the one without a case above.
            default:
                m_latestUnlockerUIMessage = message;
                RefreshRedDotNotifications();
                break;
        }
    }

    public void RefreshRedDotNotifications()
    {
        // Both messages are needed, so the recipe signal at creation sets no dot; the unlocker
        // signal, subscribed to later, is the first that can.
        if (m_latestUnlockerUIMessage is { } unlockers && m_latestRecipeUIMessage is { } recipes)
        {
            ShowRedDotNotification(
                m_subTabsView.RefreshRedDotNotification(
                    unlockers.untouchedElementsByReference, recipes.untouchedElementsByReference));
        }
    }

    // Each subscription answers at once, so the first one builds the page a second time.
    protected override void OnCreated()
    {
        var game = QuarnGame.Get();
        (m_constructionController, m_profilePageController, m_uiAlertController) =
            (game.constructionController, game.profilePageController, game.uiAlertController);
        m_subTabsView.Initialize(SubTabsView.ESubTabsViewOrigin.Production);
        // Fetched before RegisterInstantiators, which hands it to the instantiators.
        m_substanceSubTab = m_constructionController.GetSubTab(RDSubTab.c_substanceRef)!;
        RegisterInstantiators();
        BuildItemViews();
        m_recipeSignalHandle = Subscribe(RecipeItem.mc_sItemType);
        m_inventoryRecipeSignalHandle = Subscribe(ConstructionItem.mc_sItemType);
        m_inventoryTagSignalHandle = Subscribe(TagItem.mc_sItemType);
        m_unlockerSignalHandle = Subscribe(UnlockItem.mc_sItemType);
        m_dyesSignalHandle = Subscribe(DyeItem.mc_sItemType);
    }

    private BrelkUnsubscriber<UntouchedUIMessage> Subscribe(string itemType) =>
        m_uiAlertController.SubscribeToItemType(itemType, this, signalOnSubscribe: true);

    protected override void OnFrame()
    {
        if (!m_rebuildSubstanceSubTab)
            return;

        // Cleared before the rebuild, so a request raised during it is kept for the next frame.
        // Requests are merged as well: construction item, tag and dye signals that arrive together
        // lead to one rebuild, not three.
        m_rebuildSubstanceSubTab = false;
        m_subTabsView.RebuildSubTab(m_substanceSubTab);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Release(ref m_recipeSignalHandle);
        Release(ref m_inventoryRecipeSignalHandle);
        Release(ref m_inventoryTagSignalHandle);
        Release(ref m_unlockerSignalHandle);
        Release(ref m_dyesSignalHandle);
        m_recipeViews.Clear();
    }

    private static void Release(ref BrelkUnsubscriber<UntouchedUIMessage>? handle)
    {
        // Leaves null behind, so releasing twice unsubscribes once.
        handle?.Unsubscribe();
        handle = null;
    }
}
