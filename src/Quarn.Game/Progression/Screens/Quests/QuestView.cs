using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Progression.Quests;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Progression.Screens.Quests;

/// <summary>The card of an ordinary quest, which folds between a closed and an open height.</summary>
public sealed partial class QuestView : QuestViewBase
{
    public float m_closedTraySize = 120;
    public float m_openTraySize = 650;
    public float m_trayAnimDuration = 0.1f;

    /// <summary>What each shown line of description or tier adds to both heights.</summary>
    public float m_heightOfTextField = 60;

    public bool m_trayOpen;

    private string m_uiPreferencesKey = "";
    private DropdownButton m_trayButton = null!;
    private LayoutItem m_trayParent = null!;
    private BrelkAnimFloat? m_trayAnim;
    private float m_currentHeight;

    public override void Initialize(CasualViewController viewController, Quest quest, EventQuest? eventQuest, QuestPageView page)
    {
        base.Initialize(viewController, quest, eventQuest, page);
        CheckActiveChildrenAndScale();
        m_uiPreferencesKey = QuestController.GetUIPreferenceKey(quest);
        m_trayOpen = BrelkPreferences.GetBool(m_uiPreferencesKey, m_trayOpen);
        m_trayButton.RotateBasedOnToggle(m_trayOpen, animate: false);
        if (m_trayOpen)
        {
            SetHeight(m_openTraySize);
            OnDoneOpen();
        }
    }

    public override void Cleanup()
    {
        base.Cleanup();
        m_trayAnim = null;
    }

    public void CheckActiveChildrenAndScale()
    {
        var shown = (eventQuestContainer.ActiveSelf ? 1 : 0) + (descriptionContainer.ActiveSelf ? 1 : 0);
        m_closedTraySize += shown * m_heightOfTextField;
        m_openTraySize += shown * m_heightOfTextField;
        SetHeight(m_closedTraySize);
    }

    public void ToggleTrayOpen() => OpenTray(!m_trayOpen);

    public void OpenTray(bool open)
    {
        if (open == m_trayOpen)
            return;

        m_trayOpen = open;
        m_trayButton.OnToggle(open);
        var anim = BrelkAnim.Get();
        anim.AddAnimation(m_trayAnim = anim.GenerateFloatAnimation(
            m_trayParent.Height!.Value, open ? m_openTraySize : m_closedTraySize, m_trayAnimDuration, OnUpdateViewHeight,
            onComplete: open ? null : OnDoneClose));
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

    private void SetHeight(float height) => m_trayParent.Height = height;

    private void OnUpdateViewHeight(float height)
    {
        SetHeight(height);
        m_trayParent.Owner.Parent!.RebuildLayout();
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
}
