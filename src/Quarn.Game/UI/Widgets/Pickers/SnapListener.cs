namespace Quarn.Game.UI.Widgets.Pickers;

/// <summary>Knows the view on the element that a snapping list is heading for.</summary>
public sealed class SnapListener<T> where T : Component
{
    public T? targettedView;
    private SceneObject? m_snapTargetObject;
    private readonly GDScrollSnap m_scrollSnap;

    public SnapListener(GDScrollSnap scrollSnap)
    {
        m_scrollSnap = scrollSnap;
        m_scrollSnap.snapTargetChanged += OnSnapTargetChanged;
    }

    private void OnSnapTargetChanged(SceneObject target)
    {
        if (target != m_snapTargetObject)
            (m_snapTargetObject, targettedView) = (target, target.Get<T>());
    }
}
