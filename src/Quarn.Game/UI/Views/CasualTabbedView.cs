/*
 * Keeps panels and tabs under shared names and shows one panel at a time. RegisterPanel fills both
 * collections, and SwitchPanel hides the active panel and makes the new one active in the callback
 * of that hide. The view's own show and hide carry the active panel along, and its name is kept on
 * closing, so the same panel returns at the next show.
 */
namespace Quarn.Game.UI.Views;

/// <summary>A screen with named panels and a tab for each. The active panel hides before the next one shows.</summary>
public class CasualTabbedView<T> : CasualView where T : Component
{
    public bool hideActivePanelOnClose = true;

    private readonly Dictionary<string, CasualView> m_tabbedPanels = [];
    private readonly OrderedDictionary<string, T> m_tabs = [];

    public string m_activePanelName { get; private set; } = "";

    public CasualView? m_activePanel => m_tabbedPanels.GetValueOrDefault(m_activePanelName);

    public virtual void RegisterPanel(string name, CasualView panel, T tab, bool setAsActive = false)
    {
        (m_tabbedPanels[name], m_tabs[name]) = (panel, tab);
        tab.Owner.SetActive(true);
        if (setAsActive)
            SwitchPanel(name);
    }

    /// <summary>If it was the active panel, the first that remains becomes so. Nothing is hidden or shown.</summary>
    public virtual void RemovePanel(string name)
    {
        if (!m_tabbedPanels.ContainsKey(name) || !m_tabs.Remove(name, out var tab))
            return;

        m_tabbedPanels.Remove(name);
        tab.Owner.SetActive(false);
        if (name == m_activePanelName && m_tabs.Count > 0)
            m_activePanelName = m_tabs.GetAt(0).Key;
    }

    public virtual void SwitchPanel(string name)
    {
        if (!m_tabbedPanels.TryGetValue(name, out var panel))
        {
            EngineLog.Info($"The panel {name} is not registered");
            return;
        }
        if (name == m_activePanelName)
            return;

        // Both tabs are looked up before Enter runs, because Enter overwrites the name that leads
        // to the old one.
        OnSwitchTab(m_tabs.GetValueOrDefault(m_activePanelName), m_tabs.GetValueOrDefault(name));
        if (m_activePanel is { } active)
            active.Hide(Enter);
        else
            Enter();

        // When a panel has to hide first, this runs only after its hide, and until then
        // m_activePanelName still names the old panel.
        void Enter()
        {
            m_activePanelName = name;
            panel.Show();
        }
    }

    protected virtual void OnSwitchTab(T? before, T? after)
    {
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        // Reaches only panels registered by now. One added later must be initialised by its
        // caller, or its Show logs an error and does nothing.
        foreach (var panel in m_tabbedPanels.Values)
            panel.Initialize(m_parentController);
    }

    protected override void OnShowFinished(Action? onShowComplete)
    {
        base.OnShowFinished(onShowComplete);
        if (m_activePanel is not { } panel)
            return;

        panel.Show();
        if (m_tabs.TryGetValue(m_activePanelName, out var tab))
            OnSwitchTab(null, tab);
    }

    protected override void OnHideStart(Action? onHideComplete)
    {
        // No callback is passed, so the view's own hide does not wait for the panel's.
        if (hideActivePanelOnClose && m_activePanel.IsAlive())
            m_activePanel.Hide();
        base.OnHideStart(onHideComplete);
    }
}
