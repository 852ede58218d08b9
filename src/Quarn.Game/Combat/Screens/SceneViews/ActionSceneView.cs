using Quarn.Game.Combat.Screens.Run;
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Combat.Screens.SceneViews;

/// <summary>What every scene of a run is shown by: it arrives, and leaves for the next scene when it is told to.</summary>
public abstract partial class ActionSceneView : CasualViewBase
{
    // So that a press which was meant for one scene does not dismiss the next.
    private float m_nextButtonRecoveryTime = 0.75f;

    private QuarnButton? m_nextButton;

    // In Unix seconds.
    private double m_allowNextButtonTime;

    private BrelkTimeController m_timeController = null!;

    protected ZoneView? m_zoneView { get; private set; }

    protected ZoneController m_zoneController { get; private set; } = null!;

    protected static IQuarnGame Game => QuarnGame.Get();

    private double Now => m_timeController.CurrentUnixTime();

    public void Initialize(ZoneView zoneView)
    {
        (m_zoneView, m_timeController, m_zoneController) = (zoneView, Game.timeController, Game.zoneController);
        m_allowNextButtonTime = Now + m_nextButtonRecoveryTime;
        m_nextButton?.SetInteractable(false);
        Initialize();
        Show();
    }

    public virtual void OnNextButtonPressed()
    {
        if (m_nextButton is not null)
        {
            m_nextButton.SetInteractable(false);
            m_allowNextButtonTime = Now + 2 * HideAnimationDuration;
        }

        if (m_zoneController.IsPlayerAlive())
            Hide(OnHideComplete);
    }

    public virtual bool ShouldActivateNextButton() => m_allowNextButtonTime < Now;

    public void OnHideComplete()
    {
        // A move begun on the run screen's own button may have ended while this scene was leaving, and taken the run on
        // already: going on again would skip the scene after it unseen.
        if (!IsDestroyed)
            m_zoneView?.GoToNextScene();
        m_zoneView = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_nextButton?.Clicked += OnNextButtonPressed;
    }

    protected override void OnDestroyed() => m_nextButton?.Clicked -= OnNextButtonPressed;

    protected override void OnFrame()
    {
        if (m_nextButton is { Interactable: false } && ShouldActivateNextButton())
            m_nextButton.SetInteractable(true);
    }
}
