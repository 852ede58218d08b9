/*
 * Switches the main scene between the production tabs and the zone screen, and drives its messages
 * and machine sounds. The layout fills the view fields before Initialize takes the game and its
 * controllers, subscribes to messages and creates the sounds. Whether the production view is
 * active is the one record of the current phase: popups and toasts check it and wait during a run.
 * OnFrame retries them, so whatever was held back appears after the return.
 */
using Quarn.Game.Combat.Screens.Run;
using Quarn.Game.Core.SceneFlow;
using Quarn.Game.UI.Settings.Rating;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Shell;

/// <summary>Runs the main scene, which shows either the tabbed production view or, during a run, the zone screen.</summary>
public sealed partial class ConstructionViewController : GDCasualViewController
{
    private ConstructionTabController m_mainTabController = null!;
    private Transform m_constructionViewTransform = null!;
    private Transform m_zoneViewTransform = null!;
    private SceneObject m_fpsDisplay = null!;
    private QuarnGame m_game = null!;
    private readonly Template<ZoneView> m_zoneViewTemplate = ZoneView.Template;

    public ConstructionTabController mainTabController => m_mainTabController;

    /// <summary>The frame counter, which the settings page switches.</summary>
    public SceneObject fpsDisplay => m_fpsDisplay;

    public RatingPopupDetector ratingPopupDetector => Owner.Get<RatingPopupDetector>()!;

    public override void Initialize(CasualSceneController parentController)
    {
        m_game = (QuarnGame)parentController.m_ActiveGame;
        // The power widgets were already found while the layout was built, so they can be
        // initialised before the base class.
        InitializeMachine();
        (m_quarnMessageController, m_globalLeaderboardController) = (m_game.quarnMessageController, m_game.globalLeaderboardController);
        base.Initialize(parentController);
        // The controllers must be in their fields by now, because both the subscription and the
        // announcement use them.
        m_signalHandle = m_quarnMessageController.SubscribeToQuarnMessage(this);
        ShowAnnouncement();
        m_idleSounds = new(m_powerPageView, m_powerButton, m_constructionViewTransform);
        m_game.leaderboardController.CheckForLeaderboardResults(m_game.GetUserID());
    }

    public override bool HandleBackButtonPress()
    {
        if (base.HandleBackButtonPress())
            return true;
        // Back leads to the power tab first. During a run, or when that tab is already open, false
        // leaves the press to the caller.
        if (m_zoneViewTransform.Owner.Children.Count > 0 || m_mainTabController.IsTabSelected(EUnlockType.TabPower))
            return false;

        GoToTab(EUnlockType.TabPower);
        return true;
    }

    public bool IsInActionPhase() => !m_constructionViewTransform.Owner.ActiveSelf;

    public void GoToTab(EUnlockType tabType) => m_mainTabController.GoToTab(tabType);

    /// <summary>Shows the run that has been paid for.</summary>
    public void GoToAction()
    {
        QuarnSoundController.PlaySoundEvent(EventKey.TeleportToZone);
        m_zoneViewTemplate.Instantiate(m_zoneViewTransform.Owner).Initialize(this);
        // From here on IsInActionPhase is true, which holds back toasts and leaderboard results.
        m_constructionViewTransform.Owner.SetActive(false);
    }

    public void GoBackToConstructionFromAction()
    {
        QuarnSoundController.PlaySoundEvent(EventKey.TeleportFromZone);
        m_constructionViewTransform.Owner.SetActive(true);
        CheckGameStatus();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The order sets the priority: these three share one popup slot, so a refused save comes
        // before files kept aside, and both come before queued toasts.
        TellWhetherProgressIsSaved();
        TellOfWhatWasKeptAside();
        DequeueNotification();
        m_idleSounds!.Update();
        ShowLeaderboardResultPopup();
    }

    protected override void OnDestroyed()
    {
        // Either field is still null if the scene is destroyed before Initialize has run.
        // Unsubscribing keeps messages from reaching a destroyed view.
        m_signalHandle?.Unsubscribe();
        m_signalHandle = null;
        m_idleSounds?.Dispose();
    }
}
