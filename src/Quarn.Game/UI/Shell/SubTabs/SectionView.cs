using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>A heading over some rows of a sub tab, which folds them away and remembers that it did.</summary>
public sealed partial class SectionView : Component
{
    private QuarnText titleText = null!;
    private DropdownButton m_trayButton = null!;
    private Transform m_trayArrow = null!;
    private Transform m_trayParent = null!;
    private Transform m_childrenContainer = null!;
    private BrelkAnimFloat? m_trayAnim;
    private float m_openTraySize = 200;
    private float m_closedTraySize = 100;

    /// <summary>In seconds.</summary>
    private float m_trayAnimDuration = 0.1f;

    private float m_currentHeight;
    private float m_previousContentTransformHeight;
    private bool m_isResizeDeferred;
    private string m_uiPreferencesKey = "";

    public Section section { get; private set; } = null!;

    public SubTab subTab { get; private set; } = null!;

    public bool m_trayOpen { get; private set; } = true;

    public Transform childrenContainer => m_childrenContainer;

    public void Initialize(Section inSection, SubTab inSubTab)
    {
        (section, subTab) = (inSection, inSubTab);
        m_currentHeight = m_openTraySize;
        titleText.SetText(section.readableName);
        m_uiPreferencesKey = "UI_Option_Section_" + section.reference;
        m_trayOpen = BrelkPreferences.GetBool(m_uiPreferencesKey, fallback: true);
        if (!m_trayOpen)
            StartClosed();
    }

    public void ToggleTrayOpen()
    {
        OpenTray(!m_trayOpen);
        BrelkPreferences.SetBool(m_uiPreferencesKey, m_trayOpen);
    }

    /// <summary>Does nothing while the tray is still moving.</summary>
    public void OpenTray(bool open)
    {
        if (open == m_trayOpen || m_trayAnim is not null)
            return;

        m_trayOpen = open;
        m_trayButton.OnToggle(open);
        // A page rebuild can take the section away while it still folds (a click on its heading as a research brings the page
        // a new recipe): the rest of the fold then has nothing to lay out, and would throw at every step.
        m_trayAnim = BrelkAnim.Get().GenerateFloatAnimation(
            m_currentHeight, open ? m_openTraySize : m_closedTraySize, m_trayAnimDuration,
            height => { if (!IsDestroyed) OnUpdateViewHeight(height); },
            onComplete: () => { if (!IsDestroyed) OnTrayAnimDone(open); });
        BrelkAnim.Get().AddAnimation(m_trayAnim);
    }

    public void OnUpdateViewHeight(float height)
    {
        SetTrayHeight(height);
        m_trayParent.Owner.Parent!.RebuildLayout();
    }

    /// <summary>Lays the rows out at once if they are in sight, and otherwise as soon as they are.</summary>
    public void OnResizedContent()
    {
        if (Owner.ActiveInHierarchy)
        {
            m_childrenContainer.Owner.RebuildLayout();
            m_isResizeDeferred = false;
        }
        else
            m_isResizeDeferred = true;
    }

    public void OnItemAdded() => OnResizedContent();

    public void SetSiblingIndex(int index) => Owner.SetSiblingIndex(index);

    protected override void OnCreated()
    {
        m_trayButton.Clicked += ToggleTrayOpen;
        m_openTraySize = m_previousContentTransformHeight = m_childrenContainer.Height;
    }

    protected override void OnFrame() => UpdateContentSize();

    protected override void OnDestroyed() => m_trayButton.Clicked -= ToggleTrayOpen;

    private void UpdateContentSize()
    {
        if (m_isResizeDeferred)
            OnResizedContent();

        var contentHeight = m_childrenContainer.Height;
        if (contentHeight == m_previousContentTransformHeight)
            return;

        m_previousContentTransformHeight = m_openTraySize = contentHeight;
        if (m_trayOpen)
            OnUpdateViewHeight(contentHeight);
    }

    private void StartClosed()
    {
        m_trayButton.RotateBasedOnToggle(open: false, animate: false);
        SetTrayHeight(m_closedTraySize);
    }

    private void OnTrayAnimDone(bool opened)
    {
        if (opened)
            m_trayParent.Owner.Parent!.RebuildLayout();
        m_trayAnim = null;
    }

    private void SetTrayHeight(float height)
    {
        m_trayParent.Owner.Get<LayoutItem>()!.Height = height;
        m_currentHeight = height;
    }
}
