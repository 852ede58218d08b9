/*
 * Shows the translated name of an upgrade and opens a PrestigeItemPopupInfoView for it when
 * pressed. The mutex comes from PrestigeView, which shares it among its rows and its own prestige
 * popup, so that two of these popups cannot be opening at once. A press takes the lock, and the
 * callback given to Show releases it.
 */
using Quarn.Game.Data.Definitions.Prestige;

namespace Quarn.Game.Progression.Screens.Prestige;

/// <summary>The row of one prestige upgrade, whose button opens its popup.</summary>
public sealed partial class PrestigeItemView : Component
{
    private QuarnButton m_prestigeButton = null!;
    private QuarnText m_prestigeNameText = null!;
    private Localizations m_localizationController = null!;
    private CasualViewController m_casualViewController = null!;
    private Prestiges m_prestigeItem = null!;
    private CasualViewMutex m_casualViewMutex = null!;

    public void Initialize(CasualViewController viewController, Prestiges prestigeItem, CasualViewMutex mutex)
    {
        (m_casualViewController, m_prestigeItem, m_casualViewMutex) = (viewController, prestigeItem, mutex);
        m_localizationController = QuarnGame.Get().localizationController;
        m_prestigeNameText.SetText(m_localizationController.TranslateString(prestigeItem.readableItemName), false);
    }

    protected override void OnCreated() => m_prestigeButton.Clicked += OnPrestigeButtonClicked;

    protected override void OnDestroyed() => m_prestigeButton.Clicked -= OnPrestigeButtonClicked;

    private void OnPrestigeButtonClicked()
    {
        if (!m_casualViewMutex.TryAcquireMutex(CasualViewMutex.Label.PrestigePopups))
            return;

        // The popup is placed under the view controller's object, not under the row. Initialize
        // has to precede Show, which reads the fields it sets.
        var popup = PrestigeItemPopupInfoView.Template.Instantiate(m_casualViewController.Owner);
        popup.Initialize(m_casualViewController, m_prestigeItem);
        popup.Show(OnFinishedShowingPrestigeItemPopupInfoView);
    }

    /// <summary>
    /// Without this release, neither the rows nor the prestige button could open another popup.
    /// </summary>
    private void OnFinishedShowingPrestigeItemPopupInfoView() =>
        m_casualViewMutex.ReleaseMutex(CasualViewMutex.Label.PrestigePopups);
}
