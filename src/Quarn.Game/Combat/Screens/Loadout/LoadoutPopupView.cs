using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.UI.Shell.Slots;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Combat.Screens.Loadout;

/// <summary>Lists the abilities that the player owns, to read about one, upgrade it, or put it into a slot.</summary>
public sealed partial class LoadoutPopupView : SlottablePopupView<Ability>
{
    private const string c_costFormat = "{1}\nx{2} ({3})";

    private readonly List<CostItemView> m_costItemViews = [];

    private GDScrollPanel m_list = null!;
    private QuarnText m_titleText = null!;
    private QuarnText m_descriptionText = null!;
    private SceneObject m_costPanel = null!;
    private SceneObject m_allHiddenNote = null!;
    private QuarnText m_hiddenText = null!;
    private QuarnButton m_upgradeButton = null!;
    private QuarnButton m_dustingButton = null!;

    private IQuarnGame m_game = null!;
    private InfoPopupView? m_activeInfoPopupView;
    private LoadoutSettingPopupView? m_activeSettingPopupView;
    private IInfoText? infoText;
    private KeyValuePair<string, long>[] m_costs = [];
    private bool m_previouslyMaxLevel;

    private LoadoutController m_loadoutController => m_game.loadoutController;

    private QuarnText m_upgradeButtonText => m_upgradeButton.ButtonText!;

    public override void Initialize(
        CasualViewController parentController, int sourceIndex, IRefreshableSlottableView<Ability> sourceSlottableView, Ability? item)
    {
        m_game = QuarnGame.Get();
        InitializeSlottableView(
            parentController, AbilityItem.mc_sItemType, sourceIndex, sourceSlottableView, m_loadoutController, item);
        m_costItemViews.ForEach(view => view.format = c_costFormat);
        ApplySetting();
    }

    public long GetSelectedAbilityLevel() =>
        m_selectedSlottedItem is { } ability ? m_loadoutController.GetLevelOfAbility(ability) : 0;

    public override void RefreshView()
    {
        base.RefreshView();
        if (m_selectedSlottedItem is not { } ability)
            return;

        m_itemViews.ForEach(entry => entry.SetSelected(entry.SlottedItem == ability));
        infoText = (IInfoText?)AmmoTextUpdater.RecipeOf(ability.ammo) ?? m_game.constructionController.GetTag(ability.ammo);
        // Ammunition that is no dust source at all leaves the button as the last ability had it.
        if (infoText is IDustable ammo)
            m_dustingButton.Owner.SetActive(m_game.constructionController.CanDust(ammo));

        m_upgradeButtonText.SetText("Upgrade");
        m_previouslyMaxLevel = false;
        m_upgradeButton.Owner.SetActive(ability.isUpgradable);
        m_costPanel.SetActive(ability.isUpgradable);

        var (level, name) = (GetSelectedAbilityLevel(), Translate(ability.readableName));
        m_titleText.SetText(ability.isUpgradable ? $"{Translate("Level ")}{level + 1} {name}" : name, bNeedsLocalization: false);
        m_descriptionText.SetText(ability.description);
        m_descriptionText.Owner.SetActive(!string.IsNullOrEmpty(ability.description));

        RebuildTraitViews(ability, level);
        RefreshCostItemViews();
        UpdateView(force: true);
    }

    public void RefreshCostItemViews()
    {
        if (m_selectedSlottedItem is not { isUpgradable: true } ability)
            return;

        m_costs = [.. m_loadoutController.CostToLevelUp(ability).Where(cost => cost.Value > 0)];
        foreach (var (index, view) in m_costItemViews.Index())
        {
            var item = index < m_costs.Length ? m_game.inventoryController.FindOrCreateItem<Item>(m_costs[index].Key) : null;
            view.Owner.SetActive(item is not null);
            if (item is not null)
                view.Initialize(m_costs[index].Value, item, showTitle: true, showLevel: false, refreshFormat: false);
        }
    }

    public void UpdateView(bool force)
    {
        if (m_selectedSlottedItem is not { isUpgradable: true } ability)
            return;

        // The level changes only by a press here, which forces an update.
        if (force && m_loadoutController.IsMaxLevel(ability))
        {
            m_previouslyMaxLevel = true;
            m_upgradeButtonText.SetText("MAX");
            m_costPanel.SetActive(false);
        }
        m_upgradeButton.SetInteractable(!m_previouslyMaxLevel && CanAffordCosts());
    }

    public void ApplySetting()
    {
        UpdateShowAbilityNoAmmo();
        SortItemViews();
    }

    public void UpdateShowAbilityNoAmmo()
    {
        var showsAll = LoadoutSettingPopupView.ShowsAbilitiesWithoutAmmo;
        foreach (var entry in m_itemViews)
            entry.Owner.SetActive(showsAll || entry is LoadoutAbilityView { hasAmmo: true });

        var hidden = m_itemViews.Count(entry => !entry.Owner.ActiveSelf);
        m_allHiddenNote.SetActive(hidden == m_itemViews.Count);
        m_hiddenText.Owner.SetActive(hidden > 0);
        m_hiddenText.SetText(
            string.Format(Translate("{0} more without ammunition: the settings above show them"), hidden), bNeedsLocalization: false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_loadoutController.itemUnequiped += OnCloseClicked;
        if (m_itemViews.Find(entry => entry is { selected: true, Owner.ActiveSelf: true }) is { } selected)
            m_list.Reveal(selected.Transform);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateView(force: false);
        m_ammoTextUpdater?.Update();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_loadoutController.itemUnequiped -= OnCloseClicked;
        ClearTraitViews();
    }

    // Asked every frame, and the controller would work the costs out anew each time.
    private bool CanAffordCosts()
    {
        foreach (var (item, cost) in m_costs)
        {
            if (m_game.inventoryController.QuantityOfItem(item) < cost)
                return false;
        }
        return true;
    }

    private void OnClickUpgrade()
    {
        if (m_selectedSlottedItem is not { } ability || !m_loadoutController.LevelUpAbility(ability))
            return;

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OnLevelUpAbility);
        RefreshView();
    }

    private void OnClickDust() => Toggle(
        ref m_activeInfoPopupView, InfoPopupView.Template,
        // After an ability without ammunition there is nothing to describe: the popup opens empty rather than failing.
        popup => popup.Initialize(m_parentController, infoText?.description, m_dustingButton.Transform, infoText));

    private void OnClickSetting() =>
        Toggle(
            ref m_activeSettingPopupView, LoadoutSettingPopupView.Template,
            popup => popup.Initialize(m_parentController, ApplySetting));

    private void Toggle<T>(ref T? popup, ITemplate<T> template, Action<T> initialize) where T : CasualView
    {
        if (popup.IsAlive())
        {
            popup.Hide();
            popup = null;
            return;
        }

        initialize(popup = template.Instantiate(m_parentController.Owner));
        m_parentController.RegisterDismissableView(popup);
        popup.Show();
    }

    private string Translate(string text) => m_game.localizationController.TranslateString(text);
}
