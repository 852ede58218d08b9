using Quarn.Game.Core.Pooling;
using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>The body of a page: a bar of sub tabs, which come into being as rows are placed on them, and their pages.</summary>
public sealed partial class SubTabsView : Component
{
    private const int c_noPriority = -1;
    private const int c_lastPriority = 999;

    public int m_spacing = 50;
    public bool m_clearSubTabNotificationsOnHide;

    /// <summary>Without one, all rows are loose.</summary>
    public ITemplate<SectionView>? m_sectionTemplate = SectionView.Template;

    private readonly OrderedDictionary<string, SubTabView> m_constructionPageSubTabViews = [];
    private readonly List<TabButton> m_tabButtons = [];
    private readonly TabController m_tabController = new();
    private readonly ToggleGroup m_toggleGroup = new();
    private ITemplate<SubTabView> m_subTabTemplate = null!;
    private SceneObject m_tabButtonParent = null!;
    private QuarnImage? m_barGround;
    private SceneObject m_bar = null!;
    private SceneObject m_pages = null!;
    private string m_origin = "";
    private ObjectPoolController m_objectPoolController = null!;
    private CasualSceneController? m_sceneController;

    /// <summary>The kind of page, which is part of the keys under which its sub tabs are remembered.</summary>
    public enum ESubTabsViewOrigin
    {
        Power,
        Research,
        Production,
    }

    public int numSubTabs { get; private set; }

    public TabController tabController => m_tabController;

    public static (string Name, string? ShortName, int Priority) GetSubTabDisplayDetails(
        SubTab? subTab, string defaultSubTabName = "", string defaultSubTabShortName = "") =>
        subTab is null
            ? (defaultSubTabName, defaultSubTabShortName, c_noPriority)
            : (NameOf(subTab), subTab.shortName, subTab.priority);

    public static string? TryGetTagKey(SubTab subTab) => subTab.tag;

    public void Initialize(ESubTabsViewOrigin origin)
    {
        m_objectPoolController = QuarnGame.Get().objectPoolController;
        m_origin = origin.ToString();
    }

    /// <summary>Names a sub tab that the layout made with <see cref="FixedSubTabs.WithSubTab"/>. Its button is left hidden.</summary>
    public void AddExistingSubTabViewAndTabButton(
        SubTab subTab, SubTabView subTabView, TabButton tabButton,
        string defaultSubTabName, string defaultSubTabShortName, string? tagKey)
    {
        numSubTabs++;
        var details = GetSubTabDisplayDetails(subTab, defaultSubTabName, defaultSubTabShortName);
        if (!m_constructionPageSubTabViews.ContainsKey(details.Name))
            InitializeSubTab(subTab, subTabView, tabButton, details, tagKey);
    }

    /// <summary>For the page above to call when it is switched off.</summary>
    public void OnHideParentView()
    {
        foreach (var page in m_constructionPageSubTabViews.Values)
            page.HideItemViews();
    }

    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs)
    {
        var anyShown = false;
        foreach (var page in m_constructionPageSubTabViews.Values)
            anyShown |= page.RefreshRedDotNotification(untouchedUnlockers, untouchedItemRefs);
        return anyShown;
    }

    /// <summary>Of the first sub tab's page.</summary>
    public Vector3[]? GetContentCorners() => m_constructionPageSubTabViews.Values.FirstOrDefault()?.GetContentCorners();

    // The scene that holds the page; none while the page is shown outside a scene, as in a preview.
    protected override void OnCreated() => m_sceneController = Owner.GetInParents<CasualSceneController>();

    protected override void OnEnabled() => FitBar();

    protected override void OnFrame() => FitBar();

    protected override void OnDestroyed() => m_instatiators.Clear();

    private static string NameOf(SubTab subTab) => subTab.readableName!;

    private SubTabView FindOrCreateSubTabView(SubTab subTab) =>
        m_constructionPageSubTabViews.GetValueOrDefault(NameOf(subTab)) ?? CreateSubTab(subTab);

    private SubTabView CreateSubTab(SubTab subTab)
    {
        numSubTabs++;
        var (page, button) = InstantiatePair(m_subTabTemplate);
        InitializeSubTab(subTab, page, button, GetSubTabDisplayDetails(subTab), TryGetTagKey(subTab));
        m_tabController.AddNewTabButton(button);
        return page;
    }

    private (SubTabView, TabButton) InstantiatePair(ITemplate<SubTabView> pageTemplate) =>
        (pageTemplate.Instantiate(m_pages), TabButton.SubTabTemplate.Instantiate(m_tabButtonParent));

    private void InitializeSubTab(
        SubTab subTab, SubTabView page, TabButton button, (string Name, string? ShortName, int Priority) details, string? tagKey)
    {
        var (name, shortName, priority) = details;
        page.Initialize(button, name, m_clearSubTabNotificationsOnHide, tagKey, m_spacing);
        button.Initialize(
            page, m_tabController, m_toggleGroup, shortName, name, priority < 0 ? c_lastPriority : priority,
            $"{m_origin}_{subTab.reference}", subTab.loggingEventName);
        m_constructionPageSubTabViews.Add(name, page);

        m_tabButtons.Insert(m_tabButtons.FindLastIndex(other => other.priority <= button.priority) + 1, button);
        foreach (var each in m_tabButtons)
            each.Owner.MoveToLast();
        page.SetSubTabActive(false);
    }

    // A bar whose buttons are all still hidden keeps its room, but draws no empty ground there.
    private void ShowGroundBehind(int shownButtons)
    {
        m_barGround ??= m_tabController.m_scrollView!.Owner.Get<QuarnImage>();
        if (m_barGround is not null && m_barGround.Enabled != shownButtons > 0)
            m_barGround.Enabled = shownButtons > 0;
    }

    // The buttons share the bar's width until they would be too narrow, and then the bar scrolls.
    private void FitBar()
    {
        var shown = 0;
        foreach (var button in m_tabButtons)
            shown += button.Owner.ActiveSelf ? 1 : 0;
        m_bar.SetActive(numSubTabs > 1);
        ShowGroundBehind(shown);

        var room = m_tabController.m_scrollView!.Transform.Width;
        var overflow = shown * c_leastButtonWidth > room ? Math.Max(0, room * (shown / c_buttonsInCrowdedBar - 1)) : 0;
        m_tabController.m_buttonsCanScroll = overflow > 0;
        if (m_tabButtonParent.Transform.SizeDelta.X != overflow)
            m_tabButtonParent.Transform.SizeDelta = new(overflow, 0);
    }
}
