using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Shell.SubTabs;

public sealed partial class SubTabsView
{
    private const float c_leastButtonWidth = 180;

    /// <summary>The half shows that there are more.</summary>
    private const float c_buttonsInCrowdedBar = 4.5f;

    public static readonly Template<SubTabsView> Template = Styled();

    private float m_margin;

    /// <summary>It has no height of its own: let it grow on a page, and give it a height in a popup.</summary>
    /// <param name="margin">At either side; none in a popup, which has its own.</param>
    public static Template<SubTabsView> Styled(float margin = Space.Page) => new(view =>
    {
        (view.m_margin, view.m_spacing, view.m_subTabTemplate) = (margin, (int)Space.Medium, SubTabView.Listing(margin));
        return Column(Space.None,
                Column(Space.None, Strip(view)).Padded(new Insets(margin, Space.Medium, margin, 0)).Clipped()
                    .Inactive().IntoObject(out view.m_bar),
                Column(Space.None).Grow().IntoObject(out view.m_pages))
            .Also(view.m_tabController).Also(view.m_toggleGroup);
    });

    /// <summary>Puts something between the bar and the rows, where it does not scroll.</summary>
    public void InsertAboveRows(Node heading)
    {
        heading.Object.SetParent(Owner);
        m_pages.MoveToLast();
    }

    /// <summary>The height at which the open sub tab would not scroll.</summary>
    public float MeasureHeight()
    {
        var height = m_pages.MeasureHeight();
        foreach (var (_, page) in m_constructionPageSubTabViews)
            height = Math.Max(height, page.MeasureHeight());
        return height + (m_bar.ActiveSelf ? m_bar.MeasureHeight() : 0);
    }

    internal (SubTabView Page, TabButton Button) AddFixedSubTab(Node content, bool scrolls)
    {
        var (page, button) = InstantiatePair(SubTabView.Holding(m_margin, content, scrolls));
        button.Connect(page, m_tabController, m_toggleGroup);
        m_tabController.m_tabButtons.Add(button);
        return (page, button);
    }

    private static Node Strip(SubTabsView view)
    {
        var buttons = Row(Space.Tiny).Aligned(EAlign.Stretch).Padded(Space.Tiny).Filling().IntoObject(out view.m_tabButtonParent);
        buttons.Object.Transform.Pivot = Corner.Left;
        return Node.Of(new GDScrollPanel { Content = buttons.Object.Transform, Horizontal = true, Vertical = false }, buttons)
            .Into(out view.m_tabController.m_scrollView)
            .Height(Sizes.Target + 2 * Space.Tiny).On(Tone.Chrome).Clipped().Hittable().Named("SubTabBar");
    }
}
