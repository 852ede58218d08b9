using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Shell.SubTabs;

/// <summary>A heading over some rows of a sub tab, which folds them away and remembers that it did.</summary>
public sealed partial class SectionView : Component
{
    private const float m_closedTraySize = 100;

    /// <summary>In seconds.</summary>
    private const float m_trayAnimDuration = 0.1f;

    private QuarnText titleText = null!;
    private DropdownButton m_trayButton = null!;
    private Transform m_childrenContainer = null!;
    private BrelkAnimFloat? m_trayAnim;

    public Section section { get; private set; } = null!;

    public SubTab subTab { get; private set; } = null!;

    public bool m_trayOpen { get; private set; } = true;

    public Transform childrenContainer => m_childrenContainer;

    private float m_openTraySize => m_closedTraySize + m_childrenContainer.Owner.MeasureHeight();

    private string m_uiPreferencesKey => "UI_Option_Section_" + section.reference;

    public void Initialize(Section inSection, SubTab inSubTab)
    {
        (section, subTab) = (inSection, inSubTab);
        titleText.SetText(section.readableName);
        m_trayOpen = BrelkPreferences.GetBool(m_uiPreferencesKey, fallback: true);
        m_trayButton.RotateBasedOnToggle(m_trayOpen, animate: false);
        ComeToRest();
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
        var (from, to) = open ? (m_closedTraySize, m_openTraySize) : (m_openTraySize, m_closedTraySize);
        m_trayAnim = BrelkAnim.Get().GenerateFloatAnimation(from, to, m_trayAnimDuration, OnUpdateViewHeight, onComplete: ComeToRest);
        BrelkAnim.Get().AddAnimation(m_trayAnim);
    }

    public void OnUpdateViewHeight(float height) => SetHeight(height);

    /// <summary>Lays the rows out at once, if they are in sight, for a caller that is about to measure them.</summary>
    public void OnResizedContent()
    {
        if (Owner.ActiveInHierarchy)
            Owner.RebuildLayout();
    }

    public void OnItemAdded() => OnResizedContent();

    public void SetSiblingIndex(int index) => Owner.SetSiblingIndex(index);

    protected override void OnCreated() => m_trayButton.Clicked += ToggleTrayOpen;

    protected override void OnDestroyed() => m_trayButton.Clicked -= ToggleTrayOpen;

    // An open tray has no height of its own, so that it follows its rows in the very frame in which they change.
    private void ComeToRest()
    {
        m_trayAnim = null;
        SetHeight(m_trayOpen ? null : m_closedTraySize);
    }

    private void SetHeight(float? height)
    {
        Owner.Get<LayoutItem>()?.Height = height;
        Owner.Get<Clip>()?.Enabled = height is not null;
    }
}
