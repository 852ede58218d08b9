namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>Lets a layout give a page sub tabs whose content is not a list of rows.</summary>
public static class FixedSubTabs
{
    /// <summary>The page must then name it with <see cref="SubTabsView.AddExistingSubTabViewAndTabButton"/>.</summary>
    /// <param name="scrolls">Content that does not scroll may grow to the page's height.</param>
    public static Node<SubTabsView> WithSubTab(
        this Node<SubTabsView> subTabs, Node content, out SubTabView page, out TabButton button, bool scrolls = true)
    {
        (page, button) = subTabs.Component.AddFixedSubTab(content, scrolls);
        return subTabs;
    }
}
