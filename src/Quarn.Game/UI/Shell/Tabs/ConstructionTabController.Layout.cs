/*
 * Assembles the production view around a new controller: each main tab gets a page and a connected
 * button, and the button is registered both by position and by unlock type. The buttons join the
 * bar only afterwards, in a separate pass.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Shell.Tabs;

public sealed partial class ConstructionTabController
{
    private const float c_barHeight = 150;

    /// <summary>The whole production view: the header, the pages of all main tabs, and the bar below them.</summary>
    public static Node<ConstructionTabController> Screen(params ReadOnlySpan<Node?> headerItems)
    {
        var tabs = new ConstructionTabController();
        var header = Header(PageTitle().Into(out tabs.m_titleText), headerItems);
        var pages = Node.Group().Named("Pages").Grow();
        var bar = Row(Space.None).Aligned(EAlign.Stretch).Height(c_barHeight).On(Tone.Chrome, QuarnImagePalettes.Background1);
        var toggleGroup = bar.Object.Add<ToggleGroup>();

        foreach (var tab in MainTab.All)
        {
            var button = TabButton.MainTemplate(tab).Build();
            button.Connect(tab.Page.Instantiate(pages.Object), tabs, toggleGroup, tab.PressEventName);
            tabs.m_tabButtons.Add(tabs.m_tabButtonsDict[tab.UnlockType] = button);
        }
        // Only the bar follows Place. The list stays in the order of MainTab.All, so
        // startingTabIndex is not a position in the bar.
        foreach (var tab in MainTab.All.OrderBy(tab => tab.Place))
            tabs.m_tabButtonsDict[tab.UnlockType].Owner.SetParent(bar.Object);

        // Looks the button up in the dictionary and the list, so both must be filled by now.
        tabs.SetStartingTabIndex(EUnlockType.TabPower);
        return Column(Space.None, header, pages, Divider(), bar.Named("TabBar")).With(tabs);
    }
}
