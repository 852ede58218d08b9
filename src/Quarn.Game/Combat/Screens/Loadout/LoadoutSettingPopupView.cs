/*
 * Holds the chooser's two settings behind two buttons, one that cycles the sort mode and one that
 * shows or hides abilities without ammunition. Each click writes the preference at once and then
 * sets the button's text from the stored value. LoadoutPopupView and LoadoutAbilityView read the
 * same preferences through the static properties, so no setting is passed between them. The list
 * itself is filtered and sorted again by the onClose action given to Initialize.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Loadout;

/// <summary>Sets how the chooser's abilities are sorted, and whether those without ammunition are among them.</summary>
public sealed class LoadoutSettingPopupView : CasualView
{
    public const string c_sortModeKey = "loadout_popup_view_sort_mode";
    public const string c_showAbilityNoAmmo = "loadout_popup_view_show_ability_no_ammo";

    public static readonly Template<LoadoutSettingPopupView> Template = new(view =>
        ToggledPopup(view, Spacer(), out view.m_veilGap,
            Button(null, ButtonStyle.Secondary).Into(out view.m_sortCycleButton),
            Button(null, ButtonStyle.Secondary).Into(out view.m_showAbilityNoAmmoButton)));

    private const string c_sort_mode_alphabetical_text = "A-Z";
    private const string c_sort_mode_reverse_alphabetical_text = "Z-A";
    private const string c_sort_mode_ammo_text = "Ammo";

    private QuarnButton m_sortCycleButton = null!;
    private QuarnButton m_showAbilityNoAmmoButton = null!;
    private Action? m_onClose;
    private VeilGap m_veilGap = null!;

    private QuarnText m_sortCycleButtonText => m_sortCycleButton.m_buttonText!;

    /// <summary>
    /// The numbers are what is stored, so reordering the modes would change the meaning of a saved
    /// choice. A new mode goes before Count, which is no mode but the number of them.
    /// </summary>
    public enum SortMode
    {
        Ammo,
        Alphabetical,
        ReverseAlphabetical,
        Count,
    }

    public static SortMode StoredSortMode => (SortMode)Preferences.GetInt(c_sortModeKey);

    public static bool ShowsAbilitiesWithoutAmmo => BrelkPreferences.GetBool(c_showAbilityNoAmmo);

    public void Initialize(CasualViewController parentController, Action onClose)
    {
        SetSortModeString(StoredSortMode);
        m_onClose = onClose;
        SetShowAbilityNoAmmoText(ShowsAbilitiesWithoutAmmo);
        Initialize(parentController);
    }

    /// <summary>Leaves the button that opened the popup uncovered, so that a second press on it puts the popup away.</summary>
    public void LeaveInSight(Transform opener) => m_veilGap.Around = opener;

    public void CycleSortMode()
    {
        // The remainder wraps the last mode round to the first: 0, 1, 2, then 0 again.
        Preferences.SetInt(c_sortModeKey, ((int)StoredSortMode + 1) % (int)SortMode.Count);
        SetSortModeString(StoredSortMode);
    }

    public void ToggleShowAbilityNoAmmo()
    {
        BrelkPreferences.SetBool(c_showAbilityNoAmmo, !ShowsAbilitiesWithoutAmmo);
        SetShowAbilityNoAmmoText(ShowsAbilitiesWithoutAmmo);
    }

    /// <summary>
    /// Any other stored number reads as "Ammo", which agrees with the order that
    /// LoadoutAbilityView.CompareTo falls back to.
    /// </summary>
    public void SetSortModeString(SortMode mode) => m_sortCycleButtonText.SetText(mode switch
    {
        SortMode.Alphabetical => c_sort_mode_alphabetical_text,
        SortMode.ReverseAlphabetical => c_sort_mode_reverse_alphabetical_text,
        _ => c_sort_mode_ammo_text,
    });

    public void SetShowAbilityNoAmmoText(bool show) => m_showAbilityNoAmmoButton.m_buttonText!.SetText(show ? "Shown" : "Hidden");

    /// <summary>
    /// Handlers are attached once on creation and taken off in OnDestroyed, so calling Initialize
    /// again does not double them.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        m_sortCycleButton.Clicked += CycleSortMode;
        m_showAbilityNoAmmoButton.Clicked += ToggleShowAbilityNoAmmo;
    }

    protected override void OnDestroyed()
    {
        m_sortCycleButton.Clicked -= CycleSortMode;
        m_showAbilityNoAmmoButton.Clicked -= ToggleShowAbilityNoAmmo;
        base.OnDestroyed();
    }

    // Only its own close tells the chooser: the chooser's settings button puts it away without a word.
    public override void OnCloseClicked() => Hide(m_onClose);
}
