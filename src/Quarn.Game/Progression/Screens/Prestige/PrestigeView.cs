/*
 * Shows the prestige level, the button that leads to the prestige popup, and a row for each
 * upgrade. Initialize fetches the controllers and must run before OnStarted, which uses them to
 * subscribe to unlock messages and to write the level. An unlock message can then switch the
 * button on while the view is open. One mutex is shared by the prestige popup and the rows, so
 * that only one of their popups can be opening at a time.
 */
using Quarn.Game.Progression.Prestige;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Progression.Screens.Prestige;

/// <summary>The prestige sub tab: the level, the way to the next prestige, and the upgrades that tokens buy.</summary>
public sealed partial class PrestigeView : Component, IBrelkObserver<UntouchedUIMessage>
{
    private readonly CasualViewMutex m_casualViewMutex = new();

    private QuarnText m_currentLevelText = null!;
    private QuarnButton m_prestigePopupViewButton = null!;
    private SceneObject m_scrollViewContentHolder = null!;
    private CasualViewController m_casualViewController = null!;
    private PrestigeController m_prestigeController = null!;
    private UIAlertController m_uiAlertController = null!;
    private Localizations m_localizationController = null!;
    private string? m_originalTitleText;
    private PrestigePopupView? m_currentPrestigePopupView;
    private BrelkUnsubscriber<UntouchedUIMessage> m_prestigeButtonUnlockHandle = null!;

    public void Initialize(CasualViewController viewController)
    {
        var game = QuarnGame.Get();
        m_casualViewController = viewController;
        (m_prestigeController, m_uiAlertController, m_localizationController) =
            (game.prestigeController, game.uiAlertController, game.localizationController);
        TryToEnablePrestigeButton();
        AddAllPrestigeItemsToView();
    }

    public void OnEmit(UntouchedUIMessage value)
    {
        // Messages about other item types are passed over, and so is an unlock that leaves
        // prestige locked. The button is therefore only ever switched on from here.
        if (value.messageID == UnlockItem.mc_sItemType && m_prestigeController.IsPrestigeButtonUnlocked())
            TryToEnablePrestigeButton();
    }

    /// <summary>The level text holds a key until it is first shown.</summary>
    protected override void OnCreated() => m_originalTitleText = m_currentLevelText.localizedTag;

    protected override void OnStarted()
    {
        // Asking for a signal on subscribing lets an unlock that came after Initialize still reach
        // the button.
        m_prestigeButtonUnlockHandle =
            m_uiAlertController.SubscribeToItemType(UnlockItem.mc_sItemType, this, signalOnSubscribe: true);
        // The text is built from the key saved in OnCreated, because SetText replaces what the
        // label held. At level 3 it is the translated label followed by " : 3".
        var label = m_localizationController.TranslateString(m_originalTitleText);
        m_currentLevelText.SetText($"{label} : {m_prestigeController.CurrentPrestigeLevel()}", false);
    }

    protected override void OnDestroyed() => m_prestigeButtonUnlockHandle.Unsubscribe();

    private void TryToEnablePrestigeButton() =>
        m_prestigePopupViewButton.SetInteractable(m_prestigeController.IsPrestigeButtonUnlocked());

    private void AddAllPrestigeItemsToView()
    {
        // Rows are only added, never cleared, so Initialize is to be called once per view.
        foreach (var upgrade in m_prestigeController.GetAllPrestigeItems())
        {
            var row = PrestigeItemView.Template.Instantiate(m_scrollViewContentHolder);
            row.Initialize(m_casualViewController, upgrade, m_casualViewMutex);
        }
    }

    private void OnClickedOpenPrestigePopupViewButton()
    {
        // The first test holds back a second prestige popup for as long as the earlier one lives,
        // even after the lock is released. The second holds it back while a row's popup is
        // opening. The lock must be tried last: taken before a failed first test, it would stay
        // held, as nothing would release it.
        if (m_currentPrestigePopupView.IsAlive() || !m_casualViewMutex.TryAcquireMutex(CasualViewMutex.Label.PrestigePopups))
            return;

        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OpenLeaderboard);
        m_currentPrestigePopupView = PrestigePopupView.Template.Instantiate(m_casualViewController.Owner);
        m_currentPrestigePopupView.Initialize(m_casualViewController, m_prestigeController);
        m_currentPrestigePopupView.Show(FinishedShowingPrestigePopupView);
    }

    private void FinishedShowingPrestigePopupView() => m_casualViewMutex.ReleaseMutex(CasualViewMutex.Label.PrestigePopups);
}
