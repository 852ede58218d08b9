/*
 * Moves a scene from one view to the next and answers the back key. ShowNext and ShowPrev choose a
 * view, GoTo hides the active one if asked, and ActivateView initialises and shows the choice once
 * that hide has reported. The back key works on a separate list, to which views are added by
 * RegisterDismissableView and not by being activated. Initialize must come first, since it
 * supplies the scene controller and shows the starting view.
 */
using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.UI.Views;

/// <summary>Owns a scene's views: which one is active, which come next, and which the back key closes.</summary>
public class CasualViewController : Component
{
    public Image? previousSceneBackground;
    public CasualView? m_startingView;

    protected CasualSceneState? m_sceneState;
    public readonly CasualViewMutex viewMutexHandler = new();
    public CasualView? m_activeView;
    private readonly Queue<CasualView> m_queuedViews = [];
    protected CasualSceneController m_sceneController = null!;
    /// <summary>
    /// Used as a stack: the last entry is the one that the back key closes.
    /// </summary>
    private readonly List<CasualViewBase> m_currentDismissableViews = [];
    private bool m_bInitialized;

    public virtual void Initialize(CasualSceneController sceneController)
    {
        (m_sceneController, m_sceneState, m_bInitialized) = (sceneController, sceneController.GetSceneState(), true);
        if (m_startingView is not null)
            ShowNext();
    }

    public CasualGame Game() => m_sceneController.m_ActiveGame;

    public CasualSceneController GetSceneController() => m_sceneController;

    /// <summary>Hides the view that was registered last, without any of its callbacks. Returns whether there was one.</summary>
    public virtual bool HandleBackButtonPress()
    {
        if (m_currentDismissableViews is not [.., var top])
            return false;

        // Destroyed views are dropped one by one until a live one is on top or the list is empty,
        // so they do not use up a key press.
        if (top.IsDestroyed)
        {
            m_currentDismissableViews.RemoveAt(m_currentDismissableViews.Count - 1);
            return HandleBackButtonPress();
        }

        top.Hide();
        // Taken off at once, not at the end of the hide animation; otherwise a second press would
        // meet the same view, already hiding, and have no effect.
        DeregisterDismissableView(top);
        return true;
    }

    public void RegisterDismissableView(CasualViewBase view) => m_currentDismissableViews.Add(view);

    public void DeregisterDismissableView(CasualViewBase view) => m_currentDismissableViews.Remove(view);

    public void LoadView(CasualView view) => m_queuedViews.Enqueue(view);

    /// <summary>Goes to the starting view, else the active view's next, else the head of the queue, else back.</summary>
    public void ShowNext(bool hideCurrent = true)
    {
        var active = Alive(m_activeView);
        // Each step runs only if those before it gave nothing, so a view leaves the queue only
        // when it is needed.
        var next = Alive(m_startingView) ?? Alive(active?.m_nextView) ?? Alive(TakeQueued()) ?? Alive(active?.m_previousView);
        // Cleared so that it wins only once; later calls move on from the active view.
        m_startingView = null;
        GoTo(next, hideCurrent, setPrevious: true);
    }

    public bool ShowPrev(bool hideCurrent = true)
    {
        if (Alive(Alive(m_activeView)?.m_previousView) is not { } previous)
            return false;

        // The previous view keeps its own predecessor. After A, B and C, going back to B leaves A
        // behind it, so the next step back reaches A and not C.
        GoTo(previous, hideCurrent, setPrevious: false);
        return true;
    }

    public void ActivateView(CasualView? nextView, bool setPrevious = true)
    {
        if (!m_bInitialized)
            EngineLog.Error("Error CasualViewController not initialized! " + Owner.Name);
        // Checked here because the view may have been destroyed while the other was hiding. A null
        // is also normal: the current view then closes and nothing follows.
        if (!nextView.IsAlive())
            return;

        // The active view is passed on as the predecessor before it is replaced, and Show comes
        // last because it refuses a view that is not initialised.
        nextView.Initialize(this, m_activeView, setPrevious);
        m_activeView = nextView;
        nextView.Show();
    }

    public Sprite? GetActiveViewBackground() => (Alive(m_activeView)?.Background ?? previousSceneBackground)?.Sprite;

    public void SetPreviousViewBackground(Sprite? sprite)
    {
        // Without a new sprite the image keeps the one it has.
        if (previousSceneBackground is { } image && sprite is not null)
            (image.Sprite, image.Color) = (sprite, Color.White);
    }

    /// <summary>Leaves every view as it is: each is closed by whoever opened it.</summary>
    public void HideAll()
    {
    }

    public string GetViewTemplate()
    {
        EngineLog.Error("Do not use this base function, provide your own.");
        return "ViewTemplate";
    }

    /// <summary>
    /// Turns a destroyed view into null, so that the ?? and ?. chains pass over it.
    /// </summary>
    private static CasualView? Alive(CasualView? view) => view.IsAlive() ? view : null;

    private CasualView? TakeQueued() => m_queuedViews.TryDequeue(out var view) ? view : null;

    private void GoTo(CasualView? next, bool hideCurrent, bool setPrevious)
    {
        // The next view waits for the hide to report. If the active view is hiding already, Hide
        // drops this callback.
        if (hideCurrent && m_activeView.IsAlive())
            m_activeView.Hide(() => ActivateView(next, setPrevious));
        else if (next is not null)
            ActivateView(next, setPrevious);
    }
}
