/*
 * Runs the ability chooser: it shows the selected ability's details and costs, levels it up, and
 * opens the info and settings popups. Initialize fetches the controllers, sets up the base with
 * the clicked slot, then filters and sorts the list. RefreshView redraws everything for the
 * selected ability, and OnFrame keeps the upgrade button, the ammunition count and the layout
 * current between refreshes. The methods share m_selectedSlottedItem, which RefreshView and
 * OnClickUpgrade expect to be set.
 */
using Quarn.Game.Core.Pooling;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.UI.Shell.Slots;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Combat.Screens.Loadout;

/// <summary>Lists the abilities that the player owns, to read about one, upgrade it, or put it into a slot.</summary>
public sealed partial class LoadoutPopupView : SlottablePopupView<Ability>
{
    private const string c_costFormat = "{1}\nx{2} ({3})";

    private readonly List<CostItemView> m_costItemViews = [];

    private QuarnText m_titleText = null!;
    private QuarnText m_descriptionText = null!;
    private SceneObject m_costPanel = null!;
    private QuarnButton m_upgradeButton = null!;
    private QuarnButton m_dustingButton = null!;
    private QuarnButton m_settingButton = null!;
    /// <summary>
    /// Set by RefreshView and cleared by the next OnFrame, so that the layout is rebuilt once after
    /// the rows have changed.
    /// </summary>
    private bool m_needsRebuild;
    /// <summary>
    /// Tells UpdateView that the button already reads "MAX", so that it does not set the same state
    /// again each frame.
    /// </summary>
    private bool m_previouslyMaxLevel;

    private LoadoutController m_loadoutController = null!;
    private ObjectPoolController m_objectPoolController = null!;
    private ZoneController m_zoneController = null!;
    private InfoPopupView? m_activeInfoPopupView;
    private LoadoutSettingPopupView? m_activeSettingPopupView;
    /// <summary>
    /// What the selected ability's ammunition is described by: its recipe, or failing that its tag.
    /// RefreshView sets it and OnClickDust reads it.
    /// </summary>
    private IInfoText? infoText;

    private QuarnText m_upgradeButtonText => m_upgradeButton.m_buttonText!;

    public override void Initialize(
        CasualViewController parentController, int sourceIndex, IRefreshableSlottableView<Ability> sourceSlottableView, Ability? item)
    {
        var game = QuarnGame.Get();
        (m_inventoryController, m_constructionController, m_localizationController) =
            (game.inventoryController, game.constructionController, game.localizationController);
        (m_loadoutController, m_objectPoolController, m_zoneController) =
            (game.loadoutController, game.objectPoolController, game.zoneController);
        // The controllers are assigned above because the base setup is given m_loadoutController,
        // and anything it refreshes reads the others.
        InitializeSlottableView(
            parentController, AbilityItem.mc_sItemType, sourceIndex, sourceSlottableView, m_loadoutController, item);
        m_costItemViews.ForEach(view => view.format = c_costFormat);
        // Comes last, since it hides and sorts the entries in m_itemViews.
        ApplySetting();
    }

    /// <summary>
    /// With nothing selected this gives 0, the same value as an ability at its first level.
    /// </summary>
    public long GetSelectedAbilityLevel() =>
        m_selectedSlottedItem is { } ability ? m_loadoutController.GetLevelOfAbility(ability) : 0;

    public override void RefreshView()
    {
        base.RefreshView();
        var ability = m_selectedSlottedItem!;
        infoText = (IInfoText?)m_constructionController.GetRecipe(Recipe.GetRecipeItemReference(ability.ammo))
            ?? m_constructionController.GetTag(ability.ammo);
        // Ammunition that is no dust source at all leaves the button as the last ability had it.
        if (infoText is IDustable ammo)
            m_dustingButton.Owner.SetActive(m_constructionController.CanDust(ammo));

        // The button and the cost panel are first put into their state for an ability that can
        // still rise. The forced UpdateView below then changes them if the level is the highest,
        // so it has to stay after these lines.
        m_upgradeButtonText.SetText("Upgrade");
        m_previouslyMaxLevel = false;
        m_upgradeButton.Owner.SetActive(ability.isUpgradable);
        m_costPanel.SetActive(ability.isUpgradable);

        var (level, name) = (GetSelectedAbilityLevel(), Translate(ability.readableName));
        // The stored level starts at 0 and the title at 1, so level 0 reads as "Level 1". An
        // ability that cannot be upgraded shows its name alone.
        m_titleText.SetText(ability.isUpgradable ? $"{Translate("Level ")}{level + 1} {name}" : name, bNeedsLocalization: false);
        m_descriptionText.SetText(ability.description);

        RebuildTraitViews(level);
        RefreshCostItemViews();
        UpdateView(force: true);
        m_needsRebuild = true;
    }

    public void RefreshCostItemViews()
    {
        if (m_selectedSlottedItem is not { isUpgradable: true } ability)
            return;

        // Counts the views in use, not the costs read, so skipped costs leave no gap. With costs
        // of 5, 0 and 2, the first two views show 5 and 2 and the remaining ones are hidden.
        var shown = 0;
        foreach (var (itemRef, cost) in m_loadoutController.CostToLevelUp(ability))
        {
            // Costs beyond the number of views are not shown, though the level-up itself is still
            // left to the controller.
            if (shown == m_costItemViews.Count)
                break;
            if (cost <= 0)
                continue;

            var view = m_costItemViews[shown++];
            view.Owner.SetActive(true);
            view.Initialize(cost, m_inventoryController.FindOrCreateItem<Item>(itemRef)!, showTitle: true, showLevel: false,
                refreshFormat: false);
        }
        foreach (var view in m_costItemViews.Skip(shown))
            view.Owner.SetActive(false);
    }

    public void UpdateView(bool force)
    {
        if (m_selectedSlottedItem is not { isUpgradable: true } ability)
            return;

        if (!m_loadoutController.IsMaxLevel(ability))
        {
            // Checked again each frame, because what the player can afford may change while the
            // popup is open.
            m_upgradeButton.SetInteractable(m_loadoutController.CanAffordToLevelUp(ability));
            return;
        }

        // At the highest level nothing changes from frame to frame, so the work is done once.
        // RefreshView passes force to have it done again after resetting the button.
        if (m_previouslyMaxLevel && !force)
            return;

        m_upgradeButtonText.SetText("MAX");
        m_previouslyMaxLevel = true;
        m_upgradeButton.SetInteractable(false);
        m_costPanel.SetActive(false);
    }

    /// <summary>Leaves the button as it is: whether it shows is for the selected ability alone to say.</summary>
    public void SetUpgradeButtonActive(bool active)
    {
    }

    public void ApplySetting()
    {
        UpdateShowAbilityNoAmmo();
        SortItemViews();
    }

    public void UpdateShowAbilityNoAmmo()
    {
        // With the setting off, abilities that use no ammunition are hidden along with those that
        // have run out, since hasAmmo is false for both.
        var showsAll = LoadoutSettingPopupView.ShowsAbilitiesWithoutAmmo;
        foreach (var entry in m_itemViews)
            entry.Owner.SetActive(showsAll || entry is LoadoutAbilityView { hasAmmo: true });
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_upgradeButton.Clicked += OnClickUpgrade;
        m_dustingButton.Clicked += OnClickDust;
        m_settingButton.Clicked += OnClickSetting;
        // Taking an ability out of its slot closes the chooser.
        m_loadoutController.itemUnequiped += OnCloseClicked;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateView(force: false);
        m_ammoTextUpdater?.Update();
        if (m_needsRebuild)
        {
            m_traitViewsParent.Owner.RebuildLayout();
            m_needsRebuild = false;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_upgradeButton.Clicked -= OnClickUpgrade;
        m_dustingButton.Clicked -= OnClickDust;
        m_settingButton.Clicked -= OnClickSetting;
        // The controller belongs to the game and not to this popup, so the handler has to be
        // removed or it would still be called after the popup is gone.
        m_loadoutController.itemUnequiped -= OnCloseClicked;
        ClearTraitViews();
    }

    public void OnClickUpgrade()
    {
        // A refused level-up changes nothing, so there is neither a sound nor a refresh.
        if (!m_loadoutController.LevelUpAbility(m_selectedSlottedItem!))
            return;

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OnLevelUpAbility);
        RefreshView();
    }

    public void OnClickDust() => Toggle(
        ref m_activeInfoPopupView, InfoPopupView.Template,
        // An ability without ammunition (Brace, Plating, Heel) has no source to describe and leaves the button shown, as the
        // chooser first opens with it; the popup, given none, would crash: it opens empty.
        popup => popup.Initialize(m_parentController, infoText?.description, m_dustingButton.Transform, infoText));

    public void OnClickSetting() => Toggle(ref m_activeSettingPopupView, LoadoutSettingPopupView.Template, popup =>
    {
        popup.Initialize(m_parentController, ApplySetting);
        popup.LeaveInSight(m_settingButton.Transform);
    });

    /// <summary>
    /// Opens the popup, or hides it if it is open. The field can still hold a popup that has closed
    /// itself, so the test is whether it is alive and not merely whether it is null.
    /// </summary>
    private void Toggle<T>(ref T? popup, ITemplate<T> template, Action<T> initialize) where T : CasualView
    {
        if (popup.IsAlive())
        {
            popup.Hide();
            popup = null;
            return;
        }

        initialize(popup = template.Instantiate(m_parentController.Owner));
        popup.Show();
    }

    private string Translate(string text) => m_localizationController.TranslateString(text);
}
