using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Views;

/// <summary>
/// Anything that is shown and hidden with a transition. Its child items show after it has arrived, and hide before it leaves.
/// A view is switched off when it is created: initialise it, and then show it.
/// </summary>
public abstract class CasualViewBase : Component
{
    /// <summary>Where the target comes from and where it goes to. Without them it stays in its place.</summary>
    public Transform? StartPosition, HidePosition;

    public float m_startScale = 1;
    public float ShowAnimationDuration = 1;
    public float HideAnimationDuration = 0.5f;
    public float OnShowDelay;
    public float OnHideDelay;
    public BrelkAnimEaseType ShowAnimationEaseType = BrelkAnimEaseType.EaseOutQuad;
    public BrelkAnimEaseType HideAnimationEaseType = BrelkAnimEaseType.EaseInQuad;
    public List<CasualViewItem> m_childItems = [];
    public bool destroyOnHideFinish;

    private BrelkAnimTransform? m_currentStartTransform;
    public ViewState m_currentState;
    private bool bStartedFromShow;
    public bool bInitialized;
    public Vector2 VisiblePosition;

    public enum ViewState
    {
        Inactive,
        Showing,
        Visible,
        Hiding,
    }

    /// <summary>What is moved and scaled: the view's own object, unless its layout names another.</summary>
    public SceneObject transitionTarget { get => field ?? Owner; set; }

    protected static BrelkAnim brelkAnim => BrelkAnim.Get();

    /// <summary>Takes wherever the target stands now as its visible position, also when it is called again.</summary>
    public void Initialize()
    {
        VisiblePosition = transitionTarget.Transform.LocalPosition.AsVector2();
        PlaceTarget(PositionOf(StartPosition));
        foreach (var child in m_childItems)
            child.Initialize(this);

        bInitialized = true;
        OnInitialized();
    }

    public void Show() => Show(null);

    public void Show(Action? onShowComplete)
    {
        if (!bInitialized)
        {
            EngineLog.Error("Error CasualView was not initialized: " + Owner.Name);
            return;
        }

        (bStartedFromShow, m_currentState) = (true, ViewState.Showing);
        OnShowStart(onShowComplete);
    }

    public void Hide() => Hide(null);

    /// <summary>Does nothing, and drops the callback, while the view is already hiding.</summary>
    public void Hide(Action? onHideComplete)
    {
        if (m_currentState == ViewState.Hiding)
            return;

        m_currentState = ViewState.Hiding;
        OnHideStart(onHideComplete);
    }

    protected override void OnCreated()
    {
        if (!bStartedFromShow)
            SwitchOff();
    }

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnShowStart(Action? onShowComplete) => OnShow(onShowComplete);

    protected virtual void OnShow(Action? onShowComplete)
    {
        var from = PositionOf(StartPosition);
        PlaceTarget(from);
        Owner.SetActive(true);

        m_currentStartTransform = brelkAnim.GenerateTranslate(
            transitionTarget, from, VisiblePosition, ShowAnimationDuration,
            () => OnShowFinished(onShowComplete), OnShowDelay, ShowAnimationEaseType);
        Run(m_currentStartTransform, m_startScale, 1);
    }

    protected virtual void OnShowFinished(Action? onShowComplete)
    {
        if (IsDestroyed)
            return;

        m_currentState = ViewState.Visible;
        foreach (var child in m_childItems.Where(Liveness.IsAlive))
            child.Show();
        onShowComplete?.Invoke();
    }

    /// <summary>Hides the children first, in list order; this view's own hide follows the report of the last of them.</summary>
    protected virtual void OnHideStart(Action? onHideComplete)
    {
        var awaited = 0;
        if (m_childItems.Count == 0)
            CountOff();

        foreach (var child in m_childItems)
        {
            awaited++;
            child.Hide(CountOff); // one that is hiding already is counted, but reports only to whoever hid it
        }

        void CountOff()
        {
            if (--awaited <= 0)
                OnHide(onHideComplete);
        }
    }

    protected virtual void OnHide(Action? onHideComplete)
    {
        // Finishing the show leaves the view Visible, though it is leaving: a second Hide would then be taken, and the view
        // would hide, and call back, twice. A player who double-clicks a popup's OK as it appears does just that: the first
        // click lands in the show, the second in the hide, and the OK's action ran twice. The view is Hiding again, so that
        // the second Hide is ignored as on any hiding view.
        if (m_currentStartTransform?.IsComplete() == false)
        {
            m_currentStartTransform.OnFinalize();
            m_currentState = ViewState.Hiding;
        }

        var to = PositionOf(HidePosition);
        if (IsDestroyed || (to == VisiblePosition && m_startScale == 1))
        {
            OnHideFinished(onHideComplete);
            return;
        }

        var tween = brelkAnim.GenerateTranslate(
            transitionTarget, VisiblePosition, to, HideAnimationDuration,
            () => OnHideFinished(onHideComplete), OnHideDelay, HideAnimationEaseType);
        Run(tween, 1, m_startScale);
    }

    protected virtual void OnHideFinished(Action? onHideComplete)
    {
        if (!IsDestroyed && transitionTarget.IsAlive())
        {
            PlaceTarget(VisiblePosition);
            SwitchOff();
            if (destroyOnHideFinish)
                Owner.Destroy();
        }
        onHideComplete?.Invoke();
    }

    private protected void SwitchOff()
    {
        Owner.SetActive(false);
        m_currentState = ViewState.Inactive;
    }

    private Vector2 PositionOf(Transform? marker) => marker.IsAlive() ? marker.LocalPosition.AsVector2() : VisiblePosition;

    private void PlaceTarget(Vector2 position) => transitionTarget.Transform.LocalPosition = new(position, 0);

    private void Run(BrelkAnimTransform tween, float fromScale, float toScale)
    {
        if (m_startScale != 1)
            tween.ScaleLocal(new(fromScale), new(toScale));
        brelkAnim.AddAnimation(tween);
    }
}
