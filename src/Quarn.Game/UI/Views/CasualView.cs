/*
 * Ties a showable view to its controller, its close button and the view it came from. The
 * controller calls Initialize and then Show; the overrides of the base's steps add the close
 * sound, the handing on of the background and the removal from the back-key list.
 */
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Views;

/// <summary>A screen or dialog of a view controller. Whoever opens it registers it there, if the back key is to close it.</summary>
public class CasualView : CasualViewBase
{
    public QuarnButton? m_bgCloseButton;
    public bool m_playSoundOnClose;
    public GDSoundEvents.EventKey m_closeSound = GDSoundEvents.EventKey.ClosePopup;
    public QuarnText? Title;
    public Image? Background;
    public CasualView? m_nextView;
    public CasualOffsetObject? m_offsetScript;

    public CasualView? m_previousView { get; private set; }

    /// <summary>Null only until the view is initialised.</summary>
    public CasualViewController m_parentController { get; private set; } = null!;

    public void Initialize(CasualViewController parentController, CasualView? previousView = null, bool setPreviousView = true)
    {
        // The order matters: OnInitialized may already use the controller, and the offset must be
        // applied before the base takes the present position as the visible one.
        m_parentController = parentController;
        if (setPreviousView)
            m_previousView = previousView;
        m_offsetScript?.Setup(this);
        Initialize();
    }

    public virtual void OnCloseClicked() => Hide();

    /// <summary>Runs after every show.</summary>
    public virtual void HandleSceneState()
    {
    }

    /// <summary>
    /// May run more than once in a view's life, as removing an absent view does nothing. The
    /// controller can still be null if the view is destroyed before it was initialised.
    /// </summary>
    public void DeregisterView() => m_parentController?.DeregisterDismissableView(this);

    protected override void OnStarted() => m_bgCloseButton?.Clicked += OnCloseClicked;

    protected override void OnDestroyed()
    {
        m_bgCloseButton?.Clicked -= OnCloseClicked;
        DeregisterView();
    }

    protected override void OnShowFinished(Action? onShowComplete)
    {
        base.OnShowFinished(onShowComplete);
        HandleSceneState();
    }

    protected override void OnHideStart(Action? onHideComplete)
    {
        if (m_playSoundOnClose)
            QuarnSoundController.PlaySoundEvent(m_closeSound);

        if (m_parentController is null)
            EngineLog.Info("Null parent controller");
        else
            m_parentController.SetPreviousViewBackground(m_parentController.GetActiveViewBackground());
        // Comes last, because a hide without animation can finish inside this call and activate
        // the next view, whose background would then be the one copied.
        base.OnHideStart(onHideComplete);
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        base.OnHideFinished(onHideComplete);
        if (m_parentController is null)
            EngineLog.Info("No parent controller");
        DeregisterView();
    }
}
