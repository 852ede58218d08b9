using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Loadout;

/// <summary>Sets how the chooser's abilities are sorted, and whether those without ammunition are among them.</summary>
public sealed class LoadoutSettingPopupView : CasualView
{
    public const string c_sortModeKey = "loadout_popup_view_sort_mode";
    public const string c_showAbilityNoAmmo = "loadout_popup_view_show_ability_no_ammo";

    public static readonly Template<LoadoutSettingPopupView> Template = new(view =>
        Popup(view, Spacer(),
            Button(null, ButtonStyle.Secondary).OnClick(view.CycleSortMode).Into(out view.m_sortCycleButton),
            Button(null, ButtonStyle.Secondary).OnClick(view.ToggleShowAbilityNoAmmo).Into(out view.m_showAbilityNoAmmoButton)));

    private const string c_sort_mode_alphabetical_text = "A-Z";
    private const string c_sort_mode_reverse_alphabetical_text = "Z-A";
    private const string c_sort_mode_ammo_text = "Ammo";

    private QuarnButton m_sortCycleButton = null!;
    private QuarnButton m_showAbilityNoAmmoButton = null!;
    private Action? m_onClose;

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

    public void CycleSortMode()
    {
        Preferences.SetInt(c_sortModeKey, ((int)StoredSortMode + 1) % (int)SortMode.Count);
        SetSortModeString(StoredSortMode);
    }

    public void ToggleShowAbilityNoAmmo()
    {
        BrelkPreferences.SetBool(c_showAbilityNoAmmo, !ShowsAbilitiesWithoutAmmo);
        SetShowAbilityNoAmmoText(ShowsAbilitiesWithoutAmmo);
    }

    public void SetSortModeString(SortMode mode) => m_sortCycleButton.ButtonText!.SetText(mode switch
    {
        SortMode.Alphabetical => c_sort_mode_alphabetical_text,
        SortMode.ReverseAlphabetical => c_sort_mode_reverse_alphabetical_text,
        _ => c_sort_mode_ammo_text,
    });

    public void SetShowAbilityNoAmmoText(bool show) => m_showAbilityNoAmmoButton.ButtonText!.SetText(show ? "Shown" : "Hidden");

    // Only its own close tells the chooser: the back key and the chooser's button put it away without a word.
    public override void OnCloseClicked() => Hide(m_onClose);
}
