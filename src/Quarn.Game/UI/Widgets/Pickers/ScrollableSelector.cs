namespace Quarn.Game.UI.Widgets.Pickers;

/// <summary>A snapping list, whose selected item is the one that it came to rest on.</summary>
public class ScrollableSelector<T> : Component where T : Component
{
    // Set by the layout.
    protected Transform m_itemsContainer = null!;
    protected GDScrollSnap m_scrollSnap = null!;

    public Transform itemsContainer => m_itemsContainer;

    public T? selectedItem => m_snapListener.targettedView;

    private SnapListener<T> m_snapListener => field ??= new(m_scrollSnap);

    public void AddListener(Action<SceneObject> listener) => m_scrollSnap.snapTargetChanged += listener;

    public void RemoveListener(Action<SceneObject> listener)
    {
        if (m_scrollSnap.IsAlive())
            m_scrollSnap.snapTargetChanged -= listener;
    }

    protected override void OnCreated() => _ = m_snapListener;
}
