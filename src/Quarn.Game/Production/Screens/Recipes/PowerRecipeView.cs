using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.PowerPage;
using Quarn.Game.Production.Screens.ProductionPage;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>The card of the power recipe, whose tray also holds the upgrades of the machine itself.</summary>
public sealed partial class PowerRecipeView : RecipeView
{
    private const string c_evoItemReference = "loot_3";

    private RecipeUpgradableItemView m_upgradePowerSustainTime = null!;
    private RecipeUpgradableItemView m_upgradePowerGrowthRate = null!;
    private RecipeUpgradableItemView m_upgradePowerDecayTime = null!;
    private SceneObject m_cyclesPerSecondParent = null!;
    private SceneObject m_leftLineBackground = null!;
    private SceneObject m_evosProgress = null!;
    private QuarnText m_decayText = null!;
    private QuarnText m_evosProgressBarText = null!;
    private ProgressBar m_evosProgressBar = null!;
    private Upgradable m_powerDecayTimeUpgradable = null!;
    private long m_previousDecayTime;
    private PowerCardRoom m_room = null!;

    /// <param name="parentController">That of the main scene.</param>
    public override void Initialize(
        Recipe inRecipe, ConstructionItem constructionItem, RecipeItem recipeItem, ProductionPageView? parentPageView,
        CasualViewController parentController)
    {
        var (research, power) = (m_constructionController.researchSystem, m_constructionController.power);
        m_powerDecayTimeUpgradable = research.powerDecayTime;
        (m_displaySpeedAsSecondsOnly, m_IsShowTextEffect) = (true, true);

        m_upgradePowerSustainTime.Initialize(this, research.powerSustainTime);
        m_upgradePowerGrowthRate.Initialize(this, research.powerGrowthRate);
        m_upgradePowerDecayTime.Initialize(this, research.powerDecayTime);
        ReportPurchasesTo((ConstructionViewController)parentController);
        m_upgradableItemViews.Add(m_upgradePowerSustainTime);
        AddOrHide(m_upgradePowerGrowthRate, !power.isPowerGrowthConstant);
        AddOrHide(m_upgradePowerDecayTime, power.isPowerDecayUpgradable);
        base.Initialize(inRecipe, constructionItem, recipeItem, parentPageView, parentController);
    }

    /// <summary>The open card ends above the middle of the machine beneath it, slid down, whose lower half is left to hold.</summary>
    public void LieOver(MachineStage machine) => m_room.Machine = machine;

    /// <summary>With nothing to buy yet, there is no tray to open.</summary>
    public override void ShowUpgradesContainer(bool show)
    {
        base.ShowUpgradesContainer(show);
        m_leftLineBackground.SetActive(show);
        m_trayButton.Owner.SetActive(show);
        m_trayButtonNotification.SetActive(show);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        m_cyclesPerSecondParent.SetActive(m_recipeItem.sliderRate > 0);
        if (Changed(ref m_previousDecayTime, m_powerDecayTimeUpgradable.calculatedAmountLong))
            m_decayText.SetText(m_powerDecayTimeUpgradable.GetBuyDisplayInfo().currentAmountString, false);
        UpdateEvoProgressBar();
    }

    /// <summary>Shows the way to the next capacity, while that costs the rare item.</summary>
    public void UpdateEvoProgressBar()
    {
        var threshold = m_upgradeMaxCapView.GetCostItemThreshold(c_evoItemReference) ?? 0;
        if (threshold > 0 && !m_evosProgress.ActiveSelf)
            m_evosProgressBarText.SetText(m_inventoryController.GetItemDetails(c_evoItemReference).readableName, false);
        m_evosProgress.SetActive(threshold > 0);
        m_evosProgressBar.SetFillAmount(Share(m_inventoryController.QuantityOfItem(c_evoItemReference), threshold));
    }

    private void AddOrHide(RecipeUpgradableItemView row, bool isInUse)
    {
        if (isInUse)
            m_upgradableItemViews.Add(row);
        else
            row.SetViewActive(false);
    }

    private void ReportPurchasesTo(ConstructionViewController scene)
    {
        m_upgradeSpeedView.OnUpgrade += scene.ShowUpgradeEffect;

        // The detector counts on the level that is about to be bought, and the loggers on the one that has been.
        var (sustain, capacity) = (m_upgradePowerSustainTime, m_upgradeMaxCapView);
        sustain.upgradeButton.PrependListener(() => scene.ratingPopupDetector.OnClickedPowerSustain());
        sustain.Owner.Add(new LogFirstPowerSustain(sustain.upgradeButton, sustain));
        capacity.Owner.Add(new LogMaxCapUpgrade(capacity.upgradeButton, capacity));
    }
}
