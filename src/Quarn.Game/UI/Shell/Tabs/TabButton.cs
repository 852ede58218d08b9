/*
 * Ties a toggle to the page it stands for and to the controller that is told of presses. A press
 * runs through OnPressed, which logs it, to UpdateAfterPress, which sets the title, plays the
 * sound and informs the controller; a shortcut enters at UpdateAfterPress. Showing the page is a
 * separate step, TogglePage, which also changes the look and saves the selection of a sub tab.
 * Connect must come before any of this, since it supplies the page, the controller and the logger.
 */
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Shell.Tabs;

/// <summary>The button of a tab or a sub tab, which shows its page.</summary>
public sealed partial class TabButton : Component
{
    private const string c_subTabPreferencePrefix = "UI_Option_SubTab_";

    public bool m_playSound = true;

    private readonly EventKey m_onClickSound = EventKey.OnClickedTab;
    private TabController m_controller = null!;
    private Toggle m_toggle = null!;
    private QuarnImage? m_image;
    private QuarnText m_text = null!;
    private SceneObject m_face = null!;
    private SceneObject m_highlight = null!;
    private SceneObject m_redDotNotification = null!;
    private SceneObject m_greenDotNotification = null!;
    private QuarnColorPalettes m_chosenTone;
    private string? m_tabPressEventName;
    private string? m_readableName = "";
    /// <summary>
    /// Stays empty on a main tab, which only goes through Connect, so TogglePage saves nothing for
    /// it.
    /// </summary>
    private string m_uiPreferencesKey = "";
    private EventKey m_onClickSoundOverride;
    private CasualTallex m_casualTallexController = null!;

    public event Action<bool>? OnRedDotNotificationVisibilityChanged;

    public ConstructionPageView? m_page { get; private set; }

    /// <summary>Sub tabs stand in ascending order of this.</summary>
    public int priority { get; private set; }

    /// <summary>Of a sub tab: its page's origin, "_", and the reference of its record.</summary>
    public string tabReference { get; private set; } = "";

    public bool isStartingTab => Preferences.GetInt(m_uiPreferencesKey) != 0;

    /// <summary>Makes this a sub tab's button, which remembers whether it was selected.</summary>
    public void Initialize(
        ConstructionPageView inPage, TabController inController, ToggleGroup inToggleGroup,
        string? subTabShortName, string? subTabName, int inPriority, string reference, string? tabPressEventName)
    {
        // A sub tab made by the layout was already connected, but without an event name;
        // connecting again supplies it.
        Connect(inPage, inController, inToggleGroup, tabPressEventName);
        SetText(subTabShortName);
        (m_readableName, priority, tabReference) = (subTabName, inPriority, reference);
        // With the tab reference "Power_a" the key is "UI_Option_SubTab_Power_a". A changed origin
        // or record reference therefore loses the remembered selection.
        m_uiPreferencesKey = c_subTabPreferencePrefix + reference;
    }

    public void Connect(ConstructionPageView page, TabController controller, ToggleGroup toggleGroup, string? tabPressEventName = null)
    {
        (m_page, m_controller, m_toggle.Group, m_tabPressEventName) = (page, controller, toggleGroup, tabPressEventName);
        // Taken here and not when the button is created: a sub tab's bar stays inactive until it holds two buttons, and the
        // buttons on it are selected, and their presses logged, before they are created.
        m_casualTallexController = QuarnGame.Get().tallexController;
        // The link back is what lets the page pass its red and green dots on to this button.
        page.m_tabButton = this;
    }

    public void OnPressed(bool value)
    {
        // The toggle also reports being switched off, as when another in its group is chosen. Only
        // switching on counts as a press.
        if (!value)
            return;

        if (!string.IsNullOrEmpty(m_tabPressEventName))
            m_casualTallexController.LogTabNavigation(m_tabPressEventName);
        UpdateAfterPress();
    }

    /// <summary>Opens the tab without logging it. The toggles keep their state.</summary>
    public void OnPressedShortcut(bool value)
    {
        if (value)
            UpdateAfterPress();
    }

    public void Select() => m_toggle.IsOn = true;

    public bool Selected() => m_toggle.IsOn;

    /// <summary>
    /// Going off and on again makes a change even if the toggle was on already. OnPressed ignores
    /// the first step and acts on the second.
    /// </summary>
    public void RefreshSelection()
    {
        m_toggle.IsOn = false;
        m_toggle.IsOn = true;
    }

    public void TogglePage(bool isOn)
    {
        // There is no page before Connect or after OnDestroyed. Returning here also leaves the
        // saved selection alone, so a late call during teardown cannot overwrite it.
        if (m_page is null)
            return;

        ShowChosen(isOn);
        if (isOn)
            m_page.OnTogglePageOn();
        else
            m_page.OnTogglePageOff();
        // Written when switching off as well, so the tab that is left does not stay marked as
        // selected.
        if (!string.IsNullOrWhiteSpace(m_uiPreferencesKey))
            BrelkPreferences.SetBool(m_uiPreferencesKey, isOn);
    }

    public void OnLock() => ShowLocked(true);

    public void OnUnlock()
    {
        ShowLocked(false);
        m_toggle.Interactable = false;
        m_toggle.Interactable = true;
    }

    public void SetText(string? text) => m_text.SetText(text);

    public void SetReadableName(string? readableName) => m_readableName = readableName;

    public void SetTitleToReadableName() => m_controller.SetTitle(m_readableName);

    public void SetAmbientSoundKey(EventKey key) => m_page?.SetAmbientSoundKey(key);

    public void SetOnClickSoundOverride(EventKey key) => m_onClickSoundOverride = key;

    public void ShowRedDotNotification(bool show)
    {
        // Listeners are told on each call, even if the visibility is the same as before.
        // MenuShortcuts uses this to mirror the dot.
        m_redDotNotification.SetActive(show);
        OnRedDotNotificationVisibilityChanged?.Invoke(show);
    }

    public bool IsRedDotVisible() => m_redDotNotification.ActiveSelf;

    public void ShowGreenDotNotification(bool show) => m_greenDotNotification.SetActive(show);

    protected override void OnEnabled()
    {
        // A selected button that becomes active again puts its own name back in the title.
        if (Selected())
            SetTitleToReadableName();
    }

    protected override void OnDestroyed() => m_page = null;

    private void UpdateAfterPress()
    {
        SetTitleToReadableName();
        // Selections made before the controller is initialized are silent.
        if (m_playSound && m_controller.IsInitialized())
            QuarnSoundController.PlaySoundEvent(QuarnSoundController.ChooseSoundEvent(m_onClickSound, m_onClickSoundOverride));
        m_controller.OnClickedButton(this);
    }

    private void ShowChosen(bool isChosen)
    {
        var tone = isChosen ? m_chosenTone : Tone.Quiet;
        m_highlight.SetActive(isChosen);
        // Sub tab buttons have no icon, so the image is null for them.
        m_image?.ApplyNewPallet(tone);
        m_text.fontColorPalette = tone;
        m_text.ApplyPalette();
    }

    // The face is the button's only pointer target.
    private void ShowLocked(bool isLocked) => m_face.SetActive(!isLocked);
}
