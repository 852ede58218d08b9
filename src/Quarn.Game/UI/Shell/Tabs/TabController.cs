namespace Quarn.Game.UI.Shell.Tabs;

/// <summary>A bar of tab buttons, of whose pages exactly one is shown.</summary>
public class TabController : Component
{
    public QuarnText? m_titleText;
    public SceneObject? m_titleBackground;
    public int startingTabIndex;
    public bool m_buttonsCanScroll;
    public GDScrollPanel? m_scrollView;

    private readonly AutoScroller m_autoScroller = new();
    private bool m_initialized;
    private Localizations m_localizationController = null!;

    /// <summary>A layout lists its buttons here. Later ones come through <see cref="AddNewTabButton"/>.</summary>
    public List<TabButton> m_tabButtons { get; } = [];

    /// <param name="tabButtons">Used only if the bar has none yet.</param>
    public void Initialize(IEnumerable<TabButton> tabButtons)
    {
        if (m_tabButtons.Count == 0)
            m_tabButtons.AddRange(tabButtons);
        if (m_tabButtons.FindLastIndex(button => button.isStartingTab) is >= 0 and var remembered)
            startingTabIndex = remembered;
        if (m_tabButtons.Count > 0 && !m_initialized)
            Open(m_tabButtons[startingTabIndex]);
        m_initialized = true;
    }

    public bool IsInitialized() => m_initialized;

    public virtual void OnClickedButton(TabButton clickedButton)
    {
        // By index, because a page that is switched on may add a sub tab.
        for (var i = 0; i < m_tabButtons.Count; i++)
            m_tabButtons[i].TogglePage(m_tabButtons[i] == clickedButton);
        if (m_buttonsCanScroll)
            m_autoScroller.AutoScrollContentTo(clickedButton.Transform, m_scrollView!.Content, m_scrollView);
    }

    public void SetTitle(string? title) =>
        m_titleText?.SetText(m_localizationController.TranslateString(title, ""));

    public void AddNewTabButton(TabButton tabButton)
    {
        m_tabButtons.Add(tabButton);
        if (m_tabButtons.Count == 1)
            Open(tabButton);
        else
            m_tabButtons.Find(button => button.Selected())?.RefreshSelection();
        RefreshTitleVisibility();
    }

    public void SelectFirstVisibleTabButton()
    {
        if (m_tabButtons.Find(button => button.Owner.ActiveSelf) is { } first)
            Open(first);
    }

    public void RefreshTitleVisibility() => m_titleBackground?.SetActive(m_tabButtons.Count > 1);

    // A bar with a title is created with its scene, before any of its buttons is pressed; a sub tab's bar has no title.
    protected override void OnCreated() => m_localizationController = CasualGame.Get!.localizationController;

    protected override void OnEnabled() => RefreshTitleVisibility();

    protected override void OnStarted() => Initialize([]);

    /// <summary>Switches the pages to a button, and then selects it, which switches them again if it was not selected.</summary>
    protected void Open(TabButton button)
    {
        OnClickedButton(button);
        button.Select();
    }
}
