/*
 * Checks how SubTabsView sorts rows into sub tabs and sections, and what survives a rebuild, a tab
 * click or a fold. The constructor registers one instantiator that reads m_models through a
 * delegate; Build refills that list, rebuilds the view and runs two frames. Rows show their
 * model's reference and write what happens to them into m_events, so tests compare either the
 * texts in sight or that list. Open tabs and folded sections are also checked through Preferences.
 */
using Quarn.Engine.Layout;
using Quarn.Engine.Storage;
using Quarn.Engine.Tree;
using Quarn.Game.Data.Definitions;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Shell;
using Quarn.Game.UI.Shell.SubTabs;
using Quarn.Game.UI.Shell.Tabs;
using Quarn.Game.UI.Text;
using Quarn.Game.UI.Widgets;

namespace Quarn.Game.Tests.UI.Shell;

public sealed class SubTabsTests : IDisposable
{
    private static readonly SubTab s_metals = SubTabOf("Metals", 3);
    private static readonly SubTab s_fuels = SubTabOf("Fuels", 1, tag: "coal");
    /// <summary>
    /// The negative priority puts it last, behind 1 and 3. It also takes the models that name no
    /// sub tab, such as dust.
    /// </summary>
    private static readonly SubTab s_rest = SubTabOf("Rest", -1);
    /// <summary>
    /// The lower number stands first, so Early (2) comes before Late (5) even when Late's row is
    /// built first.
    /// </summary>
    private static readonly Section s_late = new(new() { reference = "late", priority = 5 }, "Late");
    private static readonly Section s_early = new(new() { reference = "early", priority = 2 }, "Early");

    private readonly GameRig m_rig = new TestContent().Tag("coal").Start();
    private readonly List<Model> m_models = [];
    private readonly List<string> m_events = [];
    private readonly SubTabsView m_view;

    public SubTabsTests()
    {
        m_view = SubTabsView.Template.Node().Filling().On(Tone.Background).Hittable().Component;
        m_view.Owner.SetParent(m_rig.FindAll<ConstructionViewController>().Single().Owner);
        // The origin becomes part of names the tests look for, such as the preference key ending
        // in Production_Rest and the tab reference Production_Fuels.
        m_view.Initialize(SubTabsView.ESubTabsViewOrigin.Production);
        // The delegate returns the same list at each build, so the list must be changed in place.
        m_view.RegisterInstantiator("Item", new ItemModelViewInstantiator<Row, Model>(
            Row.Template, () => m_models, s_rest, ESubTabSelectionType.Owned, (row, model) => row.Show(model.reference, m_events)));
    }

    private IReadOnlyList<string> Texts => m_rig.TextsIn(m_view);

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Sub_tabs_and_sections_stand_by_priority_and_loose_rows_come_first_once_the_page_is_shown()
    {
        Build(new("steel", s_metals, s_late), new("tin", s_metals, s_early), new("slag", s_metals), new("lead", s_metals, s_early));
        Assert.Equal(["Metals", "slag", "Early", "tin", "lead", "Late", "steel"], Texts);

        Build([.. m_models, new("dust"), new("peat", s_fuels)]);
        // The first three texts are the tabs and the fourth is the heading of the open page.
        // Metals stays open although Fuels now stands before it.
        Assert.Equal(["Fuels", "Metals", "Rest", "Metals", "slag", "Early", "tin", "lead", "Late", "steel"], Texts);
        Assert.Empty(m_rig.LayoutFaults());

        // A build that adds no sub tab leaves the rows where they were made, until the page is shown again.
        Build([.. m_models]);
        Assert.Equal(["Fuels", "Metals", "Rest", "Metals", "Early", "tin", "lead", "Late", "steel", "slag"], Texts);

        m_rig.Click("Rest", near: m_view);
        Assert.Equal(["Fuels", "Metals", "Rest", "Rest", "dust"], Texts);
        Assert.Equal(1, Preferences.GetInt("UI_Option_SubTab_Production_Rest"));
        // The default of 1 differs from the expected 0, so the check passes only if a value was
        // really stored.
        Assert.Equal(0, Preferences.GetInt("UI_Option_SubTab_Production_Metals", 1));
        m_rig.Click("Metals", near: m_view);
        // Showing the page again moves slag, which has no section, back in front of the sections.
        Assert.Equal(["Fuels", "Metals", "Rest", "Metals", "slag", "Early", "tin", "lead", "Late", "steel"], Texts);
    }

    [Fact]
    public void An_emptied_sub_tab_gives_way_to_the_first_that_is_left_which_counts_its_item()
    {
        Build(new("steel", s_metals), new("peat", s_fuels));
        // Metals was open because steel was built first; without rows it closes and Fuels takes
        // its place.
        Build(new Model("peat", s_fuels));
        m_rig.Give("coal", 1234);
        m_rig.Step();
        // The tag of Fuels puts a count of coal under its heading, brought up to date by the frame
        // after Give.
        Assert.Equal(["Fuels", "Fuels", "coal : 1,234", "peat"], Texts);

        // The bar stays for the sub tabs it has made, with none of their buttons left, and the page open keeps its heading.
        Build();
        m_rig.Step();
        Assert.Equal(["Fuels", "coal : 1,234"], Texts);
        Assert.True(m_rig.Find("SubTabBar").ActiveInHierarchy);
        Assert.False(m_rig.Find("SubTabBar").Get<QuarnImage>()!.Enabled, "an empty ground is drawn where no button shows");
    }

    [Fact]
    public void Two_sub_tabs_of_one_name_share_a_page_and_a_section_is_reused_only_by_rows_of_its_own_sub_tab()
    {
        // Shares name and priority with s_metals but has another reference, so it is a different
        // sub tab on the same page.
        var alloys = new SubTab(new RDSubTab { reference = "Alloys", shortName = "Metals" }, "Metals", 3);

        Build(new("tin", s_metals, s_early), new("bronze", alloys, s_early), new("brass", alloys, s_early));
        Assert.Single(m_rig.FindAll<SubTabView>(), page => page.m_tabButton!.Owner.ActiveSelf);
        // Bronze does not join tin's Early, which belongs to the other sub tab, and brass gets a
        // heading of its own as well.
        Assert.Equal(["Metals", "Early", "tin", "Early", "bronze", "Early", "brass"], Texts);
    }

    [Fact]
    public void Only_rows_in_sight_hear_of_leaving_and_only_those_of_a_rebuilt_sub_tab_are_cleaned_up()
    {
        Build(new("steel", s_metals), new("peat", s_fuels), new("dust"));
        // Returns true because one row matches, even though peat is on a page that is not open;
        // only that page's tab gets a dot.
        Assert.True(m_view.RefreshRedDotNotification([], ["peat"]));
        Assert.Equal(
            ["Production_Fuels"], m_rig.FindAll<TabButton>().Where(tab => tab.IsRedDotVisible()).Select(tab => tab.tabReference));

        m_rig.Click("Fuels", near: m_view);
        m_view.OnHideParentView();
        m_view.RebuildSubTab(s_rest);
        // The click hides steel, as Metals was open, and OnHideParentView then hides peat. Dust
        // was never in sight, so it is only cleaned up, by the rebuild of its sub tab.
        Assert.Equal(["hide steel", "hide peat", "clean dust"], m_events);
    }

    [Fact]
    public void A_folded_section_ignores_a_click_while_it_moves_and_is_built_folded_again()
    {
        Build(new Model("tin", s_metals, s_early));
        var openHeight = SectionHeight();
        m_rig.Click("Early");
        // Arrives while the fold is still moving. If it counted, the section would end open
        // instead of at the folded height of 100.
        m_rig.Click("Early");
        m_rig.Run(0.3);
        Assert.Equal(100, SectionHeight());

        Build([.. m_models]);
        // The rebuilt section takes its folded state from the stored 0; the default of 1 would
        // show a missing key.
        Assert.Equal((100, 0), (SectionHeight(), Preferences.GetInt("UI_Option_Section_early", 1)));
        m_rig.Click("Early");
        m_rig.Run(0.3);
        Assert.Equal(openHeight, SectionHeight());

        float SectionHeight() => m_view.Owner.GetInChildren<SectionView>()!.Transform.Height;
    }

    [Fact]
    public void A_section_that_a_rebuild_takes_away_while_it_folds_is_folded_no_further()
    {
        Build(new Model("tin", s_metals, s_early));
        m_rig.Click("Early");
        // No time has passed since the click, so the rebuild takes the section away in mid fold.
        Build([.. m_models]);
        m_rig.Run(0.3);

        Assert.Empty(m_rig.Log.Faults);
        // The folded state is stored although the movement never finished.
        Assert.Equal(0, Preferences.GetInt("UI_Option_Section_early", 1));
    }

    [Fact]
    public void An_open_section_follows_its_rows_from_the_next_frame_and_a_folded_one_opens_to_their_new_height()
    {
        Build(new Model("tin", s_metals, s_early));
        var row = m_rig.FindAll<Row>().Single().Owner;
        var before = SectionHeight();

        row.GetOrAdd<LayoutItem>().Height = 400;
        m_rig.Step(2);
        var grown = SectionHeight();
        // The row's natural height is not known here, so the check asks only for clear growth.
        Assert.True(grown > before + 200, $"the open section stayed at {grown}");

        m_rig.Click("Early");
        m_rig.Run(0.3);
        row.Get<LayoutItem>()!.Height = 600;
        m_rig.Step(2);
        Assert.Equal(100, SectionHeight());
        m_rig.Click("Early");
        m_rig.Run(0.3);
        // The row went from 400 to 600 while folded, so the section opens exactly 200 higher than
        // before, give or take rounding.
        Assert.Equal(grown + 200, SectionHeight(), 0.5f);

        float SectionHeight() => m_view.Owner.GetInChildren<SectionView>()!.Transform.Height;
    }

    [Fact]
    public void A_crowded_bar_scrolls_to_every_sub_tab()
    {
        Build([.. Enumerable.Range(1, 9).Select(n => new Model($"row {n}", SubTabOf($"Shelf {n}", n)))]);
        m_rig.Click("Shelf 9");
        m_rig.Run(0.5);
        // The last text is the only row of the open page, which shows that the click reached the
        // ninth tab.
        Assert.Equal("row 9", Texts[^1]);
        Assert.Empty(m_rig.LayoutFaults());
    }

    private static SubTab SubTabOf(string name, int priority, string? tag = null) =>
        new(new RDSubTab { reference = name, shortName = name, tag = tag }, name, priority);

    private void Build(params Model[] models)
    {
        // The argument is an array of its own, even when spread from m_models, so clearing the
        // list does not lose the models passed in.
        m_models.Clear();
        m_models.AddRange(models);
        m_view.BuildItemViews();
        m_rig.Step(2);
    }

    /// <summary>
    /// A null sub tab sends the row to s_rest, and a null section leaves it loose on its page. The
    /// researchable pair stays null because the view is registered for owned items.
    /// </summary>
    private sealed record Model(string reference, SubTab? subTab = null, Section? section = null) : ISubTabItemModel
    {
        public SubTab? researchableSubTab => null;

        public Section? researchableSection => null;
    }

    private sealed class Row : Component, ISubTabItemView
    {
        public static readonly Template<Row> Template = new(view => Ui.Card(Ui.Title().Into(out view.m_name)));

        private QuarnText m_name = null!;
        /// <summary>
        /// Replaced by the test's shared list in Show; events before that would go to this private
        /// one.
        /// </summary>
        private List<string> m_events = [];

        public void Show(string name, List<string> events)
        {
            m_name.SetText(name);
            m_events = events;
        }

        /// <summary>
        /// Compares the shown text, so a model's reference doubles as its item key. The unlockers
        /// are not looked at.
        /// </summary>
        public bool RefreshRedDotNotification(HashSet<string> unlockers, HashSet<string> items) => items.Contains(m_name.PlainText);

        public void OnHidePage() => m_events.Add($"hide {m_name.PlainText}");

        public void Cleanup() => m_events.Add($"clean {m_name.PlainText}");
    }
}
