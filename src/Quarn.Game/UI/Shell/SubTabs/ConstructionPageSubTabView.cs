namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>A page with a title and a list of rows, whose red dots it gathers on its button.</summary>
public class ConstructionPageSubTabView : ConstructionPageView
{
    protected Transform m_childrenContainer = null!;
    protected QuarnText titleText = null!;

    public Transform childrenContainer => m_childrenContainer;

    protected List<ISubTabItemView> m_itemViews { get; } = [];

    public void Initialize(TabButton inTabButton, string? pageName)
    {
        m_tabButton = inTabButton;
        titleText.SetText(pageName);
    }

    public virtual void AddItemView(ISubTabItemView view)
    {
        m_itemViews.Add(view);
        view.Owner.SetParent(m_childrenContainer.Owner);
    }

    /// <summary>Forgets the rows, whose objects stay.</summary>
    public virtual void ClearItemViews() => m_itemViews.Clear();

    public void SetActiveSubTab(bool active) => m_tabButton!.Owner.SetActive(active);

    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs)
    {
        var anyShown = false;
        foreach (var view in m_itemViews)
            anyShown |= view.RefreshRedDotNotification(untouchedUnlockers, untouchedItemRefs);
        ShowRedDotNotification(anyShown);
        return anyShown;
    }

    /// <summary>Tells the rows that are in sight that the player is leaving.</summary>
    public void HideItemViews()
    {
        if (!m_shownPage)
            return;

        foreach (var view in m_itemViews)
        {
            if (view.Owner.ActiveInHierarchy)
                view.OnHidePage();
        }
    }

    public override void OnTogglePageOff()
    {
        HideItemViews();
        base.OnTogglePageOff();
    }
}
