namespace Quarn.Game.Production.Screens.Research;

/// <summary>The researchables of one buy type, on sub tabs. What a choice leads to is up to the subclass.</summary>
public abstract class ResearchablesView : CasualView, IResearchableView
{
    protected SubTabsView m_subTabsView = null!;
    protected ITemplate<ResearchableItemView> m_researchableItemViewTemplate = ResearchableItemView.Template;

    /// <summary>Whether the rows keep checking what the player can pay for.</summary>
    protected bool m_updateButtonStateBasedOnCost;

    /// <summary>The row that was chosen last.</summary>
    protected IResearchableItemView? m_currentResearchableItemView;

    protected ConstructionController m_constructionController { get; } = QuarnGame.Get().constructionController;
    protected int m_slotIndex { get; private set; }
    protected EBuyType m_buyType { get; private set; }

    /// <param name="slotIndex">The research slot that the choice is for, if it is for one.</param>
    public virtual void Initialize(CasualViewController parentController, int slotIndex, EBuyType buyType)
    {
        Initialize(parentController);
        (m_buyType, m_slotIndex) = (buyType, slotIndex);
        m_subTabsView.Initialize(SubTabsView.ESubTabsViewOrigin.Research);
        RegisterInstantiators();
        RebuildItemViews();
    }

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
        m_subTabsView.RegisterInstantiator(RDSubTab.c_researchableRef, new ResearchableItemViewInstantiator(this));

    private sealed class ResearchableItemViewInstantiator(ResearchablesView list)
        : ItemModelViewInstantiator<ResearchableItemView, IResearchable>(
            list.m_researchableItemViewTemplate,
            list.GetAllResearchables,
            list.m_constructionController.GetSubTab(RDSubTab.c_researchableRef)!,
            ESubTabSelectionType.Research,
            (row, offer) => row.Initialize(list, offer, list.m_updateButtonStateBasedOnCost, list.m_parentController));
}
