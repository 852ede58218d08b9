/*
 * Manages one sub tab's page: its rows, its sections and an optional line with the held quantity
 * of a tag's item. The longer Initialize takes the controllers and sets m_initialized near its
 * end; until then OnFrame does nothing and no handler hears of the page being switched on. Rows
 * and sections are created elsewhere and registered through AddItemView and AddSectionView, while
 * SortSubTabItemViews puts the list's children in order. OnFrame polls the inventory and rewrites
 * the quantity when it has changed.
 */
namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>The page of a sub tab: loose rows, then sections, under a count of the sub tab's own item if it has one.</summary>
public sealed partial class SubTabView : ConstructionPageSubTabView
{
    /// <summary>
    /// Puts loose rows ahead of sections with a priority of 0 or more.
    /// </summary>
    private const int c_looseRowPriority = -1;

    private readonly List<SectionView> m_sectionViews = [];
    private ColumnLayout m_subTabListLayoutGroup = null!;
    private QuarnText tagText = null!;
    private Transform m_scrollRect = null!;
    /// <summary>
    /// Held weakly, so this page does not keep the handler alive; something else must.
    /// </summary>
    private WeakReference<ISubTabToggledHandler>? m_callbackHandler;
    private bool m_clearSubTabNotificationsOnHide;
    private Tag? m_tag;
    private long m_previousTagQuantity;
    private bool m_initialized;

    private ZoneController m_zoneController = null!;
    private InventoryController m_inventoryController = null!;
    private Localizations m_localizationController = null!;

    public void Initialize(TabButton inTabButton, string? pageName, bool clearSubTabNotificationsOnHide, string? tagKey, long spacing)
    {
        var game = QuarnGame.Get();
        (m_zoneController, m_inventoryController, m_localizationController) =
            (game.zoneController, game.inventoryController, game.localizationController);
        m_subTabListLayoutGroup.Spacing = spacing;
        // Runs before the clearing flag below is stored, so on a first call it leaves the red dot
        // alone.
        OnTogglePageOff();
        Initialize(inTabButton, pageName);
        m_clearSubTabNotificationsOnHide = clearSubTabNotificationsOnHide;
        // Without a key m_tag stays null, which turns off both the text update and the polling.
        if (!string.IsNullOrEmpty(tagKey))
        {
            m_tag = m_zoneController.GetTag(tagKey);
            m_previousTagQuantity = m_inventoryController.QuantityOfItem(m_tag!.reference);
        }
        m_initialized = true;
        UpdateSubTabView();
        SortSubTabItemViews();
    }

    public void UpdateSubTabView()
    {
        if (m_tag is null)
            return;

        var name = m_localizationController.TranslateString(m_tag.readableItemName);
        var held = m_inventoryController.QuantityOfItem(m_tag.reference);
        tagText.SetText(QuarnTextFormatter.FormatAsStringColonString(name, QuarnTextFormatter.FormatAsCommaNumber(held)));
    }

    public override void OnTogglePageOn()
    {
        base.OnTogglePageOn();
        UpdateSubTabView();
        SortSubTabItemViews();
        // A destroyed component can still be reachable through the weak reference until it is
        // collected, so it is ruled out separately.
        if (m_initialized && m_callbackHandler?.TryGetTarget(out var handler) == true
            && handler is not Component { IsDestroyed: true })
            handler!.OnSubTabToggledOn(this);
    }

    public override void OnTogglePageOff()
    {
        // Tested before the base call, so the dot is cleared only when the player leaves a page
        // that was showing, not when a hidden page is switched off again.
        if (m_shownPage && m_clearSubTabNotificationsOnHide)
            ShowRedDotNotification(false);
        base.OnTogglePageOff();
    }

    public void SetTogglePageCallback(ISubTabToggledHandler handler) => m_callbackHandler = new(handler);

    /// <summary>The row stays where it was made: under the list, or under one of its sections.</summary>
    public override void AddItemView(ISubTabItemView view) => m_itemViews.Add(view);

    /// <summary>Cleans up and destroys every row.</summary>
    public override void ClearItemViews()
    {
        foreach (var view in m_itemViews)
        {
            // Cleanup comes while the row's object still exists. The base call then empties the
            // list, so destroyed rows are not asked for red dots.
            view.Cleanup();
            view.Owner.Destroy();
        }
        base.ClearItemViews();
    }

    /// <summary>The first view of the section, if it is also of the sub tab.</summary>
    public SectionView? FindSectionView(Section section, SubTab subTab) =>
        m_sectionViews.Find(view => view.section == section) is { } first && first.subTab == subTab ? first : null;

    /// <summary>
    /// The view must already have its section, because the sort reads the section's priority.
    /// </summary>
    public void AddSectionView(SectionView view)
    {
        m_sectionViews.Add(view);
        SortSubTabItemViews();
    }

    /// <summary>
    /// Leaves m_itemViews alone: rows made under a section stay listed there until ClearItemViews
    /// is called.
    /// </summary>
    public void ClearSections()
    {
        foreach (var view in m_sectionViews)
            view.Owner.Destroy();
        m_sectionViews.Clear();
    }

    public void SetSubTabActive(bool active) => SetActiveSubTab(active);

    public bool IsSubTabSelected() => m_tabButton?.Selected() == true;

    public Vector3[] GetContentCorners() => m_scrollRect.GetWorldCorners();

    public void SortSubTabItemViews()
    {
        // OrderBy reads all children before it yields the first, so moving them in the loop does
        // not upset the sort. It is also stable: children A (section, priority 5), B (loose row),
        // C (section, priority 2) and D (loose row) end up as B, D, C, A.
        var children = m_childrenContainer.Owner.Children;
        foreach (var (index, child) in
            children.OrderBy(child => child.Get<SectionView>()?.section.priority ?? c_looseRowPriority).Index())
            child.SetSiblingIndex(index);
    }

    protected override void OnFrame()
    {
        if (!m_initialized || m_tag is null)
            return;

        // Comparing the bare quantity first means that the name is translated and the text
        // formatted only after a change.
        var held = m_inventoryController.QuantityOfItem(m_tag.reference);
        if (held == m_previousTagQuantity)
            return;

        m_previousTagQuantity = held;
        UpdateSubTabView();
    }
}
