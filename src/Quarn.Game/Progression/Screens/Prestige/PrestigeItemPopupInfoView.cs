/*
 * Shows one prestige upgrade and buys its next level. Initialize stores the upgrade and its cost
 * item, fills the texts and registers the popup as dismissable; it must run before the popup is
 * shown, since showing refreshes the button from those fields. A press asks the prestige
 * controller to level up, and only a success rebuilds the button and the stats. Level, cost and
 * stock are read anew at each refresh, while the cost item's name and the button's own wording are
 * kept from Initialize.
 */
using Quarn.Game.Data.Definitions.Prestige;
using Quarn.Game.Progression.Prestige;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Progression.Screens.Prestige;

/// <summary>The popup of one prestige upgrade: its level, its effect, and the button that buys the next level.</summary>
public sealed partial class PrestigeItemPopupInfoView : CasualView
{
    internal const string c_maxText = "MAX";

    private const string c_currentLevel = "Current Level:";
    private const string c_currentEffect = "Current Effect:";
    private const string c_nextEffect = "Next Effect:";

    private QuarnButton m_upgradeButton = null!;
    private QuarnText m_upgradeButtonText = null!;
    private QuarnText m_descriptionText = null!;
    private QuarnText m_titleText = null!;
    private QuarnText m_itemStatsText = null!;
    private Prestiges m_prestigeItem = null!;
    private Upgradable m_pretigeUpgradable = null!;
    private string? m_costItemReference;
    private ItemMinimalDetails m_costItemMinimalDetails = null!;
    private Localizations m_localizationController = null!;
    private InventoryController m_inventoryController = null!;
    private PrestigeController m_prestigeController = null!;
    private string? m_originalButtonText;

    /// <param name="prestigeItem">It must have an upgradable.</param>
    public void Initialize(CasualViewController viewController, Prestiges prestigeItem)
    {
        base.Initialize(viewController);
        var game = QuarnGame.Get();
        (m_localizationController, m_inventoryController, m_prestigeController) =
            (game.localizationController, game.inventoryController, game.prestigeController);
        (m_prestigeItem, m_pretigeUpgradable) = (prestigeItem, prestigeItem.upgradable!);
        m_costItemReference = m_pretigeUpgradable.costItemRef;
        // The result is not used. The call comes first so that the cost item has an entry in the
        // inventory when its details and quantity are read below, even for a player who has none
        // yet.
        m_inventoryController.FindOrCreateItem<Item>(m_costItemReference!);
        m_costItemMinimalDetails = m_inventoryController.GetItemDetails(m_costItemReference);
        // This must be read before UpdateUpgradeButton overwrites the text. Each refresh then
        // starts from the button's own wording and not from the last text with a cost in it.
        m_originalButtonText = m_upgradeButtonText.localizedTag;

        UpdateUpgradeButton();
        m_titleText.SetText(prestigeItem.readableItemName);
        m_descriptionText.SetText(prestigeItem.description);
        BuildStatsText();
        viewController.RegisterDismissableView(this);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_upgradeButton.Clicked += OnUpgradeButtonPressed;
    }

    protected override void OnDestroyed()
    {
        m_upgradeButton.Clicked -= OnUpgradeButtonPressed;
        base.OnDestroyed();
    }

    protected override void OnShowStart(Action? onShowComplete)
    {
        // The stock or the level may have changed since Initialize, so the button is worked out
        // again whenever the popup is about to show.
        UpdateUpgradeButton();
        base.OnShowStart(onShowComplete);
    }

    private string Translate(string? text) => m_localizationController.TranslateString(text);

    private void UpdateUpgradeButton()
    {
        var isMaxed = m_prestigeController.IsMaxLevel(m_prestigeItem);
        // At the top level the button is off whatever the stock. Below it, the button is on only
        // while the next level can be paid for.
        m_upgradeButton.SetInteractable(!isMaxed && m_prestigeController.CanAffordToLevelUp(m_prestigeItem));
        m_upgradeButtonText.SetText(isMaxed ? Translate(c_maxText) : $"{Translate(m_originalButtonText)} : {CostText()}", false);
    }

    private string CostText() => QuarnTextFormatter.ItemCostAndQuantityInfo(
        m_costItemMinimalDetails.readableName,
        m_prestigeController.CostToLevelUp(m_prestigeItem),
        m_inventoryController.QuantityOfItem(m_costItemReference));

    // Unlike the button, the stats read a maximum of 0 as reached.
    private void BuildStatsText()
    {
        // At level 3 of 5 this is the amount that level 4 would give; at 5 of 5, or 0 of 0, it is
        // the text for the maximum.
        var next = m_pretigeUpgradable.currentLevel < m_pretigeUpgradable.maxLevel
            ? $"{m_pretigeUpgradable.calculatedNextAmount}"
            : c_maxText;
        m_itemStatsText.SetText(
            $"{Translate(c_currentLevel)} {m_pretigeUpgradable.currentLevel}\n"
            + $"{Translate(c_currentEffect)} {m_pretigeUpgradable.calculatedAmount}\n"
            + $"{Translate(c_nextEffect)} {next}",
            false);
    }

    private void OnUpgradeButtonPressed()
    {
        // The controller has the last word on the purchase. When it refuses, no sound is played
        // and the texts stay as they are.
        if (!m_prestigeController.LevelUpPrestigeItem(m_prestigeItem))
            return;

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OnLevelUpAbility);
        UpdateUpgradeButton();
        BuildStatsText();
    }
}
