/*
 * Drives a run on screen. Initialize comes first and starts the title card, which calls
 * GoToFirstScene when its time is up. From then on scene views call GoToNextScene, and each scene
 * controller from ActionController is given a matching view in place of the last. OnFrame updates
 * the abilities and sounds until the run is finalized, then opens the summary, whose close button
 * ends in GoToConstruction.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Screens.Fighters;
using Quarn.Game.Combat.Screens.SceneViews;
using Quarn.Game.Data.Definitions.Zones;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>The screen of a run, from its title card through every scene to its summary.</summary>
public sealed partial class ZoneView : Component
{
    private QuarnText m_titleText = null!;
    private QuarnButton m_abandonButton = null!;
    private ZoneIntroView m_zoneIntroView = null!;
    private Transform m_sceneParent = null!;
    private SceneObject m_playerContainer = null!;
    private SceneObject m_battleLogContainer = null!;
    private FightActorView m_playerActorView = null!;
    private ContextualTextView m_contextualTextView = null!;

    private BrelkTimeController m_timeController = null!;
    private ZoneController m_zoneController = null!;
    private LoadoutController m_loadoutController = null!;
    private ActionController m_actionController = null!;
    private Localizations m_localizationController = null!;
    private InventoryController m_inventoryController = null!;
    private ConstructionViewController m_viewController = null!;
    private ZoneState m_zoneState = null!;
    /// <summary>
    /// Null until the first scene, and again when ActionController has no scene to give.
    /// </summary>
    private ActionSceneController? m_currentSceneController;
    private ActionSceneView? m_currentSceneView;
    private bool m_showedGameSummary;
    private bool m_bTransitionStarted;
    /// <summary>
    /// Set only through SetPaused, which keeps it in step with the ActionController's pause.
    /// </summary>
    private bool m_paused;

    public Zone CurrentZone => m_zoneState.currentZone;

    public void Initialize(ConstructionViewController viewController)
    {
        var game = QuarnGame.Get();
        (m_timeController, m_zoneController, m_loadoutController, m_actionController) =
            (game.timeController, game.zoneController, game.loadoutController, game.actionController);
        (m_localizationController, m_inventoryController, m_viewController) =
            (game.localizationController, game.inventoryController, viewController);
        // A zone state must exist by now. It is stored before the lines below, as CurrentZone and
        // the title card read from it.
        m_zoneState = m_zoneController.currentZoneState!;
        m_titleText.SetText(CurrentZone.readableName);
        m_zoneIntroView.Initialize(m_zoneState, this);
        // Title, player and log stay hidden behind the title card until GoToFirstScene.
        ShowPanels(false);
        m_abandonButton.Clicked += Abandon;
        m_abandonButton.Owner.SetActive(false);
    }

    public void GoToFirstScene()
    {
        StartSounds();
        ShowPanels(true);
        m_currentSceneController = m_actionController.GoToFirstScene();
        // The button that moves on does not exist yet, so the switch for it in here does nothing
        // this first time.
        CreateSceneViewFromCurrentScene();

        var player = m_actionController.playerController!;
        m_playerActorView.InitializeAsPlayer(player, m_contextualTextView);
        CreateAbilityViews(player);
        // The button has only just been created, so the rule that a choice scene hides it is
        // applied here for the first scene. Later scenes get it from
        // CreateSceneViewFromCurrentScene.
        if (m_currentSceneController is ChoiceSceneController)
            m_nextAbilityView!.Owner.SetActive(false);
        m_contextualProgressBarParent.SetActive(false);
        m_abandonButton.Owner.SetActive(true);
    }

    public void GoToNextScene()
    {
        // A dead player stays on the scene where the run ended; OnFrame opens the summary once the
        // run is finalized.
        if (!m_zoneController.IsPlayerAlive())
            return;

        // Move On takes a while to cast, and a press of the scene's own arrow meanwhile moves on first: the cast, left to end,
        // would then carry the player past the next scene unseen.
        m_nextAbilityView?.CallOffCast();
        m_currentSceneController = m_actionController.GoToNextScene();
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.NextButton);
        // Without a next scene the last view is left standing, so the card is not empty while the
        // run comes to its end.
        if (m_currentSceneController is not null)
            CreateSceneViewFromCurrentScene();
    }

    public void CreateSceneViewFromCurrentScene()
    {
        // The old view goes first, so the card holds one scene at a time. A view destroyed while
        // it was still hiding sees this in OnHideComplete and does not move the run on again.
        DestroyPreviousScene();
        m_nextAbilityView?.Owner.SetActive(m_currentSceneController is not ChoiceSceneController);
        // The kind of controller picks the view. A null or unlisted controller gives no view and
        // leaves the card empty.
        m_currentSceneView = m_currentSceneController switch
        {
            FightSceneController fight => Create(FightSceneView.Template, view => view.Initialize(m_viewController, fight, this)),
            ChoiceSceneController choice => Create(ChoiceSceneView.Template, view => view.Initialize(choice, this)),
            TextSceneController text => Create(TextSceneView.Template, view => view.Initialize(text, this)),
            QuestSceneController quest => Create(QuestSceneView.Template, view => view.Initialize(quest, this)),
            _ => null,
        };

        // Creates the view under the scene card before initializing it, so that the fields its
        // template fills are there to be used.
        ActionSceneView Create<T>(ITemplate<T> template, Action<T> initialize) where T : ActionSceneView
        {
            var view = template.Instantiate(m_sceneParent.Owner);
            initialize(view);
            return view;
        }
    }

    public void DestroyPreviousScene()
    {
        m_sceneParent.DestroyChildren();
        m_currentSceneView = null;
    }

    public void Abandon()
    {
        SetPaused(true);
        // OnFrame does nothing while paused and so cannot fade the loops out; they are silenced by
        // hand. After a cancel, OnFrame fades in whichever is still needed.
        m_castingLoopSound.SetVolume(0);
        m_channelingLoopSound.SetVolume(0);
        OkPopup.CreateWithOkCancel(
            m_viewController, m_viewController.Transform, "Are you sure you want to teleport away?", contentTemplate: null,
            okCallback: Leave, cancelCallback: () => SetPaused(false), okText: "Yes", cancelText: "No");

        void Leave()
        {
            // The pause must end first, or OnFrame would return early and not notice that the run
            // is finalized.
            SetPaused(false);
            m_actionController.FinalizeRun();
        }
    }

    public void ShowGameSummary()
    {
        // OnFrame calls this on every frame after the run is finalized, and only the first call
        // may create a dialog.
        if (m_showedGameSummary)
            return;

        m_showedGameSummary = true;
        var summary = GameSummaryView.Template.Instantiate(Owner);
        if (!m_zoneController.IsPlayerAlive())
            summary.AddDeathShowDelay();
        summary.Initialize(
            m_viewController, this, m_localizationController, m_zoneState, m_inventoryController, m_zoneController);
        summary.Show();
    }

    public void GoToConstruction()
    {
        // A second press of the close button must not start the way back twice.
        if (m_bTransitionStarted)
            return;

        m_bTransitionStarted = true;
        m_viewController.GoBackToConstructionFromAction();
        Owner.Destroy();
        // The sounds were started through QuarnSoundController and not by this object, so they are
        // stopped by name here as well as destroying the screen.
        StopSounds();
    }

    protected override void OnDestroyed() => m_abandonButton.Clicked -= Abandon;

    protected override void OnFrame()
    {
        if (m_paused)
            return;

        // Both stay false once the run is finalized, so a loop still playing from a last cast
        // fades out under the summary.
        var (isCasting, isChanneling) = (false, false);
        if (m_zoneState.runFinalized)
            ShowGameSummary();
        else
            (isCasting, isChanneling) = UpdateAbilityViews();

        UpdateSoundLoop(m_castingLoopSound, isCasting);
        UpdateSoundLoop(m_channelingLoopSound, isChanneling);
    }

    /// <summary>
    /// The assignment inside the call sets the flag and passes the same value on: this screen and
    /// the run stop and resume together.
    /// </summary>
    private void SetPaused(bool paused) => m_actionController.SetPause(m_paused = paused);

    private void ShowPanels(bool show)
    {
        m_titleText.Owner.SetActive(show);
        m_playerContainer.SetActive(show);
        m_battleLogContainer.SetActive(show);
    }
}
