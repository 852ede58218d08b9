/*
 * Binds one upgrade to its row: it shows the level and the gain, keeps the button in step with
 * what can be paid, and buys. Initialize takes the controllers and the upgrade and fills the row,
 * after which OnFrame rechecks the button and advances the hold. A click and a completed hold both
 * go through Buy, which calls the parent view and then OnResearchPurchased for the new costs, the
 * bonus step and the sounds. RefreshView takes the snapshot m_displayInfo that the texts and the
 * bonus steps are worked out from.
 */
using Quarn.Game.Core.Pooling;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>One upgrade in a recipe's tray. A click buys a level, and a hold as many as can be paid for.</summary>
public partial class RecipeUpgradableItemView : UnlockableRecipeComponentView, IResearchableItemView
{
    /// <summary>Above this, a level is shown with one decimal instead of two.</summary>
    private const long c_longestLevel = 99_999;

    /// <summary>
    /// A snapshot, only as fresh as the last RefreshView. GetLevel reads the upgrade itself and can
    /// be ahead of it.
    /// </summary>
    protected BuyDisplayInfo m_displayInfo;

    private Upgradable m_upgradable = null!;
    private ConstructionController m_constructionController = null!;
    private ResearchController m_researchController = null!;
    private Localizations m_localizationController = null!;
    private InventoryController m_inventoryController = null!;
    private ObjectPoolController m_objectPoolController = null!;
    private IResearchableView m_parentResearchView = null!;
    private QuarnText m_titleText = null!;
    private QuarnText m_levelText = null!;
    private QuarnText m_increaseAmountText = null!;
    private QuarnButton m_upgradeButton = null!;
    private ProgressBar bonusProgressBar = null!;

    /// <summary>
    /// For an upgrade with bonus steps: the share of the way to the next one, and whether one has just been reached.
    /// </summary>
    public event Action<float, bool>? OnUpgrade;

    public IResearchable researchable => m_upgradable;

    public QuarnButton upgradeButton => m_upgradeButton;

    /// <summary>
    /// Guards the divisions by bonusConstant, here and in BonusStepsAt. The tolerance treats a
    /// constant that is almost 0 as none.
    /// </summary>
    private bool HasBonusSteps => m_upgradable.isFormulaBonusType && Math.Abs(m_upgradable.bonusConstant) > 1e-6;

    /// <summary>
    /// Decides whether the row may appear on the card, and whether it may show a red dot.
    /// </summary>
    private bool IsBoughtOnCard => m_upgradable.buyType == EBuyType.InstantRecipe;

    public virtual void Initialize(IResearchableView parentResearchView, Upgradable upgradable)
    {
        var game = QuarnGame.Get();
        (m_constructionController, m_researchController, m_localizationController, m_inventoryController) =
            (game.constructionController, game.researchController, game.localizationController, game.inventoryController);
        m_objectPoolController = game.objectPoolController;
        (m_parentResearchView, m_upgradable) = (parentResearchView, upgradable);
        // Costs and LevelGates read the upgrade, so this can only follow the assignment of
        // m_upgradable.
        m_quantityTrackingView.Initialize(Costs, LevelGates);
        // Fills m_displayInfo, from which the title is taken next. In a derived row this runs the
        // override.
        RefreshView();
        m_titleText.SetText(m_displayInfo.buyName);
        SpawnCostViews();
        UpdateInteractability();
        if (m_upgradable.isFormulaBonusType)
        {
            bonusProgressBar.Owner.SetActive(true);
            if (HasBonusSteps)
                OnUpgrade?.Invoke(BonusStepsAt(upgradable.currentLevel).Fraction, false);
        }

        Initialize();
    }

    public virtual void RefreshView()
    {
        m_displayInfo = researchable.GetBuyDisplayInfo();
        // The highest level hides all that concerns a next one and returns early, so nothing below
        // runs for it.
        if (researchable.IsLevelMaxed())
        {
            m_levelText.SetText(QuarnTextFormatter.c_maxText);
            m_increaseAmountText.Owner.SetActive(false);
            m_upgradeButton.SetInteractable(false);
            m_quantityTrackingView.Owner.SetActive(false);
            m_costViewsContainer.SetActive(false);
            bonusProgressBar.Owner.SetActive(false);
            return;
        }

        // Levels are stored from 0 and shown from 1.
        var level = m_displayInfo.currentLevel + 1;
        m_levelText.SetText(QuarnTextFormatter.FormatAsCommaNumber(level, 0, level > c_longestLevel ? 1 : 2), false);
        m_increaseAmountText.SetText(m_displayInfo.increaseAmountString, false);
        // The remainder gives the way into the current step: level 7 with a constant of 5 fills 2
        // / 5 = 0.4 of the bar.
        if (HasBonusSteps)
            bonusProgressBar.SetFillAmount((float)(m_displayInfo.currentLevel % m_upgradable.bonusConstant / m_upgradable.bonusConstant));
        m_costViewsContainer.SetActive(true);
    }

    public void UpdateInteractability()
    {
        // Frames can pass before Initialize has supplied an upgrade, and the button is then left
        // as it is.
        if (m_upgradable is not null)
        {
            m_upgradeButton.SetInteractable(
                m_constructionController.CanAffordToProduce(Costs, LevelGates) && !researchable.IsLevelMaxed());
        }
    }

    /// <summary>An upgrade that is bought elsewhere, such as by research, never shows on a card.</summary>
    public override void SetViewActive(bool active)
    {
        base.SetViewActive(active && IsBoughtOnCard);
        // Asks for the state after the base call, so that the bar follows what the row really
        // became and not what was requested.
        SetQuantityTrackingViewActive(ViewIsActive());
    }

    /// <summary>
    /// The dot and the result differ: the dot needs an upgrade bought on the card, while the caller
    /// is told of a new one only if the row is also showing.
    /// </summary>
    public override bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers)
    {
        var isNew = base.RefreshRedDotNotification(untouchedUnlockers);
        ShowRedDotNotification(isNew && IsBoughtOnCard);
        return isNew && ViewIsActive();
    }

    public long GetLevel() => m_upgradable.currentLevel;

    /// <summary>
    /// A hold that ends on the button also arrives as a click, and the flag keeps that click from
    /// buying another level. If the hold is let go while the bar still fills, this relies on the
    /// release being reported before the click.
    /// </summary>
    public void OnButtonClicked()
    {
        if (!m_didShowAutoBuyContainer)
            Buy(m_parentResearchView.OnSelectResearch);
        m_didShowAutoBuyContainer = false;
    }

    public void OnResearchPurchased(long previousLevel)
    {
        RespawnCostViews();
        MarkViewed();
        m_quantityTrackingView.RefreshWithMaxQuantity(Costs, LevelGates);

        var sound = m_upgradable.upgradeClickSoundEventOverride;
        if (HasBonusSteps)
        {
            // The level comes from m_displayInfo, so a step counts as crossed only if RefreshView
            // has run since the purchase.
            var (steps, fraction) = BonusStepsAt(m_displayInfo.currentLevel);
            // Compares whole steps, so a bulk purchase that crosses several still reports one.
            // From level 9 to 11 with a constant of 5, the whole steps go from 1 to 2 and the
            // fraction is 0.2.
            var stepCrossed = BonusStepsAt(previousLevel).Whole < steps;
            OnUpgrade?.Invoke(fraction, stepCrossed);
            if (stepCrossed)
                sound = m_upgradable.bonusUpgradeClickSoundEventOverride;
        }

        QuarnSoundController.PlaySoundEvent(QuarnSoundController.ChooseSoundEvent(EventKey.Upgrade, sound));
    }

    /// <summary>
    /// Subscribed on creation and not in Initialize, so that initializing a row again cannot make
    /// one click buy twice.
    /// </summary>
    protected override void OnCreated()
    {
        m_upgradeButton.Clicked += OnButtonClicked;
        m_upgradeButton.onPointerDown += OnButtonPressed;
        m_upgradeButton.onPointerUp += OnButtonReleased;
    }

    protected override void OnDestroyed()
    {
        m_upgradeButton.Clicked -= OnButtonClicked;
        m_upgradeButton.onPointerDown -= OnButtonPressed;
        m_upgradeButton.onPointerUp -= OnButtonReleased;
    }

    protected override void OnFrame()
    {
        UpdateInteractability();
        UpdateAutoBuy();
    }

    private void Buy(Action<IResearchableItemView> purchase)
    {
        // Read before the purchase, which may refresh m_displayInfo and so lose the old level.
        var previousLevel = m_displayInfo.currentLevel;
        purchase(this);
        OnResearchPurchased(previousLevel);
        QuarnSoundController.PlaySoundEvent(m_upgradeButton.soundEvent);
    }

    // In single precision.
    private (float Whole, float Fraction) BonusStepsAt(long level)
    {
        // Call it only when HasBonusSteps holds, since a constant of 0 gives no finite result.
        // Level 7 with a constant of 5 gives 1.4, split into 1 and 0.4.
        var steps = level / (float)m_upgradable.bonusConstant;
        return (MathF.Floor(steps), steps - MathF.Floor(steps));
    }
}
