namespace Quarn.Game.UI.Widgets.Pickers;

/// <summary>A snapping list, whose selected item is the one that it came to rest on.</summary>
public class ScrollableSelector<T> : Component where T : Component
{
    /// <summary>Set by the layout.</summary>
    protected GDScrollSnap m_scrollSnap = null!;

    public Transform itemsContainer => m_scrollSnap.ScrollContent;

    public T? selectedItem => m_snapListener.targettedView;

    private SnapListener<T> m_snapListener => field ??= new(m_scrollSnap);

    /// <summary>When the listener runs, <see cref="selectedItem"/> is the new one already.</summary>
    public void AddListener(Action<SceneObject> listener)
    {
        StartListening();
        m_scrollSnap.snapTargetChanged += listener;
    }

    public void RemoveListener(Action<SceneObject> listener) => m_scrollSnap.snapTargetChanged -= listener;

    protected override void OnCreated() => StartListening();

    // A parent is created before its children, so it may add its listener before this has been created.
    private void StartListening() => _ = m_snapListener;
}
