/*
 * Shows the researchables of a buy type on sub tabs and remembers the chosen row. Initialize
 * stores the buy type and slot, prepares the sub tabs, registers the instantiator that makes the
 * rows, and then builds them. The instantiator gets its models from GetAllResearchables and
 * initializes each row with this view as its parent, so a press comes back to OnSelectResearch.
 * That method only stores the row; a subclass such as ResearchablesPopupView acts on it later.
 */
using Quarn.Game.UI.Notices;
using Quarn.Game.Store.Ads.Screens;
using Quarn.Game.Store.Screens;

namespace Quarn.Game.Production.Screens.Research;

/// <summary>The researchables of one buy type, on sub tabs. What a choice leads to is up to the subclass.</summary>
public abstract class ResearchablesView : CasualView, IResearchableView
{
    protected SubTabsView m_subTabsView = null!;
    /// <summary>
    /// RegisterInstantiators reads this during Initialize, so a subclass that wants another row
    /// layout has to set it before then.
    /// </summary>
    protected ITemplate<ResearchableItemView> m_researchableItemViewTemplate = ResearchableItemView.Template;
    protected ITemplate<AdsItemView> m_adsItemViewTemplate = AdsItemView.Template;
    protected ITemplate<IAPStoreItemView> m_iapItemViewTemplate = IAPStoreItemView.Template;

    /// <summary>Whether the rows keep checking what the player can pay for.</summary>
    protected bool m_updateButtonStateBasedOnCost;

    /// <summary>The row that was chosen last.</summary>
    protected IResearchableItemView? m_currentResearchableItemView;

    protected ConstructionController m_constructionController = null!;
    protected UIAlertController m_uiAlertController = null!;
    protected int m_slotIndex;
    protected EBuyType m_buyType;

    /// <param name="slotIndex">The research slot that the choice is for, if it is for one.</param>
    public virtual void Initialize(CasualViewController parentController, int slotIndex, EBuyType buyType)
    {
        Initialize(parentController);
        (m_buyType, m_slotIndex) = (buyType, slotIndex);
        var game = QuarnGame.Get();
        (m_constructionController, m_uiAlertController) = (game.constructionController, game.uiAlertController);
        // The order matters: the instantiator must be registered before RebuildItemViews asks the
        // sub tabs for rows, and both need the controllers and the buy type set above.
        m_subTabsView.Initialize(SubTabsView.ESubTabsViewOrigin.Research);
        RegisterInstantiators();
        RebuildItemViews();
    }

    /// <summary>
    /// Passed to the instantiator as a delegate, so the list is fetched when asked for, with the
    /// buy type held at that moment.
    /// </summary>
    public List<IResearchable> GetAllResearchables() => m_constructionController.GetAllResearchablesOfType(m_buyType);

    public virtual void RebuildItemViews() => m_subTabsView.BuildItemViews();

    /// <summary>Marks the rows that are in sight as seen.</summary>
    public virtual void OnHidePage() => m_subTabsView.OnHideParentView();

    public virtual void OnSelectResearch(IResearchableItemView researchableItem) =>
        m_currentResearchableItemView = researchableItem;

    /// <summary>These rows offer one level at a time.</summary>
    public virtual void OnSelectResearchBulk(IResearchableItemView selectedItem)
    {
    }

    /// <returns>Whether any sub tab shows a dot.</returns>
    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs) =>
        m_subTabsView.RefreshRedDotNotification(untouchedUnlockers, untouchedItemRefs);

    protected virtual void RegisterInstantiators() =>
        m_subTabsView.RegisterInstantiator(
            RDSubTab.c_researchableRef,
            new ResearchableItemViewInstantiator(
                m_researchableItemViewTemplate,
                GetAllResearchables,
                m_constructionController.GetSubTab(RDSubTab.c_researchableRef)!,
                ESubTabSelectionType.Research,
                m_parentController,
                this,
                m_updateButtonStateBasedOnCost));

    public sealed class ResearchableItemViewInstantiator(
        ITemplate<ResearchableItemView> template,
        Func<IEnumerable<IResearchable>> getItemModels,
        SubTab defaultSubTab,
        ESubTabSelectionType subTabSelectionType,
        CasualViewController viewController,
        ResearchablesView researchablesView,
        bool updateButtonStateBasedOnCost) : ItemModelViewInstantiator(template, getItemModels, defaultSubTab, subTabSelectionType)
    {
        private readonly ResearchablesView m_researchablesView = researchablesView;
        /// <summary>
        /// A copy of the view's flag from the time of registration. Changing the flag on the view
        /// afterwards does not reach rows made here.
        /// </summary>
        private readonly bool m_updateButtonStateBasedOnCost = updateButtonStateBasedOnCost;
        private readonly CasualViewController m_viewController = viewController;

        protected override void Setup(SceneObject row, ISubTabItemModel model)
        {
            // A model of another kind is left alone. Its row is never initialized, so a
            // ResearchableItemView would keep its button off. The template has to put that
            // component on the row itself, as the result of Get is used unchecked.
            if (model is IResearchable researchable)
                row.Get<ResearchableItemView>()!.Initialize(m_researchablesView, researchable, m_updateButtonStateBasedOnCost, m_viewController);
        }
    }
}
