using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production.Screens.ProductionPage;

/// <summary>The page with a card for every owned recipe but power, and an inventory of whatever else the player holds.</summary>
public sealed partial class ProductionPageView : ConstructionPageView, IBrelkObserver<UntouchedUIMessage>
{
    public static readonly Template<ProductionPageView> Template = new(view => view.Page(
        SubTabsView.Template.Into(out view.m_subTabsView).Grow()));

    private static readonly string[] s_watchedItemTypes =
    [
        RecipeItem.mc_sItemType, ConstructionItem.mc_sItemType, TagItem.mc_sItemType, UnlockItem.mc_sItemType,
        DyeItem.mc_sItemType,
    ];

    private readonly IQuarnGame m_game = QuarnGame.Get();
    private readonly List<RecipeView> m_recipeViews = [];
    private readonly List<BrelkUnsubscriber<UntouchedUIMessage>> m_signalHandles = [];
    private SubTabsView m_subTabsView = null!;
    private SubTab m_substanceSubTab = null!;
    private Vector3[]? m_scrollViewCorners;
    private UntouchedUIMessage? m_latestRecipeUIMessage;
    private UntouchedUIMessage? m_latestUnlockerUIMessage;
    private bool m_rebuildSubstanceSubTab;

    public void BuildItemViews()
    {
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
        foreach (var view in m_recipeViews.Where(view => view != opened))
            view.OpenTray(false, animate: true);
    }

    public void SetupScrollViewCorners() => m_scrollViewCorners = m_subTabsView.GetContentCorners();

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
                BuildItemViews();
                RefreshRedDotNotifications();
                break;
            case ConstructionItem.mc_sItemType:
                m_rebuildSubstanceSubTab = true;
                m_game.uiAlertController.SetAllItemsViewed(message.messageID);
                break;
            case TagItem.mc_sItemType:
                m_rebuildSubstanceSubTab |=
                    m_game.constructionController.ContainsInventoryTag(message.untouchedElementsByReference);
                m_game.uiAlertController.SetAllItemsViewed(message.messageID);
                break;
            case DyeItem.mc_sItemType:
                m_rebuildSubstanceSubTab = true;
                break;
            default:
                m_latestUnlockerUIMessage = message;
                RefreshRedDotNotifications();
                break;
        }
    }

    public void RefreshRedDotNotifications()
    {
        if (m_latestUnlockerUIMessage is { } unlockers && m_latestRecipeUIMessage is { } recipes)
        {
            ShowRedDotNotification(
                m_subTabsView.RefreshRedDotNotification(
                    unlockers.untouchedElementsByReference, recipes.untouchedElementsByReference));
        }
    }

    // The first subscription answers at once, and so builds the page.
    protected override void OnCreated()
    {
        m_subTabsView.Initialize(SubTabsView.ESubTabsViewOrigin.Production);
        m_substanceSubTab = m_game.constructionController.GetSubTab(RDSubTab.c_substanceRef)!;
        RegisterInstantiators();
        foreach (var itemType in s_watchedItemTypes)
            m_signalHandles.Add(m_game.uiAlertController.SubscribeToItemType(itemType, this, signalOnSubscribe: true));
    }

    protected override void OnFrame()
    {
        if (!m_rebuildSubstanceSubTab)
            return;

        m_rebuildSubstanceSubTab = false;
        m_subTabsView.RebuildSubTab(m_substanceSubTab);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_signalHandles.ForEach(handle => handle.Unsubscribe());
        m_signalHandles.Clear();
        m_recipeViews.Clear();
    }
}
