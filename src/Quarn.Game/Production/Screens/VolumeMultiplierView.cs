namespace Quarn.Game.Production.Screens;

/// <summary>The button that cycles how many are bought at a press. Every one in the game shares the choice.</summary>
public sealed class VolumeMultiplierView : Component
{
    public const string c_volumePreferenceKey = "brelk_local_item_convert_volume";

    public static readonly Template<VolumeMultiplierView> Template = new(view =>
        Ui.Button(null, ButtonStyle.Secondary).Into(out view.m_button).Giving(out view.m_volumeText));

    private readonly List<ProductionVolumeMode> m_volumeIncrements =
        [new(" x1", 1, false), new(" x10", 10, false), new(" x100", 100, false), new(" Max", 1, true)];

    private readonly List<IVolumeModeItem> m_items = [];
    private QuarnButton m_button = null!;
    private QuarnText m_volumeText = null!;
    private int m_currentVolumeIncrementIndex;
    private Localizations m_localizationController = null!;

    public ProductionVolumeMode volumeMode => m_volumeIncrements[m_currentVolumeIncrementIndex];

    /// <summary>The row hears of the choice when this button is next enabled or pressed.</summary>
    public void AddItem(IVolumeModeItem item) => m_items.Add(item);

    public void ClearItems() => m_items.Clear();

    public bool HasActiveItems() => m_items.Exists(item => item is Component { Owner.ActiveInHierarchy: true });

    public void ChangeVolumeMode()
    {
        m_currentVolumeIncrementIndex = (m_currentVolumeIncrementIndex + 1) % m_volumeIncrements.Count;
        RefreshViewAndItemViews();
        SaveVolumePreference();
    }

    public void LoadVolumePreference()
    {
        var stored = Preferences.GetInt(c_volumePreferenceKey);
        // The choice is read back from the settings file on disk, which a damaged or hand-edited copy can leave holding any
        // number: outside the four modes it would throw each time a multiplier button is shown, so such a number means x1.
        m_currentVolumeIncrementIndex = stored >= 0 && stored < m_volumeIncrements.Count ? stored : 0;
        RefreshViewAndItemViews();
    }

    public void SaveVolumePreference()
    {
        Preferences.SetInt(c_volumePreferenceKey, m_currentVolumeIncrementIndex);
        Preferences.Save();
    }

    public void RefreshViewAndItemViews()
    {
        foreach (var item in m_items)
            item.OnChangeVolumeMode(volumeMode);
        UpdateButtonText();
    }

    public void UpdateButtonText() =>
        m_volumeText.SetText(
            $"{m_localizationController.TranslateString("Multiplier")} {volumeMode.displayText}", false);

    protected override void OnCreated()
    {
        m_localizationController = QuarnGame.Get().localizationController;
        m_button.Clicked += ChangeVolumeMode;
    }

    protected override void OnEnabled()
    {
        LoadVolumePreference();
        UpdateButtonText();
    }

    protected override void OnDestroyed() => m_button.Clicked -= ChangeVolumeMode;
}
