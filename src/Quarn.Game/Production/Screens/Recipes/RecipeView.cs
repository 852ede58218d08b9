/*
 * Fills the card of one recipe and passes the player's actions on to the controllers. OnCreated
 * wires the buttons, Initialize binds the card to its recipe, and OnFrame keeps size and figures
 * current. The generate button and the slider go to the recipe controller, the upgrade rows to the
 * research controller; after a purchase RefreshViewFromResearchSelect brings the rest of the card
 * into line. Ingredient costs come from CostOf, both when the lines are built and when
 * UpdateRegents renews them.
 */
using Quarn.Game.Core.Pooling;
using Quarn.Game.UI.Notices;
using Quarn.Game.Production.Screens.Boosters;
using Quarn.Game.Production.Screens.ProductionPage;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>The card of an owned recipe: its stock, its job, its ingredients, and a tray with its upgrades.</summary>
public partial class RecipeView : Component, IResearchableView, ISubTabItemView
{
    private const int c_mostLevelsAtOnce = 5000;

    protected readonly RecipeController m_recipeController = QuarnGame.Get().recipeController;
    protected readonly ConstructionController m_constructionController = QuarnGame.Get().constructionController;
    protected readonly InventoryController m_inventoryController = QuarnGame.Get().inventoryController;
    private readonly ResearchController m_researchController = QuarnGame.Get().researchController;
    private readonly FTUEController m_ftueController = QuarnGame.Get().ftueController;
    private readonly UIAlertController m_uiAlertController = QuarnGame.Get().uiAlertController;
    private readonly ObjectPoolController m_objectPoolController = QuarnGame.Get().objectPoolController;
    private readonly EquipmentController m_equipmentController = QuarnGame.Get().equipmentController;
    private readonly Localizations m_localizationController = QuarnGame.Get().localizationController;
    /// <summary>
    /// Holds the rows that have an upgrade behind them. The unlock and dot passes walk this list,
    /// so a row left out of it is not touched by them.
    /// </summary>
    protected readonly List<RecipeUpgradableItemView> m_upgradableItemViews = [];
    protected RecipeItem m_recipeItem = null!;
    protected RecipeUpgradableItemView m_upgradeMaxCapView = null!;
    protected RecipeUpgradableItemView m_upgradeSpeedView = null!;

    /// <summary>Until then every text is written, changed or not.</summary>
    protected bool m_initialized;

    /// <summary>
    /// Runs parallel to m_quantityTrackingViews and recipe.regents: index i means the same
    /// ingredient in all three.
    /// </summary>
    private readonly List<IngredientView> m_ingredientViews = [];
    private readonly List<QuantityTrackingProgressView> m_quantityTrackingViews = [];
    private ConstructionItem m_constructionItem = null!;
    private ProductionPageView? m_parentPageView;
    private CasualViewController m_parentController = null!;
    private QuarnText m_titleText = null!;
    private InfoPopupButton m_infoPopupButton = null!;
    private QuarnButton? m_generateButton;
    private SceneObject? m_rateSliderContainer;
    private QuarnSlider? m_rateSlider;
    private GridLayout? m_ingredientsList;
    private RecipeUpgradableItemView m_upgradeVolumeView = null!;
    private RecipeUpgradableItemView m_upgradeSustainTimeView = null!;
    private RecipeBoosterView m_boosterView = null!;
    private RecipeDifferentialView m_differentialView = null!;

    public Recipe recipe { get; private set; } = null!;

    /// <param name="parentPageView">Null for a card that stands alone.</param>
    public virtual void Initialize(
        Recipe inRecipe, ConstructionItem constructionItem, RecipeItem recipeItem, ProductionPageView? parentPageView,
        CasualViewController parentController)
    {
        // Gives the first height report something to compare with; RestoreTray may open the tray
        // at once and send one.
        m_currentHeight = m_closedTraySize;
        (recipe, m_constructionItem, m_recipeItem, m_parentPageView, m_parentController) =
            (inRecipe, constructionItem, recipeItem, parentPageView, parentController);
        m_infoPopupButton.Initialize(m_parentController, recipe);
        InitializeBars();
        m_titleText.SetText(recipe.readableName);
        InitializeRegents();
        // The reverse of OnSliderUpdated: on a slider from 0 to 200 a stored rate of 0.25 sets 50,
        // and 50 is read back as 0.25.
        m_rateSlider?.Value = (m_rateSlider.MaxValue - m_rateSlider.MinValue) * recipeItem.sliderRate;

        m_upgradeMaxCapView.Initialize(this, recipe.maxCapacityUpgradable);
        m_upgradeSpeedView.Initialize(this, recipe.cyclesPerSecondUpgradable);
        m_upgradeVolumeView.Initialize(this, recipe.volumeUpgradable);
        AddUpgrade(m_upgradeSustainTimeView, recipe.sustainTimeUpgradable);
        m_upgradableItemViews.AddRange([m_upgradeMaxCapView, m_upgradeSpeedView, m_upgradeVolumeView]);
        m_boosterView.Initialize(m_parentController, recipe);
        m_differentialView.Initialize(m_parentController, recipe);

        OnAutoGenerationRefreshed();
        UpdateView();
        // A card with nothing locked has nothing to wait for and stays unsubscribed. No signal is
        // asked for on subscribing, because the locks have just been read.
        if (InitializeFTUEVisibility())
            m_ftueSignalHandle = m_ftueController.SubscribeToUnlockUpdates(this, signalOnSubscribe: false);
        // Follows the visibility pass, since an opening tray takes its height from what is shown
        // by then.
        RestoreTray();
        m_initialized = true;
    }

    public void InitializeRegents()
    {
        // A card without a list gets no lines, which leaves UpdateRegents with nothing to loop
        // over.
        if (m_ingredientsList is null)
            return;

        foreach (var regent in recipe.regents)
        {
            var line = IngredientView.Template.Instantiate(m_ingredientsList.Owner);
            line.Initialize(CostOf(regent), regent.itemName);
            m_ingredientViews.Add(line);

            var bar = QuantityTrackingProgressView.IngredientTemplate.Instantiate(line.Owner);
            bar.Initialize(new() { [regent.itemName] = CostOf(regent) }, null);
            m_quantityTrackingViews.Add(bar);
        }

        FitIngredients();
    }

    public void UpdateRegents()
    {
        // Relies on recipe.regents keeping the order and length it had in InitializeRegents. A
        // regent of quantity 3 at a boosted volume of 4 costs 12.
        for (var i = 0; i < m_ingredientViews.Count; i++)
        {
            var cost = CostOf(recipe.regents[i]);
            m_ingredientViews[i].UpdateCost(cost);
            m_quantityTrackingViews[i].UpdateMaxQuantity(cost, 0);
        }
    }

    public void OnPressedGenerateButton()
    {
        // Without a sustain upgrade the comparison is null > 0, which is false, so such a recipe
        // gets the start sound, as one at level 0 does.
        QuarnSoundController.PlaySoundEvent(recipe.sustainTimeUpgradable?.currentLevel > 0
            ? QuarnSoundController.ChooseSoundEvent(EventKey.ClickRecipeSustain, recipe.jobSustainSoundEventOverride)
            : QuarnSoundController.ChooseSoundEvent(EventKey.OnClickedGenerateRecipe, recipe.jobStartSoundEventOverride));
        m_recipeController.OnPressedGenerateButton(m_constructionItem, m_recipeItem, recipe);
    }

    public void OnSliderUpdated() => m_recipeController.SetSliderRate(
        m_recipeItem, Math.Clamp(m_rateSlider!.Value / (m_rateSlider.MaxValue - m_rateSlider.MinValue), 0, 1));

    /// <summary>The rate can be set once the recipe can run by itself.</summary>
    public void OnAutoGenerationRefreshed()
    {
        var isUnlocked = m_recipeController.IsRecipeSustainUnlocked(recipe);
        m_rateSliderContainer?.SetActive(isUnlocked);
        m_rateSliderBar?.Owner.SetActive(isUnlocked);
        if (m_generateButton is not null)
            m_titleText.EnableColorPalette();
        // Showing or hiding the slider changes what the card holds, so the layout is rebuilt, or
        // the rebuild put off while the card is inactive.
        OnResizedContent();
    }

    public virtual void OnSelectResearch(IResearchableItemView row)
    {
        if (m_researchController.TryInstantResearch(row.researchable))
            RefreshViewFromResearchSelect(row, recipe.previousCyclesPerSecond);
    }

    public virtual void OnSelectResearchBulk(IResearchableItemView row)
    {
        // Read before the purchase, which can raise the speed by several levels; afterwards
        // cyclesPerSecond no longer gives the old figure.
        var previousSpeed = recipe.cyclesPerSecond;
        if (row.researchable is Upgradable upgrade && m_researchController.InstantBuyMultiple(upgrade, c_mostLevelsAtOnce))
            RefreshViewFromResearchSelect(row, previousSpeed);
    }

    /// <summary>
    /// previousSpeed is the speed before the purchase, while recipe.cyclesPerSecond must already be
    /// the new one. For the power recipe the rate shrinks by their ratio: at rate 0.8, going from
    /// 10 to 16 cycles per second gives 0.8 * 10 / 16 = 0.5, and 0.5 * 16 is the same 8 as before.
    /// </summary>
    public void RefreshViewFromResearchSelect(IResearchableItemView row, double previousSpeed)
    {
        if (row.researchable == recipe.sustainTimeUpgradable)
            OnAutoGenerationRefreshed();

        // A faster machine goes on making what it made, and has to be spun up to its new top speed.
        if (row == m_upgradeSpeedView && recipe.constructionItemReference == PowerController.c_powerResourceName)
            m_recipeController.SetSliderRate(m_recipeItem, (float)(m_recipeItem.sliderRate * previousSpeed / recipe.cyclesPerSecond));

        row.RefreshView();
    }

    public void Cleanup() => Unsubscribe();

    /// <param name="upgradable">Null hides the row for good.</param>
    protected void AddUpgrade(RecipeUpgradableItemView row, Upgradable? upgradable)
    {
        if (upgradable is null)
        {
            // Returning before the Add keeps the row out of m_upgradableItemViews, so Reveal does
            // not find it and show it again.
            row.SetViewActive(false);
            return;
        }

        row.Initialize(this, upgradable);
        m_upgradableItemViews.Add(row);
    }

    protected override void OnFrame()
    {
        UpdateContentSize();
        UpdateView();
    }

    protected override void OnCreated()
    {
        m_generateButton?.Clicked += OnPressedGenerateButton;
        m_trayButton.Clicked += ToggleTrayOpen;
        // Starting from the present height keeps the first frame from taking it for a change.
        m_previousContentTransformHeight = m_contentTransform.Height;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        m_generateButton?.Clicked -= OnPressedGenerateButton;
        m_trayButton.Clicked -= ToggleTrayOpen;
        // Without the page, a late height report no longer tries to scroll it.
        m_parentPageView = null;
    }

    // What a job takes, with the volume that equipment adds: priced at the bare volume, an ingredient's line would show the
    // player less than a job spends, and its bar full while there is not enough to start one. A worn piece with a volume
    // trait, such as the crucible's on steel, gives every job of its recipe that extra volume.
    private long CostOf(Regent regent) => regent.quantity * m_recipeController.GetBoostedVolume(recipe);
}
