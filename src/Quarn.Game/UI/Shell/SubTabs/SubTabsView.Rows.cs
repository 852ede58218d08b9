/*
 * Turns the item models supplied by registered builders into rows on sub tab pages, making pages
 * and sections when a row first needs them. BuildItemViews and RebuildSubTab clear first and then
 * share BuildRows, which filters the models and leaves each accepted one to
 * InstantiateItemModelView. Pages are found by name in a dictionary and outlive a rebuild: one
 * that is no longer named is switched off, not removed. Initialize has to come before rows with
 * sections, because it sets the pool that sections are spawned from.
 */
namespace Quarn.Game.UI.Shell.SubTabs;

public sealed partial class SubTabsView
{
    private readonly OrderedDictionary<string, ItemModelViewInstantiator> m_instatiators = [];

    /// <summary>Rows are built in the order of registration. The first builder of an item type stays.</summary>
    public void RegisterInstantiator(string itemType, ItemModelViewInstantiator instantiator) =>
        m_instatiators.TryAdd(itemType, instantiator);

    /// <summary>Builds every row anew, and hides the sub tabs that no model names any more.</summary>
    public void BuildItemViews()
    {
        foreach (var page in m_constructionPageSubTabViews.Values)
            ClearSubTab(page);

        var used = new HashSet<string>();
        BuildRows(subTab =>
        {
            // The name is noted before ShouldInstantiate is asked, so a sub tab whose models are
            // all turned down is not switched off below; it keeps the state it had.
            used.Add(NameOf(subTab));
            return true;
        });

        foreach (var (name, page) in m_constructionPageSubTabViews)
        {
            if (used.Contains(name))
                continue;

            page.SetSubTabActive(false);
            // Hiding the selected sub tab would leave its page as the open one, so the selection
            // moves on.
            if (page.IsSubTabSelected())
                m_tabController.SelectFirstVisibleTabButton();
        }
    }

    public void RebuildSubTab(SubTab subTabToRebuild)
    {
        ClearSubTab(NameOf(subTabToRebuild));
        BuildRows(subTab => subTab.reference == subTabToRebuild.reference);
    }

    public void ClearSubTab(string subTabName)
    {
        if (m_constructionPageSubTabViews.TryGetValue(subTabName, out var page))
            ClearSubTab(page);
    }

    public void ClearSubTab(SubTabView page)
    {
        page.ClearItemViews();
        page.ClearSections();
    }

    /// <summary>Clears the rows of every sub tab, and leaves the sections.</summary>
    public void ClearItems()
    {
        foreach (var page in m_constructionPageSubTabViews.Values)
            page.ClearItemViews();
    }

    private void BuildRows(Predicate<SubTab> isWanted)
    {
        foreach (var builder in m_instatiators.Values)
        {
            foreach (var model in builder.GetAllItemModels())
            {
                var (subTab, section) = builder.PlaceOf(model);
                // The cheap test by sub tab comes first, so rebuilding one sub tab does not put
                // ShouldInstantiate to the models of the others.
                if (isWanted(subTab) && builder.ShouldInstantiate(model))
                    InstantiateItemModelView(builder, model, subTab, section);
            }
        }
        // New or reactivated pages change how many buttons are shown, so the bar is measured again
        // once all rows are placed.
        FitBar();
    }

    private void InstantiateItemModelView(ItemModelViewInstantiator builder, ISubTabItemModel model, SubTab subTab, Section? section)
    {
        var page = FindOrCreateSubTabView(subTab);
        page.SetSubTabActive(true);
        var sectionView = FindOrCreateSectionView(page, model, subTab, section);
        var parent = sectionView?.childrenContainer ?? page.childrenContainer;
        if (builder.Instantiate(parent, model).Get<ISubTabItemView>() is not { } view)
            return;

        page.AddItemView(view);
        sectionView?.OnResizedContent();
    }

    private SectionView? FindOrCreateSectionView(SubTabView page, ISubTabItemModel model, SubTab subTab, Section? section)
    {
        // A null result makes the row loose: the caller then parents it to the page itself.
        if (section is null || m_sectionTemplate is null)
            return null;
        if (page.FindSectionView(section, subTab) is { } known)
            return known;

        var view = m_objectPoolController.Spawn(m_sectionTemplate, page.childrenContainer.Owner, false);
        view.Initialize(section, subTab);
        page.AddSectionView(view);
        return view;
    }
}
