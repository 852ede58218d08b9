using Quarn.Game.Data.Definitions.Prestige;

namespace Quarn.Game.Progression.Screens.Prestige;

/// <summary>The row of one prestige upgrade: what it does, its level and its price. A click opens its popup.</summary>
public sealed partial class PrestigeItemView : Component
{
    private QuarnText m_prestigeNameText = null!;
    private QuarnText m_levelText = null!;
    private QuarnText m_costText = null!;
    private QuarnText m_descriptionText = null!;
    private CasualViewController m_casualViewController = null!;
    private Prestiges m_prestigeItem = null!;
    private CasualViewMutex m_casualViewMutex = null!;
    private (long Level, long Held)? m_shown;

    /// <param name="prestigeItem">It must have an upgradable.</param>
    public void Initialize(CasualViewController viewController, Prestiges prestigeItem, CasualViewMutex mutex)
    {
        (m_casualViewController, m_prestigeItem, m_casualViewMutex) = (viewController, prestigeItem, mutex);
        m_prestigeNameText.SetText(prestigeItem.readableItemName);
        m_descriptionText.SetText(prestigeItem.description);
        m_descriptionText.Owner.SetActive(!string.IsNullOrEmpty(prestigeItem.description));
    }

    protected override void OnFrame()
    {
        var (game, upgradable) = (QuarnGame.Get(), m_prestigeItem.upgradable!);
        var state = (upgradable.currentLevel, game.inventoryController.QuantityOfItem(upgradable.costItemRef));
        if (m_shown == state)
            return;

        m_shown = state;
        ShowLevelAndCost(game, upgradable);
    }

    private void ShowLevelAndCost(IQuarnGame game, Upgradable upgradable)
    {
        var (texts, prestige) = (game.localizationController, game.prestigeController);
        var limit = upgradable.maxLevel > 0 ? $"/{upgradable.maxLevel}" : "";
        m_levelText.SetText($"{texts.TranslateString("Level")} {upgradable.currentLevel}{limit}", false);

        var isMaxed = prestige.IsMaxLevel(m_prestigeItem);
        var token = texts.TranslateString(game.inventoryController.GetItemDetails(upgradable.costItemRef).readableName);
        var cost = QuarnTextFormatter.ItemCost(token, prestige.CostToLevelUp(m_prestigeItem));
        m_costText.SetText(isMaxed ? texts.TranslateString(PrestigeItemPopupInfoView.c_maxText) : cost, false);
        m_costText.fontColorPalette = !isMaxed && prestige.CanAffordToLevelUp(m_prestigeItem) ? Tone.Good : Tone.Quiet;
        m_costText.ApplyPalette();
    }

    private void OnPrestigeButtonClicked()
    {
        if (!m_casualViewMutex.TryAcquireMutex(CasualViewMutex.Label.PrestigePopups))
            return;

        var popup = PrestigeItemPopupInfoView.Template.Instantiate(m_casualViewController.Owner);
        popup.Initialize(m_casualViewController, m_prestigeItem);
        m_casualViewMutex.ReleaseWhenDestroyed(CasualViewMutex.Label.PrestigePopups, popup);
        popup.Show(OnFinishedShowingPrestigeItemPopupInfoView);
    }

    private void OnFinishedShowingPrestigeItemPopupInfoView() =>
        m_casualViewMutex.ReleaseMutex(CasualViewMutex.Label.PrestigePopups);
}
