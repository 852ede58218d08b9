/*
 * Presents one question and moves on once it is answered. Initialize binds the view to its scene
 * controller and builds a ChoiceView for each answer. A click reaches this view only through the
 * controller: the child sets choiceSelected, and OnFrame polls that flag, waits and calls
 * OnNextButtonPressed. Initialize has to run before the first OnFrame, which reads the controller.
 */
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Screens.Run;

namespace Quarn.Game.Combat.Screens.SceneViews;

/// <summary>A question, its answers, and the time that is left to give one.</summary>
public sealed partial class ChoiceSceneView : ActionSceneView
{
    /// <summary>How long the answer stays on show, in seconds.</summary>
    public float choiceAnimateTime = 0.5f;

    private QuarnText m_text = null!;
    private ProgressBar m_timerBar = null!;
    private Transform m_choiceViewParent = null!;
    private readonly List<ChoiceView> m_choiceViews = [];
    private ActionController m_actionController = null!;
    private ChoiceSceneController m_sceneController = null!;
    private InventoryController m_inventoryController = null!;
    private Localizations m_localizationController = null!;

    public void Initialize(ChoiceSceneController sceneController, ZoneView zoneView)
    {
        Initialize(zoneView);
        (m_actionController, m_inventoryController, m_localizationController) =
            (Game.actionController, Game.inventoryController, Game.localizationController);
        m_sceneController = sceneController;
        m_text.SetText(sceneController.choiceScene.text);

        // Answers from an earlier call go first, or a second Initialize would leave two sets under
        // one parent.
        m_choiceViews.ForEach(view => view.Owner.Destroy());
        m_choiceViews.Clear();
        for (var index = 0; index < sceneController.choiceScene.choices.Count; index++)
        {
            var view = ChoiceView.Template.Instantiate(m_choiceViewParent.Owner);
            view.Initialize(sceneController, this, index);
            m_choiceViews.Add(view);
        }

        m_timerBar.Owner.SetActive(sceneController.m_hasTimer);
        m_timerBar.SetFillAmount(1);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The tests run left to right, so time is used up only after an answer and outside hiding.
        // Frames of 0.2 s take 0.5 to 0.3, 0.1 and -0.1, and the third moves on.
        if (m_sceneController.choiceSelected && m_currentState != ViewState.Hiding && (choiceAnimateTime -= Clock.DeltaTime) < 0)
            OnNextButtonPressed();

        // With 3 of 12 seconds left the bar is a quarter full; once the time is up it keeps its
        // last fill.
        if (m_sceneController is { m_hasTimer: true, m_timeLeft: > 0 })
            m_timerBar.SetFillAmount((float)(m_sceneController.m_timeLeft / m_sceneController.choiceScene.durationInSeconds));
    }
}
