using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>One upgrade in a recipe's tray. A click buys a level, and a hold as many as can be paid for.</summary>
public partial class RecipeUpgradableItemView : UnlockableRecipeComponentView, IResearchableItemView
{
    /// <summary>Above this, a level is shown with one decimal instead of two.</summary>
    private const long c_longestLevel = 99_999;

    protected BuyDisplayInfo m_displayInfo;

    private Upgradable m_upgradable = null!;
    private IResearchableView m_parentResearchView = null!;
    private QuarnText m_titleText = null!;
    private QuarnText m_levelText = null!;
    private QuarnText m_increaseAmountText = null!;
    private QuarnButton m_upgradeButton = null!;
    private SceneObject m_affordableFrame = null!;
    private ProgressBar bonusProgressBar = null!;

    /// <summary>
    /// For an upgrade with bonus steps: the share of the way to the next one, and whether one has just been reached.
    /// </summary>
    public event Action<float, bool>? OnUpgrade;

    public IResearchable researchable => m_upgradable;

    public QuarnButton upgradeButton => m_upgradeButton;

    private bool HasBonusSteps => m_upgradable.isFormulaBonusType && Math.Abs(m_upgradable.bonusConstant) > 1e-6;

    private bool IsBoughtOnCard => m_upgradable?.buyType == EBuyType.InstantRecipe;

    public virtual void Initialize(IResearchableView parentResearchView, Upgradable upgradable)
    {
        (m_parentResearchView, m_upgradable) = (parentResearchView, upgradable);
        m_quantityTrackingView.Initialize(null, null);
        RefreshRequirements();
        RefreshView();
        m_titleText.SetText(m_displayInfo.buyName);
        UpdateInteractability();
        if (HasBonusSteps)
            OnUpgrade?.Invoke(BonusStepsAt(upgradable.currentLevel).Fraction, false);
        Initialize();
    }

    public virtual void RefreshView()
    {
        m_displayInfo = researchable.GetBuyDisplayInfo();
        var isMaxed = researchable.IsLevelMaxed();
        m_increaseAmountText.Owner.SetActive(!isMaxed);
        m_costViewsContainer.SetActive(!isMaxed);
        bonusProgressBar.Owner.SetActive(!isMaxed && m_upgradable.isFormulaBonusType);
        SetQuantityTrackingViewActive(true);
        if (isMaxed)
        {
            m_levelText.SetText(QuarnTextFormatter.c_maxText);
            SetAffordable(false);
            return;
        }

        var level = m_displayInfo.currentLevel + 1;
        m_levelText.SetText(QuarnTextFormatter.FormatAsCommaNumber(level, 0, level > c_longestLevel ? 1 : 2), false);
        m_increaseAmountText.SetText(m_displayInfo.increaseAmountString, false);
        if (HasBonusSteps)
            bonusProgressBar.SetFillAmount(BonusStepsAt(m_displayInfo.currentLevel).Fraction);
    }

    public void UpdateInteractability()
    {
        if (m_upgradable is not null)
            SetAffordable(!researchable.IsLevelMaxed() && Game.constructionController.CanAffordToProduce(m_costs, m_levelGates));
    }

    /// <summary>An upgrade that is bought elsewhere, such as by research, never shows on a card.</summary>
    public override void SetViewActive(bool active)
    {
        base.SetViewActive(active && IsBoughtOnCard);
        SetQuantityTrackingViewActive(ViewIsActive());
    }

    public override bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers)
    {
        var isNew = base.RefreshRedDotNotification(untouchedUnlockers);
        ShowRedDotNotification(isNew && IsBoughtOnCard);
        return isNew && ViewIsActive();
    }

    public long GetLevel() => m_upgradable.currentLevel;

    public void OnButtonClicked()
    {
        if (!m_didShowAutoBuyContainer)
            Buy(m_parentResearchView.OnSelectResearch);
        m_didShowAutoBuyContainer = false;
    }

    public void OnResearchPurchased(long previousLevel)
    {
        RefreshRequirements();
        MarkViewed();

        var sound = m_upgradable.upgradeClickSoundEventOverride;
        if (HasBonusSteps)
        {
            var (steps, fraction) = BonusStepsAt(m_displayInfo.currentLevel);
            var stepCrossed = BonusStepsAt(previousLevel).Whole < steps;
            OnUpgrade?.Invoke(fraction, stepCrossed);
            if (stepCrossed)
                sound = m_upgradable.bonusUpgradeClickSoundEventOverride;
        }

        QuarnSoundController.PlaySoundEvent(QuarnSoundController.ChooseSoundEvent(EventKey.Upgrade, sound));
    }

    protected override void OnFrame()
    {
        if (m_upgradable is null)
            return;

        FollowLevel();
        UpdateInteractability();
        ToneCostViews();
        UpdateAutoBuy();
    }

    // Rewards and prestige change a level too, and with it the price.
    private void FollowLevel()
    {
        if (GetLevel() == m_requirementsLevel)
            return;

        RefreshRequirements();
        RefreshView();
    }

    private void Buy(Action<IResearchableItemView> purchase)
    {
        var previousLevel = m_displayInfo.currentLevel;
        purchase(this);
        OnResearchPurchased(previousLevel);
        QuarnSoundController.PlaySoundEvent(m_upgradeButton.soundEvent);
    }

    private void SetAffordable(bool affordable)
    {
        m_upgradeButton.SetInteractable(affordable);
        m_affordableFrame.SetActive(affordable);
    }

    private (double Whole, float Fraction) BonusStepsAt(long level)
    {
        var steps = level / m_upgradable.bonusConstant;
        return (Math.Floor(steps), (float)(steps - Math.Floor(steps)));
    }
}
