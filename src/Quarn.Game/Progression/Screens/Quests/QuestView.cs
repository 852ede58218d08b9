using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Progression.Quests;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Progression.Screens.Quests;

/// <summary>The card of an ordinary quest, whose tasks and rewards fold away.</summary>
public sealed partial class QuestView : QuestViewBase
{
    private const float c_trayAnimDuration = 0.1f;

    private DropdownButton m_trayButton = null!;
    private LayoutItem m_tray = null!;
    private SceneObject m_trayContent = null!;
    private BrelkAnimFloat? m_trayAnim;
    private string m_uiPreferencesKey = "";
    private bool m_trayOpen;
    private float m_currentHeight;

    public override void Initialize(CasualViewController viewController, Quest quest, EventQuest? eventQuest, QuestPageView page)
    {
        base.Initialize(viewController, quest, eventQuest, page);
        m_uiPreferencesKey = QuestController.GetUIPreferenceKey(quest);
        m_trayOpen = BrelkPreferences.GetBool(m_uiPreferencesKey, m_trayOpen);
        m_trayButton.RotateBasedOnToggle(m_trayOpen, animate: false);
        SettleTray();
        if (m_trayOpen)
            OnDoneOpen();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        m_trayAnim = null;
    }

    public void ToggleTrayOpen() => OpenTray(!m_trayOpen);

    public void OpenTray(bool open)
    {
        if (open == m_trayOpen)
            return;

        var from = m_tray.Height ?? (m_trayOpen ? m_tray.Transform.Height : 0);
        m_trayOpen = open;
        m_trayButton.OnToggle(open);

        m_tray.Height = from;
        m_tray.Owner.SetActive(true);
        m_tray.Owner.RebuildLayout();
        var anim = BrelkAnim.Get();
        anim.AddAnimation(m_trayAnim = anim.GenerateFloatAnimation(
            from, open ? m_trayContent.MeasureHeight() : 0, c_trayAnimDuration, OnUpdateViewHeight,
            onComplete: open ? SettleTray : () => { SettleTray(); OnDoneClose(); }));
        if (open)
            OnDoneOpen();
    }

    // An opening tray is remembered as it begins, a closing one once it has closed.
    public void OnDoneOpen()
    {
        Owner.Parent!.RebuildLayout();
        m_trayAnim = null;
        BrelkPreferences.SetBool(m_uiPreferencesKey, true);
    }

    public void OnDoneClose()
    {
        m_trayAnim = null;
        BrelkPreferences.SetBool(m_uiPreferencesKey, false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Made before the arrow, the card clears only what came before it: the arrow adds its click sound afterwards.
        m_trayButton.RemoveAllListeners();
        m_trayButton.Clicked += ToggleTrayOpen;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_trayButton.Clicked -= ToggleTrayOpen;
    }

    private void OnUpdateViewHeight(float height)
    {
        m_tray.Height = height;
        m_tray.Owner.Parent!.RebuildLayout();
        if (height >= m_currentHeight)
            KeepInScrollView();
        m_currentHeight = height;
    }

    // A growing card moves the list so that its lower edge, or failing that its upper edge, is within the scroll area.
    private void KeepInScrollView()
    {
        var corners = Transform.GetWorldCorners();
        var (bottom, top) = (corners[0].Y, corners[1].Y);
        if (m_parentPageView.GetScrollViewBottom() > bottom)
            MoveParent(m_parentPageView.GetScrollViewBottom() - bottom);
        else if (m_parentPageView.GetScrollViewTop() < top)
            MoveParent(m_parentPageView.GetScrollViewTop() - top);
    }

    /// <param name="rise">In world units, upwards.</param>
    private void MoveParent(float rise)
    {
        var parent = Owner.Parent!.Transform;
        var space = parent.Parent!;
        parent.AnchoredPosition += space.WorldToLocal(new Vector2(0, rise)) - space.WorldToLocal(Vector2.Zero);
    }

    // At rest an open tray has no height of its own, so it follows its content.
    private void SettleTray()
    {
        (m_trayAnim, m_tray.Height) = (null, null);
        m_tray.Owner.SetActive(m_trayOpen);
        m_currentHeight = m_trayOpen ? m_trayContent.MeasureHeight() : 0;
    }
}
